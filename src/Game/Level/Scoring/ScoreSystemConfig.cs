namespace BrindleHollow.Game.Level.Scoring;

/// <summary>The tuning of one score system for one level.</summary>
public sealed class ScoreSystemConfig
{
    /// <summary>Score added for each found item, before factors.</summary>
    public float collectItemScore;

    /// <summary>Score at the level's start.</summary>
    public float startScore;

    /// <summary>Score lost each second while the system ticks.</summary>
    public float scoreReductionSpeed;

    public float CollectItemScore => collectItemScore;

    public float StartScore => startScore;

    public float ScoreReductionSpeed => scoreReductionSpeed;
}
