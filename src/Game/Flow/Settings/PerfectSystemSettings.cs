using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What the perfect texts listen to and where they keep their counts.</summary>
public sealed class PerfectSystemSettings : IPerfectSystemSettings
{
    public ICommonLevelEvents? CommonLevelEvents { get; set; }

    public IPlayerPrefsService? PlayerPrefsService { get; set; }

    public bool IsMissClickPerfectEnabled { get; set; }
}
