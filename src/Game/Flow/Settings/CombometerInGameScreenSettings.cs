/*
 * Carries the level, the screen callbacks and one settings object per widget to the in-game
 * screen. It is a plain holder: each property starts as null, nothing is checked or derived here,
 * and whoever fills it decides which are set.
 */
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>Everything the in-game screen and its widgets are told for one level; the gameplay state fills it.</summary>
public sealed class CombometerInGameScreenSettings : ICombometerInGameScreenSettings
{
    public Action<IngameScreenBase>? OnShown { get; set; }

    public Action<IngameScreenBase>? OnSettingsButtonClicked { get; set; }

    public Action<IngameScreenBase>? OnHomeButtonClicked { get; set; }

    public CombometerLevel? Level { get; set; }

    public IItemCellSettings? ItemCellSettings { get; set; }

    public IPerfectSystemSettings? PerfectSystemSettings { get; set; }

    public IScoreSystemSettings? ScoreSystemSettings { get; set; }

    public IUiLevelNumberSettings? LevelNumberSettings { get; set; }

    /// <summary>
    /// BoosterButtonSettings looks up the preferences and the level event hub on each read and
    /// throws when one is not registered, so setting this property does not prove those services
    /// exist.
    /// </summary>
    public IBoosterButtonSettings? BoosterButtonSettings { get; set; }

    public IAppearSequenceSettings? AppearSequenceSettings { get; set; }

    public ISpecialEventCounterSettings? CounterSettings { get; set; }
}
