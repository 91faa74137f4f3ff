using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.SingleChest;

/// <summary>One show of the single chest: where its prize comes from, and whom it tells of the opening, claim and hide.</summary>
public interface ISingleChestSettings : IAdvertisedScreenSettings, IRewardedScreenSettings
{
    /// <summary>True presents the prize in the "Unlock" popup; false in the screen's own panel.</summary>
    bool ShouldUseUnlockPopup { get; }

    string[] RewardPoolLists { get; }

    /// <summary>The header's name; empty takes the prize's own name.</summary>
    string? GiftName { get; }

    /// <summary>The prize offered when the pool has none; required whenever the pool can run dry.</summary>
    Func<Reward>? GetCurrencyForReward { get; }

    Action<Reward>? OnClaimedCallback { get; }

    /// <summary>Called as the screen hides: true when the prize was claimed, false when the player went on without it.</summary>
    Action<bool>? OnScreenHide { get; }

    Action? OnGiftOpenStart { get; }
}
