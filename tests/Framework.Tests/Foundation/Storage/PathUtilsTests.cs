/*
 * Covers the path helpers of PathUtils and a save, load and remove round trip through
 * StorageUtility. Most cases are plain text in and text out; the pattern search needs real
 * folders, so it builds a tree under a temporary root and points Application.AssetsFolder there
 * while it runs. That folder, the debug flag and the shared store are process-wide, and the
 * collection keeps these tests from running beside others in it.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Storage;
using BrindleHollow.Framework.Tests.Foundation.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Storage;

[Collection(SharedEngineState.Name)]
public sealed class PathUtilsTests
{
    /// <summary>
    /// The dot is sought in the whole path and not just in the file name, so "a.b/c" is cut to "a".
    /// With no dot the result is empty: "icon" gives "".
    /// </summary>
    [Theory]
    [InlineData("Textures/icon.png", "Textures/icon")]
    [InlineData("icon", "")]
    [InlineData(".png", "")]
    [InlineData("a.b/c", "a")]
    [InlineData("a.", "")]
    public void Removing_the_extension_cuts_at_the_last_dot(string path, string expected) =>
        Assert.Equal(expected, PathUtils.RemovePathExtension(path));

    /// <summary>
    /// A closing separator is passed over before the cut: "a/b/" gives "a", where a cut at its last
    /// slash would give "a/b". Both kinds of slash count.
    /// </summary>
    [Theory]
    [InlineData("a/b/", "a")]
    [InlineData("a/b/c", "a/b")]
    [InlineData("a\\b", "a")]
    [InlineData("/a", "")]
    [InlineData("a", "")]
    public void Removing_the_last_component_skips_a_trailing_separator(string path, string expected) =>
        Assert.Equal(expected, PathUtils.RemoveLastPathComponent(path));

    [Fact]
    public void Prefixes_joins_and_separators()
    {
        Assert.Equal("file:///x", PathUtils.AppendWwwFilePrefix("file:///x"));
        Assert.Equal("file:///x", PathUtils.AppendWwwFilePrefix("/x"));
        Assert.Equal("jar:/x", PathUtils.AppendWwwJarPrefix("/x"));
        // Backslashes become slashes, doubled ones are folded into one and those at either end are
        // dropped.
        Assert.Equal("a/b", PathUtils.ValidatePathSeparators("\\a//b\\"));
        Assert.Equal("a/b", PathUtils.AppendPathComponent("a", "b"));
        // A rooted second part replaces the first, and an empty one adds nothing.
        Assert.Equal("/b", PathUtils.AppendPathComponent("a", "/b"));
        Assert.Equal("a", PathUtils.AppendPathComponent("a", ""));
        Assert.Equal("\"a b\"", PathUtils.ShellString("a b"));
        Assert.Equal(Path.Combine(Application.StreamingFolder, "guids.csv"), PathUtils.GetStreamingAssetsCsv("guids"));
    }

    [Fact]
    public void Patterns_match_trailing_folder_names_under_the_assets_folder()
    {
        Application.IsDebug = true;
        using var test = new TestLoop();
        // Kept so that the finally block can put the folder back even when an assertion fails.
        var previous = Application.AssetsFolder;
        var root = Directory.CreateTempSubdirectory("brindle-assets-").FullName;
        try
        {
            Application.AssetsFolder = root;
            // Two folders named c each hold a data.txt: a pattern that names the parent picks one,
            // a bare c fits both.
            Directory.CreateDirectory(Path.Combine(root, "a", "b", "c"));
            Directory.CreateDirectory(Path.Combine(root, "x", "c"));
            File.WriteAllText(Path.Combine(root, "a", "b", "c", "data.txt"), "");
            File.WriteAllText(Path.Combine(root, "x", "c", "data.txt"), "");

            Assert.Equal(Path.Combine(root, "a", "b", "c"), PathUtils.FindPathByPattern("/b/c/", PathUtils.PathPatternType.Directory));
            Assert.Equal(Path.Combine(root, "x", "c", "data.txt"), PathUtils.FindPathByPattern("x\\c\\data.txt", PathUtils.PathPatternType.File));
            Assert.Equal("", PathUtils.FindPathByPattern("z/data.txt", PathUtils.PathPatternType.File));
            // No folder or file name is left between the slashes, so nothing is found, as opposed
            // to everything.
            Assert.Equal("", PathUtils.FindPathByPattern("//", PathUtils.PathPatternType.File));

            // Both files fit, so the test accepts either path and checks that the ambiguity is
            // logged.
            Assert.NotEqual("", PathUtils.FindPathByPattern("c/*.txt", PathUtils.PathPatternType.File));
            Assert.Contains(test.Logged, e => e.Message == "Found multiple paths with pattern: c/*.txt. It may leads to inconsistent results!");
            Assert.Equal("", PathUtils.FindPathByPattern("c", (PathUtils.PathPatternType)9));
            Assert.Contains(test.Logged, e => e.Message == "Unknown path pattern type!");
        }
        finally
        {
            Application.AssetsFolder = previous;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Stored_texts_read_back_before_any_flush()
    {
        PlayerFolder.UseSharedStore();
        StorageUtility.Instance.Save("storage.key", "value");
        Assert.Equal("value", StorageUtility.Instance.Load("storage.key"));
        StorageUtility.Instance.Remove("storage.key");
        Assert.Equal("", StorageUtility.Instance.Load("storage.key"));
    }
}
