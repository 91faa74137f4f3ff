namespace BrindleHollow.Game.Level.Perfects;

/// <summary>The moments that show a word of praise (or of regret) over the level.</summary>
public enum PerfectType
{
    None = 0,
    CorrectClick = 1,
    MissClick = 2,
    SubLevelTransition = 3,
    SlowTime = 4,
    DoubleScore = 5,
}
