/*
 * Supplies the HUD tests with a level world and a copy of the in-game screen, and stands in for
 * the gameplay state that would drive them. Play creates and starts the level and then calls Show,
 * which builds the settings from the world and runs the screen's steps in order. The nested
 * settings types adapt the world's level, events and preferences to the interfaces that the
 * screen's parts ask for.
 */
using BrindleHollow.Content.Screens;
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Tests.Level.Ui;

/// <summary>
/// A level world with the game's in-game screen over it, built from its template and driven through its steps as
/// the gameplay state drives it: initialized with fresh settings, shown, shown-callback, and hidden.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public readonly LevelWorld World;
    public readonly CombometerInGameScreen Screen;

    /// <summary>
    /// The screen is cloned into the world's own scene, so the two share one loop. It stays
    /// uninitialized until Show or Play is called.
    /// </summary>
    public HudWorld(bool withStage = true)
    {
        World = new LevelWorld(withStage);
        var template = InGameCombometerScreenTemplate.Create();
        Screen = template.Owner.Clone(null, World.Test.Scene).Get<CombometerInGameScreen>()!;
    }

    public ItemCellController Cells => Screen.itemCellController!;

    /// <summary>Creates the level on the stage, plays it and shows the screen over it, as the gameplay state does.</summary>
    public void Play(SituationType situation = SituationType.Car_Tutorial, LevelType type = LevelType.Common)
    {
        // The level must exist before Show, because the settings capture World.Level when they are
        // built. To play again in the same world, the announcer test deinitializes the level
        // first.
        World.Create(situation);
        World.Level.PlayLevel();
        Show(type);
    }

    /// <summary>
    /// Builds new settings on each call, so a second showing sees the current level and type. The
    /// order is fixed: initialize, show, then the shown callback.
    /// </summary>
    public void Show(LevelType type = LevelType.Common)
    {
        Screen.Initialize(Settings(World, type), null);
        Screen.OnShow();
        Screen.OnShown();
    }

    public void Hide() => Screen.OnHidden();

    /// <summary>
    /// Disposes the world only and does not call OnHidden; a test that needs the screen's hiding
    /// step must call Hide itself.
    /// </summary>
    public void Dispose() => World.Dispose();

    /// <summary>The gameplay state's settings object, filled from the world.</summary>
    private static CombometerInGameScreenSettings Settings(LevelWorld world, LevelType type) => new()
    {
        Level = world.Level,
        ItemCellSettings = new CellsSettings(world.Events, world.Level, LevelUiItemType.SolidColor),
        PerfectSystemSettings = new PerfectSettings(world.Events, world.Prefs, true),
        ScoreSystemSettings = new ScoreSettings(world.Level, world.Prefs, type),
        BoosterButtonSettings = new BoosterSettings(world.Prefs, world.Events) { CurrentLevel = world.Level },
        AppearSequenceSettings = new AppearSequenceSettings { PlayerPrefsService = world.Prefs, CurrentLevelType = type },
    };

    internal sealed record CellsSettings(ICommonLevelEvents? CommonLevelEvents, CommonLevel? CommonLevel, LevelUiItemType CurrentLevelUiItemType) : IItemCellSettings;

    /// <summary>
    /// The events may be null: the main-screen praise test passes none.
    /// </summary>
    internal sealed record PerfectSettings(ICommonLevelEvents? CommonLevelEvents, IPlayerPrefsService? PlayerPrefsService, bool IsMissClickPerfectEnabled) : IPerfectSystemSettings;

    internal sealed class ScoreSettings(CombometerLevel level, IPlayerPrefsService prefs, LevelType type) : IScoreSystemSettings
    {
        /// <summary>
        /// Read from the level on each access, so a score system that the level creates or replaces
        /// later is still the one returned.
        /// </summary>
        public IScoreSystem? ScoreSystem => level.ScoreSystem;

        public IPlayerPrefsService? PlayerPrefsService => prefs;

        public LevelType CurrentLevelType => type;

        public ScoreSystemType CurrentScoreSystemType { get; init; } = ScoreSystemType.Combometer;

        /// <summary>
        /// The reward is looked up when the getter is invoked, not when it is handed out, and is 0
        /// while the level has no score system.
        /// </summary>
        public Func<int>? CurrencyGetter => () => level.ScoreSystem?.CurrentSoftCurrencyReward ?? 0;
    }

    internal sealed class BoosterSettings(IPlayerPrefsService prefs, ICommonLevelEvents hub) : IBoosterButtonSettings
    {
        public IPlayerPrefsService PlayerPrefsService => prefs;

        /// <summary>
        /// Settable, unlike the other members, and filled by the object initializer in Settings.
        /// </summary>
        public BaseLevel? CurrentLevel { get; set; }

        public ICommonLevelEvents CommonLevelEvents => hub;

        public bool IsRvButtonOnly => false;

        public Action? OnRewardedVideoShown => null;

        public string AdShowingPlacementName => "booster_ingame";
    }
}
