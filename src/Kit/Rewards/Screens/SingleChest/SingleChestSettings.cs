namespace BrindleHollow.Kit.Rewards.Screens.SingleChest;

/// <summary>Plain single-chest settings: the prize is kept for the next show until claimed, and shown in the screen.</summary>
public class SingleChestSettings : ISingleChestSettings
{
    public bool ShouldUseUnlockPopup { get; set; }

    public string[] RewardPoolLists { get; set; } = [];

    public string? GiftName { get; set; }

    public Func<Reward>? GetCurrencyForReward { get; set; }

    public Action<Reward>? OnClaimedCallback { get; set; }

    public Action<bool>? OnScreenHide { get; set; }

    public Action? OnGiftOpenStart { get; set; }

    public const string DefaultPlacement = "SingleChestReward";

    public string Placement { get; set; } = DefaultPlacement;

    public bool ShouldSkipReservedReward { get; set; }

    public bool ShouldReserveReward { get; set; } = true;
}
