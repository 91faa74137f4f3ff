using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Game.Level.Scoring;

/// <summary>A level's score between 0 and its maximum, and the rewards it earns so far.</summary>
public interface IScoreSystem : IDisposable
{
    float CurrentScore { get; }

    float MaxScore { get; }

    /// <summary>Coins a common level pays at this score.</summary>
    int CurrentSoftCurrencyReward { get; }

    /// <summary>Builder currency a bonus level pays at this score.</summary>
    int CurrentBuilderCurrencyReward { get; }

    /// <summary>Activates slow time or double score for the next play; any other booster is refused.</summary>
    void UseBooster(BoosterType boosterType);

    void DeactivateBoosters();
}
