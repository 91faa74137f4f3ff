using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Effects;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Effects;

/// <summary>
/// A loop, a headless device, the game's own shaders and a camera with a post-effect chain on a 540x960 screen.
/// It reads back what each frame drew as lines like "dual_kawase_blur.0 #1>#2": shader and pass, then the texture
/// read and the one written, numbered in the order they first appear ("screen" for the screen).
/// </summary>
internal sealed class EffectsFixture : IDisposable
{
    public EffectsFixture()
    {
        Test = new TestLoop();
        Device = new HeadlessGraphicsDevice();
        Renderer = new FrameRenderer(Device, new ShaderLibrary(ShadersFolder));
        Camera = Test.Scene.Create("Camera").Add<Camera>();
        Camera.Owner.Position = new Vector3(0, 0, -10);
        Chain = new SceneObject("Effects");
    }

    public static string ShadersFolder { get; } = FindShaders();

    public TestLoop Test { get; }

    public HeadlessGraphicsDevice Device { get; }

    public FrameRenderer Renderer { get; }

    public Camera Camera { get; }

    /// <summary>Holds the effects; added to the scene with the controller, so that they are configured before they go live.</summary>
    public SceneObject Chain { get; }

    public static Material Shader(string name) => new(name);

    public T Effect<T>()
        where T : PostEffect, new() => Chain.Add<T>();

    /// <summary>Puts the chain live behind the camera, the effects in the order given.</summary>
    public PostEffectsController Controller(params PostEffect[] effects)
    {
        var controller = Camera.Owner.Add<PostEffectsController>();
        controller.PostEffects = effects;
        Test.Scene.Add(Chain);
        return controller;
    }

    /// <summary>Draws one frame and tells what it drew.</summary>
    public List<string> Frame()
    {
        Device.Draws.Clear();
        Device.Clears.Clear();
        Test.Frames();
        Renderer.Render();
        var labels = new Dictionary<int, string>();
        string Label(int texture) => labels.TryGetValue(texture, out var known) ? known : labels[texture] = "#" + labels.Count;
        var lines = new List<string>();
        foreach (var draw in Device.Draws)
        {
            var source = Label(draw.Texture);
            var target = draw.Target == 0 ? "screen" : Label(Device.ColorTexture(draw.Target));
            lines.Add($"{ProgramName(draw.Program)} {source}>{target}");
        }
        ClearedLabels = [.. Device.Clears.Where(c => c.Target != 0).Select(c => Label(Device.ColorTexture(c.Target)))];
        return lines;
    }

    /// <summary>The textures cleared in the last frame, by the labels of <see cref="Frame"/>.</summary>
    public List<string> ClearedLabels { get; private set; } = [];

    /// <summary>The size of the texture written by the draw at <paramref name="index"/> of the last frame.</summary>
    public (int Width, int Height) TargetSize(int index) => Device.TextureSize(Device.ColorTexture(Device.Draws[index].Target));

    public Vector4? Uniform(string shader, string name) => Device.Programs.Where(p => p.Fragment.Contains(Marker(shader), StringComparison.Ordinal))
        .Select(p => p.Uniform(name)).LastOrDefault(v => v != null);

    public bool Compiled(string text) => Device.Programs.Any(p => p.Fragment.Contains(text, StringComparison.Ordinal));

    private string ProgramName(int program)
    {
        var fragment = Device.Program(program).Fragment;
        var pass = fragment.Split('\n').First(l => l.StartsWith("#define PASS ", StringComparison.Ordinal))["#define PASS ".Length..];
        foreach (var name in (string[])["dual_kawase_blur", "kawase_blur", "blur_mixer", "keyhole", "blur"])
        {
            if (fragment.Contains(Marker(name), StringComparison.Ordinal))
                return name == "blur_mixer" || name == "keyhole" || name == "kawase_blur" ? name : $"{name}.{pass}";
        }
        return "copy";
    }

    private static string Marker(string shader) => File.ReadAllLines(Path.Combine(ShadersFolder, shader + ".frag"))[1];

    private static string FindShaders()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var shaders = Path.Combine(folder.FullName, "assets", "shaders");
            if (File.Exists(Path.Combine(shaders, "blur.frag")))
                return shaders;
        }
        throw new DirectoryNotFoundException("The game's shaders folder was not found above the test's folder.");
    }

    public void Dispose()
    {
        foreach (var root in Test.Scene.Roots.ToArray())
            root.DestroyNow();
        Test.Dispose();
    }
}
