using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>What the common result screen reads and calls: the level's coins and score, the video factor, and its callbacks.</summary>
public interface ICommonWinResultScreenSettings : IScreenSettings
{
    /// <summary>Coins the level paid; read at show, at the reward and for the offer's label.</summary>
    int CoinsReward { get; }

    /// <summary>The level's score as a part of its maximum, 0 to 1; read at show.</summary>
    float CurrentLevelScore { get; }

    /// <summary>The factor a watched video applies to the coins; read at show and at a watched video.</summary>
    int CoinsRewardMultiplier { get; }

    /// <summary>Adds the coins taken, not yet validated.</summary>
    Action<int>? OnCoinsAchieved { get; }

    /// <summary>The coins held, validated or not; read at initialization and after the coins' flight.</summary>
    Func<int>? GetCurrencyCount { get; }

    Action? OnResultCompleted { get; }

    Action? OnProgressAnimationCompleted { get; }
}
