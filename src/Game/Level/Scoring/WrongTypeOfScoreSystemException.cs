namespace BrindleHollow.Game.Level.Scoring;

/// <summary>A score system, or a booster for one, that this level cannot have.</summary>
public sealed class WrongTypeOfScoreSystemException() : Exception("Wrong type of ScoreSystem.");
