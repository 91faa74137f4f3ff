using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Perfects;

/// <summary>What the praise texts of a screen need: the level's events, the preferences, and whether misses speak too.</summary>
public interface IPerfectSystemSettings
{
    ICommonLevelEvents? CommonLevelEvents { get; }

    IPlayerPrefsService? PlayerPrefsService { get; }

    bool IsMissClickPerfectEnabled { get; }
}
