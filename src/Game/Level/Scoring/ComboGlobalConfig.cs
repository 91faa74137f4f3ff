namespace BrindleHollow.Game.Level.Scoring;

/// <summary>The tuning of a combo score system: the miss penalty, the combo window and the combo factor.</summary>
public sealed class ComboGlobalConfig
{
    /// <summary>Score lost per miss tap.</summary>
    public float missClickScoreReduction;

    /// <summary>Seconds within which finds keep the combo going.</summary>
    public float timeFrame;

    public float scoreMultiplier;
}
