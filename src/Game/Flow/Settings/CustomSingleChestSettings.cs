using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>
/// The chest after a won level: its prize comes from the rewards pool, or is a random coin reward once the pool has
/// none, and a claimed prize is granted through the content service.
/// </summary>
public sealed class CustomSingleChestSettings : ISingleChestSettings
{
    private static readonly Func<Reward> CurrencyReward = static () => RewardExtensions.CreateCurrencyReward(Content.GetNextCurrencyItem());
    private static readonly Action<Reward> Claimed = Claim;

    public bool ShouldUseUnlockPopup => false;

    public string[] RewardPoolLists => [.. Content.RewardPoolLists];

    public string? GiftName => null;

    public Func<Reward>? GetCurrencyForReward => CurrencyReward;

    public Action<Reward>? OnClaimedCallback => Claimed;

    public Action<bool>? OnScreenHide { get; set; }

    public Action? OnGiftOpenStart { get; set; }

    public string Placement => "SingleChestReward";

    public bool ShouldSkipReservedReward => false;

    public bool ShouldReserveReward => true;

    private static IContentService Content => CachedServices.Content ?? throw new InvalidOperationException("No content service is registered.");

    /// <summary>Grants a claimed prize; a content item then counts as received, and the pool refills once all were.</summary>
    private static void Claim(Reward reward)
    {
        var content = Content;
        switch (reward.Type)
        {
            case RewardType.Currency:
                content.GetCurrencyItem(reward.Id ?? "").ApplyPrize();
                break;
            case RewardType.Content:
                var id = reward.Id ?? "";
                content.GetContentItem<Services.Content.IContentItem>(id).ApplyPrize();
                content.MarkAsReceived(id);
                content.TryRefreshRewards();
                break;
            default:
                throw new ContentException("Invalid reward type.");
        }
    }
}
