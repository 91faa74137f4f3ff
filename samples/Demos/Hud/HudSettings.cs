using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Demos.Hud;

/// <summary>The in-game screen's settings for one demo level, filled as the gameplay state fills them.</summary>
internal sealed class HudSettings : ICombometerInGameScreenSettings
{
    public HudSettings(CombometerLevel level, ICommonLevelEvents hub, IPlayerPrefsService prefs, LevelType type)
    {
        Level = level;
        ItemCellSettings = new Cells(hub, level);
        PerfectSystemSettings = new Perfects(hub, prefs);
        ScoreSystemSettings = new Scores(level, prefs, type);
        BoosterButtonSettings = new Boosters(prefs, hub) { CurrentLevel = level };
        AppearSequenceSettings = new AppearSequenceSettings { PlayerPrefsService = prefs, CurrentLevelType = type };
    }

    public Action<IngameScreenBase>? OnShown { get; set; }

    public Action<IngameScreenBase>? OnSettingsButtonClicked { get; set; }

    public Action<IngameScreenBase>? OnHomeButtonClicked { get; set; }

    public ISpecialEventCounterSettings? CounterSettings { get; set; }

    public CombometerLevel? Level { get; set; }

    public IItemCellSettings? ItemCellSettings { get; set; }

    public IPerfectSystemSettings? PerfectSystemSettings { get; set; }

    public IScoreSystemSettings? ScoreSystemSettings { get; set; }

    public IUiLevelNumberSettings? LevelNumberSettings { get; set; }

    public IBoosterButtonSettings? BoosterButtonSettings { get; set; }

    public IAppearSequenceSettings? AppearSequenceSettings { get; set; }

    private sealed record Cells(ICommonLevelEvents CommonLevelEvents, CommonLevel CommonLevel) : IItemCellSettings
    {
        ICommonLevelEvents? IItemCellSettings.CommonLevelEvents => CommonLevelEvents;

        CommonLevel? IItemCellSettings.CommonLevel => CommonLevel;

        public LevelUiItemType CurrentLevelUiItemType => LevelUiItemType.SolidColor;
    }

    private sealed record Perfects(ICommonLevelEvents CommonLevelEvents, IPlayerPrefsService PlayerPrefsService) : IPerfectSystemSettings
    {
        ICommonLevelEvents? IPerfectSystemSettings.CommonLevelEvents => CommonLevelEvents;

        IPlayerPrefsService? IPerfectSystemSettings.PlayerPrefsService => PlayerPrefsService;

        public bool IsMissClickPerfectEnabled => true;
    }

    private sealed class Scores(CombometerLevel level, IPlayerPrefsService prefs, LevelType type) : IScoreSystemSettings
    {
        public IScoreSystem? ScoreSystem => level.ScoreSystem;

        public IPlayerPrefsService? PlayerPrefsService => prefs;

        public LevelType CurrentLevelType => type;

        public ScoreSystemType CurrentScoreSystemType => level.CurrentScoreSystemType;

        public Func<int>? CurrencyGetter => Reward;

        private int Reward() => type == LevelType.Bonus
            ? level.ScoreSystem?.CurrentBuilderCurrencyReward ?? 0
            : level.ScoreSystem?.CurrentSoftCurrencyReward ?? 0;
    }

    private sealed class Boosters(IPlayerPrefsService prefs, ICommonLevelEvents hub) : IBoosterButtonSettings
    {
        public IPlayerPrefsService PlayerPrefsService => prefs;

        public BaseLevel? CurrentLevel { get; set; }

        public ICommonLevelEvents CommonLevelEvents => hub;

        public bool IsRvButtonOnly => false;

        public Action? OnRewardedVideoShown => null;

        public string AdShowingPlacementName => "booster_ingame";
    }
}
