using BrindleHollow.Framework.Foundation.Device.Build;

namespace BrindleHollow.BuildTooling;

/// <summary>The build template file of each template place, relative to the assets folder.</summary>
public static class AndroidGradleUtilities
{
    /// <summary>The separator of build lines kept in one text.</summary>
    public const char GradleSeparator = '\t';

    private const string MainTemplate = "Plugins/Android/mainTemplate.gradle";
    private const string BaseProjectTemplate = "Plugins/Android/baseProjectTemplate.gradle";

    public static readonly IReadOnlyDictionary<AndroidGradleTagType, string> GradleTemplateFilePathByTag = new Dictionary<AndroidGradleTagType, string>
    {
        [AndroidGradleTagType.Dependencies] = MainTemplate,
        [AndroidGradleTagType.Repositories] = BaseProjectTemplate,
        [AndroidGradleTagType.PluginsAbove] = MainTemplate,
        [AndroidGradleTagType.PluginsBelow] = MainTemplate,
        [AndroidGradleTagType.BuildScriptDependencies] = BaseProjectTemplate,
        [AndroidGradleTagType.BuildScriptRepositories] = BaseProjectTemplate,
    };

    /// <summary>The template file of <paramref name="tagType"/>; a value outside the six fails with a missing key.</summary>
    public static string FilePathByTagType(AndroidGradleTagType tagType) => GradleTemplateFilePathByTag[tagType];
}
