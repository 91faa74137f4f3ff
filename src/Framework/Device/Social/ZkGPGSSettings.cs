using BrindleHollow.Framework.Foundation.Device.Build;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>The player services' settings: whether they are used, the app and web client ids, and their build settings.</summary>
public sealed class ZkGPGSSettings : ScriptableSingleton<ZkGPGSSettings>
{
    /// <summary>The library lines the build adds for the player services.</summary>
    public static readonly IReadOnlyList<string> DependenciesGradleElements =
    [
        "implementation 'com.google.android.gms:play-services-auth:16.0.1'",
        "implementation 'com.google.android.gms:play-services-games:17.0.0'",
        "implementation \"androidx.fragment:fragment:1.1.0\"",
    ];

    public bool isGpgsEnabled;
    public string appId = "";
    public string webClientId = "";
    public AndroidBuildSettings? androidSettings;

    public static bool IsGpgsEnabled => Instance.isGpgsEnabled;

    public static AndroidBuildSettings? AndroidSettings
    {
        get => Instance.androidSettings;
        set => Instance.androidSettings = value;
    }

    public static string AppId() => Instance.appId;

    public static string WebClientId() => Instance.webClientId;
}
