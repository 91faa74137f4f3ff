namespace BrindleHollow.Game.Level.Scoring;

/// <summary>Which score system a level plays with.</summary>
public enum ScoreSystemType
{
    None = 0,
    Combometer = 1,
    Timer = 2,
}
