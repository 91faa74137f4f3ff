using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class ShaderSourceTests
{
    /// <summary>
    /// GLSL lets only comments and white space come before #version, so the defines must follow
    /// that line; without one they go first.
    /// </summary>
    [Theory]
    [InlineData("#version 330 core\nvoid main() {}\n", "#version 330 core\n#define A\n#define PASS 1\nvoid main() {}\n")]
    [InlineData("// header\n#version 330 core\nx\n", "// header\n#version 330 core\n#define A\n#define PASS 1\nx\n")]
    [InlineData("void main() {}", "#define A\n#define PASS 1\nvoid main() {}")]
    public void DefinesGoRightAfterTheVersionLine(string source, string expected) =>
        Assert.Equal(expected, ShaderSource.WithDefines(source, ["A", "PASS 1"]));

    [Theory]
    [InlineData("#version 330 core\n", 1)]
    [InlineData("#version 330 core\n#pragma passes 2\n", 2)]
    [InlineData("#version 330 core\n  #pragma   passes 3  \n", 3)]
    [InlineData("#version 330 core\n#pragma passes 0\n", 1)]
    public void PassesAreDeclaredByPragma(string fragment, int passes) =>
        Assert.Equal(passes, new ShaderSource("s", "", fragment).Passes);

    [Fact]
    public void RunTimeShadersAreReadFromTheFolderByName()
    {
        var folder = Directory.CreateTempSubdirectory("shaders").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "glow.vert"), "#version 330 core\n");
            File.WriteAllText(Path.Combine(folder, "glow.frag"), "#version 330 core\n#pragma passes 2\n");
            var library = new ShaderLibrary(folder);
            Assert.Equal(2, library.Find("glow")!.Passes);
            Assert.Null(library.Find("absent"));
            // This one is found though the folder holds only the glow files, so it does not depend
            // on the folder.
            Assert.NotNull(library.Find(Material.SilhouetteShader));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
