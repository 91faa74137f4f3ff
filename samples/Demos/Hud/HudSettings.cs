/*
 * Gathers a level, its event hub and the player's preferences into the settings that the in-game
 * screen takes, sharing the same instances between the sections. Two private classes implement the
 * score and booster interfaces over those instances. The score values are read from the level at
 * each call, so they follow the level as it is played.
 */
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Demos.Hud;

/// <summary>The in-game screen's settings for one demo level, filled as the gameplay state fills them.</summary>
internal static class HudSettings
{
    public static CombometerInGameScreenSettings For(CombometerLevel level, ICommonLevelEvents hub, IPlayerPrefsService prefs, LevelType type) => new()
    {
        Level = level,
        ItemCellSettings = new ItemCellSettings { CommonLevelEvents = hub, CommonLevel = level, CurrentLevelUiItemType = LevelUiItemType.SolidColor },
        PerfectSystemSettings = new PerfectSystemSettings { CommonLevelEvents = hub, PlayerPrefsService = prefs, IsMissClickPerfectEnabled = true },
        ScoreSystemSettings = new Scores(level, prefs, type),
        BoosterButtonSettings = new Boosters(prefs, hub) { CurrentLevel = level },
        AppearSequenceSettings = new AppearSequenceSettings { PlayerPrefsService = prefs, CurrentLevelType = type },
    };

    private sealed class Scores(CombometerLevel level, IPlayerPrefsService prefs, LevelType type) : IScoreSystemSettings
    {
        /// <summary>
        /// Can be null, when the level holds no score system at the moment of the call.
        /// </summary>
        public IScoreSystem? ScoreSystem => level.ScoreSystem;

        public IPlayerPrefsService? PlayerPrefsService => prefs;

        public LevelType CurrentLevelType => type;

        public ScoreSystemType CurrentScoreSystemType => level.CurrentScoreSystemType;

        /// <summary>
        /// Hands out the method rather than a number, so the reward is worked out when the screen
        /// asks for it.
        /// </summary>
        public Func<int>? CurrencyGetter => Reward;

        /// <summary>
        /// A bonus level pays in builder currency and other types in soft currency; without a score
        /// system the reward is 0.
        /// </summary>
        private int Reward() => type == LevelType.Bonus
            ? level.ScoreSystem?.CurrentBuilderCurrencyReward ?? 0
            : level.ScoreSystem?.CurrentSoftCurrencyReward ?? 0;
    }

    private sealed class Boosters(IPlayerPrefsService prefs, ICommonLevelEvents hub) : IBoosterButtonSettings
    {
        public IPlayerPrefsService PlayerPrefsService => prefs;

        /// <summary>
        /// Set by the initializer in For, after construction, while the preferences and the hub
        /// come in through the constructor.
        /// </summary>
        public BaseLevel? CurrentLevel { get; set; }

        public ICommonLevelEvents CommonLevelEvents => hub;

        public bool IsRvButtonOnly => false;

        public Action? OnRewardedVideoShown => null;

        public string AdShowingPlacementName => "booster_ingame";
    }
}
