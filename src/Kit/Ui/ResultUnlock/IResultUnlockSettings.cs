using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.ResultUnlock;

/// <summary>
/// What the "ResultUnlock" screen is told of a won level: the stars and coins won, the unlock they lead to, and the
/// callbacks through which it reports stars and coins. Every member is read once, as the screen is initialized.
/// </summary>
public interface IResultUnlockSettings : IScreenSettings
{
    /// <summary>Stars already collected toward the current unlock.</summary>
    int CurrentStarsCount { get; }

    /// <summary>Stars won in the level.</summary>
    int StarsReward { get; }

    /// <summary>Stars the current unlock needs.</summary>
    int CurrentShapeStarsCount { get; }

    /// <summary>Stars the following unlock needs; asked when the stars video is offered and after an unlock.</summary>
    Func<int>? NextShapeStarsCount { get; }

    int CoinsReward { get; }

    UiScreenResultUnlock.RewardImageSettings? RewardImageSettings { get; }

    /// <summary>Pictures of the following unlock, asked after an unlock.</summary>
    Func<UiScreenResultUnlock.RewardImageSettings?>? NextRewardImageSettings { get; }

    /// <summary>The factor of the coins video.</summary>
    int CoinsRewardMultiplier { get; }

    /// <summary>True when the stars part comes before the coins part.</summary>
    bool FirstShowStarsReward { get; }

    UiScreenResultUnlock.StarsRewardType StarsRewardType { get; }

    /// <summary>For a builder unlock: take the hammer pictures and the builder's next price.</summary>
    bool FillBuilderRewardSettings { get; }

    /// <summary>The player's coins, for the money widget.</summary>
    Func<int>? GetCurrency { get; }

    /// <summary>Stars to add; negative when an unlock spends them.</summary>
    Action<int>? OnGetStars { get; }

    Action<int>? OnGetCoins { get; }

    /// <summary>A prize was unlocked and its popup closed.</summary>
    Action? OnRewardComplete { get; }

    /// <summary>The screen was closed.</summary>
    Action? OnHide { get; }
}
