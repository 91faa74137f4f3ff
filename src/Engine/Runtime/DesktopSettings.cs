namespace BrindleHollow.Engine.Runtime;

/// <summary>How the desktop stands in for the phone's network.</summary>
public enum NetworkSetting
{
    Wifi,
    Mobile,
    Offline,

    /// <summary>Follows whether the machine can reach the network.</summary>
    Auto,
}

/// <summary>Which privacy region the player is in.</summary>
public enum RegionSetting
{
    /// <summary>From the system's region, asking the player when it is unknown.</summary>
    Auto,
    Eea,
    Other,
}

/// <summary>
/// What a phone would know that a desktop does not: its network, its region, which kinds of ad fill, and whether
/// debug output and cheats are on. The host reads it before the first scene.
/// </summary>
public sealed record DesktopSettings
{
    /// <summary>The ad kinds the desktop knows how to fill.</summary>
    public static readonly IReadOnlyList<string> AdKinds = ["RewardedVideo", "Interstitial", "Banner"];

    public NetworkSetting Network { get; init; } = NetworkSetting.Wifi;

    public RegionSetting Region { get; init; } = RegionSetting.Auto;

    /// <summary>The ad kinds that load, by name (see <see cref="AdKinds"/>).</summary>
    public IReadOnlyList<string> AdFill { get; init; } = ["RewardedVideo"];

    public bool Debug { get; init; }

    public bool Cheats { get; init; }

    /// <summary>The settings of this run.</summary>
    public static DesktopSettings Current { get; set; } = new();
}
