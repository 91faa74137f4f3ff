/*
 * Bundles what CombometerInGameScreen deals out to its parts. Its Initialize reads the cell,
 * praise, score, booster and intro settings without null checks, so fill them in beforehand.
 */
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>The level's HUD settings: one object for each of its parts.</summary>
public interface ICombometerInGameScreenSettings : IInGameScreenSettings
{
    CombometerLevel? Level { get; set; }

    /// <summary>
    /// Its CommonLevelEvents also go to the collect controller.
    /// </summary>
    IItemCellSettings? ItemCellSettings { get; set; }

    IPerfectSystemSettings? PerfectSystemSettings { get; set; }

    IScoreSystemSettings? ScoreSystemSettings { get; set; }

    IUiLevelNumberSettings? LevelNumberSettings { get; set; }

    IBoosterButtonSettings? BoosterButtonSettings { get; set; }

    IAppearSequenceSettings? AppearSequenceSettings { get; set; }
}
