using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.Main;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>
/// The game's main menu: beside the kit's buttons it shows the two booster offers for the level waiting behind the
/// menu, the level panel, the praise texts' counts and the special event's counter.
/// </summary>
public class CustomMainScreenSettings : MainScreenSettings, ICustomMainScreenSettings
{
    public CustomMainScreenSettings()
    {
        var level = CachedServices.LevelManager?.CurrentLevel;
        SlowTimeButtonSettings = new BoosterButtonSettings { CurrentLevel = level, AdShowingPlacementName = "slowtime_booster_main_screen" };
        DoubleScoreButtonSettings = new BoosterButtonSettings { CurrentLevel = level, AdShowingPlacementName = "doublescore_booster_main_screen" };
        LevelPanelSettings = new LevelPanelSettings();
        PerfectSystemSettings = new PerfectSystemSettings { PlayerPrefsService = CachedServices.PlayerPrefs };
    }

    public IBoosterButtonSettings? SlowTimeButtonSettings { get; }

    public IBoosterButtonSettings? DoubleScoreButtonSettings { get; }

    public IPlayerPrefsService? PlayerPrefsService => CachedServices.PlayerPrefs;

    public ILevelPanelSettings? LevelPanelSettings { get; }

    public IPerfectSystemSettings? PerfectSystemSettings { get; }

    public Action? OnShown { get; set; }

    public bool IsBonusLevelType => CachedServices.LevelManager?.CurrentLevelType == LevelType.Bonus;

    public ISpecialEventCounterSettings? CounterSettings { get; set; }
}
