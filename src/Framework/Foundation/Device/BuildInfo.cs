using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Storage;

namespace BrindleHollow.Framework.Foundation.Device;

/// <summary>Switches fixed when the application is built, and the optional build-information file shipped with it.</summary>
public static class BuildInfo
{
    public const string BuildNumberKey = "BuildNumber";
    public const string BuildInfoFilePath = "Resources/jenkins_build_info.json";

    private static Dictionary<string, string>? buildInfoDictionary;

#if DEBUG
    public static bool IsDebugBuild => true;
#else
    public static bool IsDebugBuild => false;
#endif

    public static bool IsUaBuild => false;

    public static bool IsChinaBuild => false;

    /// <summary>
    /// The texts of the build-information file under the assets folder, read once; an empty map when there is no
    /// file. A file that cannot be read fails here, and the next read tries again.
    /// </summary>
    public static Dictionary<string, string> BuildInfoDictionary
    {
        get
        {
            if (buildInfoDictionary != null)
                return buildInfoDictionary;
            var path = PathUtils.AppendPathComponent(Application.AssetsFolder, BuildInfoFilePath);
            if (!File.Exists(path))
                return buildInfoDictionary = [];
            var text = File.ReadAllText(path);
            return buildInfoDictionary = Json.Json.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
    }

    /// <summary>The value of <paramref name="key"/> in the build-information file, or the empty text.</summary>
    public static string GetInfoByKey(string key) => BuildInfoDictionary.TryGetValue(key, out var value) ? value : "";
}
