using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Game.Screens.Main;

/// <summary>What the game's main menu reads on top of the kit's: its booster offers, level panel, praise and event counter.</summary>
public interface ICustomMainScreenSettings : IMainMenuSettings
{
    /// <summary>Read at initialization.</summary>
    IBoosterButtonSettings? SlowTimeButtonSettings { get; }

    /// <summary>Read at initialization.</summary>
    IBoosterButtonSettings? DoubleScoreButtonSettings { get; }

    /// <summary>Read at initialization for the builder-shown flag, and at show and hidden for the coins.</summary>
    IPlayerPrefsService? PlayerPrefsService { get; }

    /// <summary>Read at initialization.</summary>
    ILevelPanelSettings? LevelPanelSettings { get; }

    /// <summary>Read at initialization.</summary>
    IPerfectSystemSettings? PerfectSystemSettings { get; }

    /// <summary>Read at the shown step.</summary>
    Action? OnShown { get; }

    /// <summary>Read at initialization.</summary>
    bool IsBonusLevelType { get; }

    /// <summary>Read at show and at every change of the special event's state.</summary>
    ISpecialEventCounterSettings? CounterSettings { get; }
}
