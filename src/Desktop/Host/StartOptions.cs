using System.Diagnostics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// What a start of the game is given: the player's folder, the first scene, and the few things a run without a
/// window fixes that the desktop otherwise reads from the player's settings or the system. The defaults are the
/// desktop's own.
/// </summary>
public sealed record StartOptions
{
    /// <summary>The player's folder, taken for the whole run.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The catalogued scene the game opens with.</summary>
    public required string FirstScene { get; init; }

    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The network in place of the one the settings name; none keeps the settings'.</summary>
    public NetworkSetting? Network { get; init; }

    /// <summary>Where the player lives in place of what the settings say; none keeps the settings'.</summary>
    public RegionSetting? Region { get; init; }

    /// <summary>The install's identifier in place of the one kept in the player's folder; none keeps that one.</summary>
    public string? InstallId { get; init; }

    /// <summary>Whether due reminders are looked for by a timer; a run on a fake clock delivers them by hand.</summary>
    public bool CheckNotificationsByTimer { get; init; } = true;

    /// <summary>Starts the address opener; none starts the system's opener program.</summary>
    public Func<ProcessStartInfo, bool>? StartOpener { get; init; }

    /// <summary>Registers the game's sounds from the assets folder; none renders the shipped scores.</summary>
    public Action<string>? RegisterSounds { get; init; }

    /// <summary>Runs once the phone's services are in place and before the first scene loads.</summary>
    public Action? BeforeFirstScene { get; init; }
}
