using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>The build settings of the application: files, manifest entries and build lines, and the template tags.</summary>
public sealed class GradleBuldSettings : ScriptableSingleton<GradleBuldSettings>
{
    /// <summary>The build lines every build starts with, separated by tabs.</summary>
    public const string DEPENDENCIES_GRADLE_ELEMENTS =
        "implementation \"androidx.appcompat:appcompat:1.1.0\"\t" +
        "implementation \"androidx.core:core:1.1.0\"\t" +
        "//implementation 'com.google.firebase:firebase-core:16.0.8'\t" +
        "implementation 'com.google.code.gson:gson:2.8.2'\t" +
        "implementation 'org.jsoup:jsoup:1.8.3'";

    public string[] files = [];
    public AndroidBuildSettings androidSettings = new();
    public Dictionary<string, string> versionGradleTags = [];

    public static AndroidBuildSettings AndroidSettings
    {
        get => Instance.androidSettings;
        set => Instance.androidSettings = value;
    }

    public static string[] DependenciesGradleElements => DEPENDENCIES_GRADLE_ELEMENTS.Split('\t');

    /// <summary>A new map from each place to its marker tag.</summary>
    public static Dictionary<AndroidGradleTagType, string> TagsInfos => new()
    {
        [AndroidGradleTagType.Dependencies] = AndroidGradleTagString.Dependencies,
        [AndroidGradleTagType.Repositories] = AndroidGradleTagString.Repositories,
        [AndroidGradleTagType.PluginsAbove] = AndroidGradleTagString.PluginsAbove,
        [AndroidGradleTagType.PluginsBelow] = AndroidGradleTagString.PluginsBelow,
        [AndroidGradleTagType.BuildScriptDependencies] = AndroidGradleTagString.BuildScriptDependencies,
        [AndroidGradleTagType.BuildScriptRepositories] = AndroidGradleTagString.BuildScriptRepositories,
    };

    /// <summary>The marker tag of <paramref name="type"/>, or the empty text with an error.</summary>
    public static string GetTagByType(AndroidGradleTagType type)
    {
        if (TagsInfos.TryGetValue(type, out var tag))
            return tag;
        CustomDebug.LogError("Tag " + type + " not found");
        return "";
    }

    public static string[] Files() => Instance.files;
}
