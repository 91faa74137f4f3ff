using BrindleHollow.Game.Cheats;

namespace BrindleHollow.Game.Level.Scoring;

/// <summary>The combo score whose floor rises to each star reached, so that it never falls back past it; it never fails a level.</summary>
public sealed class CombometerSystem : BaseComboScoreSystem
{
    private float minimumScore;

    public CombometerSystem(ScoreSystemConfig config, ComboScoreContext context)
        : base(config, context) => CheckMinimumScore();

    /// <summary>The score under which the combometer no longer falls.</summary>
    public float MinimumScore => minimumScore;

    protected override ComboGlobalConfig ComboGlobalConfig => GameConfig.CombometerGlobalConfig;

    /// <summary>The star's position: the developer override when it holds one, else the configured one.</summary>
    public float GetStarPosition(int index)
    {
        var overrides = OverrideDevContentProperties.StarsPositions;
        if (index < overrides.Count && overrides[index] is { } value)
            return value;
        return GameConfig.CombometerStarsGlobalConfig.starsPositions[index];
    }

    protected override void AddScore(float baseValue)
    {
        base.AddScore(baseValue);
        CheckMinimumScore();
    }

    protected override void ReduceScore(float reductionValue) => CurrentScore = MathF.Max(CurrentScore - reductionValue, minimumScore);

    private void CheckMinimumScore()
    {
        var count = GameConfig.CombometerStarsGlobalConfig.starsPositions.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            var position = GetStarPosition(i);
            if (position > CurrentScore)
                continue;
            minimumScore = position;
            return;
        }
    }
}
