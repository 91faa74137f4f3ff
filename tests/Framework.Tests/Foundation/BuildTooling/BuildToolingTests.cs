using BrindleHollow.BuildTooling;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Device.Build;

namespace BrindleHollow.Framework.Tests.Foundation.BuildTooling;

[Collection(SharedEngineState.Name)]
public sealed class BuildToolingTests : IDisposable
{
    private readonly string previousAssets = Application.AssetsFolder;
    private readonly string root = Directory.CreateTempSubdirectory("brindle-build-").FullName;

    public BuildToolingTests() => Application.AssetsFolder = root;

    public void Dispose()
    {
        Application.AssetsFolder = previousAssets;
        Directory.Delete(root, recursive: true);
    }

    private string Template(string file, string content)
    {
        var path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        return path;
    }

    [Fact]
    public void Build_lines_go_before_their_tags_once_each()
    {
        var main = Template("Plugins/Android/mainTemplate.gradle", "dependencies {\n**CUSTOMDEPENDENCIES**\n}\nplugins\n**CUSTOMPLUGINSABOVE**\n");
        var project = Template("Plugins/Android/baseProjectTemplate.gradle", "repositories {\n**CUSTOMREPOSITORIES**\n}\n");
        AndroidGradleElement[] elements =
        [
            new(AndroidGradleTagType.Dependencies, "  implementation 'a:b:1'\t"),
            new(AndroidGradleTagType.Dependencies, "implementation 'a:b:1'"),
            new(AndroidGradleTagType.Repositories, "mavenCentral()"),
        ];
        AndroidSettingUtils.AddGradleElements(elements);
        AndroidSettingUtils.AddGradleElements(elements);
        Assert.Equal("dependencies {\nimplementation 'a:b:1'\n**CUSTOMDEPENDENCIES**\n}\nplugins\n**CUSTOMPLUGINSABOVE**\n", File.ReadAllText(main));
        Assert.Equal("repositories {\nmavenCentral()\n**CUSTOMREPOSITORIES**\n}\n", File.ReadAllText(project));
        AndroidSettingUtils.AddGradleElements(null);
    }

    [Fact]
    public void A_template_without_the_tag_is_left_untouched_and_a_missing_one_fails()
    {
        var file = Template("plain.gradle", "nothing here\n");
        var written = File.GetLastWriteTimeUtc(file);
        File.SetLastWriteTimeUtc(file, written.AddDays(-1));
        AndroidSettingUtils.PutTextByTag(AndroidGradleTagString.Dependencies, "line", "plain.gradle");
        Assert.Equal("nothing here\n", File.ReadAllText(file));
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(file));
        Assert.Throws<FileNotFoundException>(() => AndroidSettingUtils.PutTextByTag("**X**", "line", "missing.gradle"));
        Assert.Throws<KeyNotFoundException>(() => AndroidGradleUtilities.FilePathByTagType((AndroidGradleTagType)9));
    }

    [Fact]
    public void Manifest_values_of_digits_become_character_escapes()
    {
        var element = new AndroidManifestElement { contentFormat = "key={0} name={1}" };
        Assert.Equal("key={0} name={1}", element.Content);
        string[] values = ["123", "abc"];
        element.SetValues(values);
        Assert.Equal("key=\\u0031\\u0032\\u0033 name=abc", element.Content);
        Assert.Equal("\\u0031\\u0032\\u0033", values[0]);
        Assert.Equal("\\u0034\\u0032", AndroidManifestElement.ConvertToUnicode("42"));

        var settings = new AndroidBuildSettings { androidManifestElements = [new AndroidManifestElement { contentFormat = "id={0}" }] };
        settings.SetKeysToManifest(["7"]);
        Assert.Equal("id=\\u0037", settings.AndroidManifestElements[0].Content);
        settings.AddGradleElements(AndroidGradleTagType.Repositories, ["a", "b"]);
        Assert.Equal(["a", "b"], settings.AndroidGradleElements.Select(e => e.additionalText));
        settings.Reset();
        Assert.Empty(settings.AndroidGradleElements);
    }

    [Fact]
    public void Lines_split_at_tabs_and_arrays_compare_by_content()
    {
        Assert.Equal(["a", "", "b"], AndroidSettingUtils.SplitString("a\t\tb"));
        Assert.Equal(5, GradleBuldSettings.DependenciesGradleElements.Length);
        Assert.StartsWith("//implementation", GradleBuldSettings.DependenciesGradleElements[2], StringComparison.Ordinal);
        Assert.True(AndroidSettingUtils.IsArraysEquals([], []));
        Assert.True(AndroidSettingUtils.IsArraysEquals(null, null));
        Assert.False(AndroidSettingUtils.IsArraysEquals([], null));
        Assert.False(AndroidSettingUtils.IsArraysEquals(["a"], ["b"]));
        Assert.Equal("**CUSTOMBUILDSCRIPTREPOSITORIES**", GradleBuldSettings.GetTagByType(AndroidGradleTagType.BuildScriptRepositories));
        Assert.Equal("", GradleBuldSettings.GetTagByType((AndroidGradleTagType)9));
    }

    [Fact]
    public void Files_below_come_before_those_directly_in_the_folder()
    {
        Template("top.gradle", "");
        Template("sub/deep/inner.gradle", "");
        Template("sub/other.txt", "");
        var files = AndroidSettingUtils.GetAllFilesInDirectory(root, "*.gradle");
        Assert.Equal([Path.Combine(root, "sub", "deep", "inner.gradle"), Path.Combine(root, "top.gradle")], files);
    }

    [Fact]
    public void Members_are_found_and_called_by_name()
    {
        var target = new List<int> { 3 };
        Assert.True(AndroidSettingUtils.HasMethod(target, "Contains"));
        Assert.Equal(true, AndroidSettingUtils.CallMethod(target, "Contains", 3));
        Assert.Null(AndroidSettingUtils.CallMethod(target, "Nothing"));
        Assert.True(AndroidSettingUtils.HasProperty(target, "Count"));
        Assert.False(AndroidSettingUtils.HasConstant(target, "Count"));
    }
}
