using BrindleHollow.Engine.Runtime;
using BrindleHollow.Native.Notifications;

namespace BrindleHollow.Native;

/// <summary>What the native side is installed with; the defaults are those of the running game.</summary>
public sealed record NativeOptions
{
    /// <summary>The player's folder, where the schedule and player services files are kept.</summary>
    public string DataFolder { get; init; } = Application.DataFolder;

    /// <summary>The shipped assets: documents that may be opened, notification icons.</summary>
    public string AssetsFolder { get; init; } = Application.AssetsFolder;

    /// <summary>The install's random identifier, from which the advertising identifier is drawn.</summary>
    public string InstallId { get; init; } = Application.DeviceId;

    public NetworkSetting Network { get; init; } = DesktopSettings.Current.Network;

    /// <summary>The ad kinds that load, by name.</summary>
    public IReadOnlyList<string> AdFill { get; init; } = DesktopSettings.Current.AdFill;

    /// <summary>Where the player lives as the settings say: in the European Economic Area, elsewhere, or ask the system.</summary>
    public RegionSetting Region { get; init; } = DesktopSettings.Current.Region;

    /// <summary>The two-letter code of the system's region, or none when the system names none.</summary>
    public string? SystemRegion { get; init; } = global::BrindleHollow.Native.Region.SystemRegion.Current();

    /// <summary>Shows notifications on the desktop; none uses the system's notifier program.</summary>
    public IDesktopNotifier? Notifier { get; init; }

    /// <summary>Whether due notifications are looked for by a timer; tests deliver them by hand.</summary>
    public bool CheckNotificationsByTimer { get; init; } = true;

    /// <summary>Starts the address opener; none starts the system's opener program.</summary>
    public Func<System.Diagnostics.ProcessStartInfo, bool>? StartOpener { get; init; }

    /// <summary>The program that opens addresses; none finds the system's own.</summary>
    public string? OpenerProgram { get; init; }
}
