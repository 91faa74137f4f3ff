using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>What the bonus result screen reads and calls: the builder currency, the reward, the next price, and its callbacks.</summary>
public interface IBonusWinResultScreenSettings : IScreenSettings
{
    /// <summary>The builder currency held, validated or not.</summary>
    int CurrentProgressCount { get; }

    /// <summary>The builder currency the level paid.</summary>
    int RewardCount { get; }

    /// <summary>The price of the next builder unlock; -1 when nothing is left to buy.</summary>
    int CurrentRequiredProgressCount { get; }

    /// <summary>Adds the builder currency taken, not yet validated.</summary>
    Action<int>? OnStarsAchieved { get; }

    /// <summary>The factor a watched video brings the reward to.</summary>
    int StarsRewardMultiplier { get; }

    Action? OnSkipButtonClicked { get; }

    Action? OnBuilderButtonClicked { get; }

    Action? OnContinueButtonClicked { get; }

    Action? OnProgressAnimationCompleted { get; }
}
