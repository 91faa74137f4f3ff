using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Telemetry.Attribution;

/// <summary>
/// The attribution settings file: the game's store id, its account key with the attribution service and the
/// service's tracking addresses. The shipped file holds placeholders; the real values go in the player's settings.
/// </summary>
public sealed class ZkOrvessaSettings : ScriptableSingleton<ZkOrvessaSettings>
{
    public string appID = "";

    public string devKey = "";

    /// <summary>Where impressions of promoted games are reported, the store id after it as the path.</summary>
    public string impressionEndpoint = "https://impressions.attribution.brindle-hollow.invalid";

    /// <summary>Where clicks on promoted games are reported, the store id after it as the path.</summary>
    public string clickEndpoint = "https://clicks.attribution.brindle-hollow.invalid";

    public static string AppID() => Instance.appID;

    public static string DevKey() => Instance.devKey;

    public static string ImpressionEndpoint() => Instance.impressionEndpoint;

    public static string ClickEndpoint() => Instance.clickEndpoint;

    /// <summary>Start settings from this file; without <paramref name="isDebug"/> the service logs as the build does.</summary>
    public static OrvessaSettings GetOrvessaSettings(bool? isDebug = null) => new(Instance.appID, Instance.devKey, isDebug);
}
