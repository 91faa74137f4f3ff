namespace BrindleHollow.Game.Level.Boosters;

/// <summary>How strongly the bought boosters act.</summary>
public sealed class BoostersGlobalConfig
{
    /// <summary>Factor on the score's decay and the miss penalty while slow time is active.</summary>
    public float slowTimeRate;

    /// <summary>Factor on gains while double score is active.</summary>
    public float doubleScoreRate;
}
