/*
 * Supplies the level's number and the events that announce each new sub-stage.
 */
using BrindleHollow.Game.Level.Events;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>What the level-and-sub-stage number reads.</summary>
public interface IUiLevelNumberSettings
{
    int CurrentLevelNumber { get; }

    ICommonLevelEvents? CommonLevelEvents { get; }
}
