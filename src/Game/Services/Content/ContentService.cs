using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Game.Services.Content;

/// <summary>
/// The game's access to reward content: the currency rewards it offers, the content items by id, and the rewards
/// pool, whose rewards become receivable again once all were received. It keeps no state of its own; the pool and
/// the content database are found when first needed.
/// </summary>
public sealed class ContentService : Component, IContentService, IRegisterable
{
    /// <summary>The meta under which the pool is asked, without reserving, whether anything is left.</summary>
    public const string RewardsPoolCheckMeta = "check";

    public CurrencyDatabase currencyDatabase = new();

    public int Order => 3000;

    public int ServiceId => 3000;

    public List<string> RewardPoolLists => [.. Pool.Rewards.Keys];

    private static IRewardsPool Pool =>
        CachedServices.RewardsPool ?? throw new ContentServiceException("The rewards pool is not registered.");

    /// <summary>Fails with <see cref="ContentServiceException"/> when the currency database is empty.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<IContentService>().AsSingleton();
        if (currencyDatabase.Items.Count == 0 || currencyDatabase.Items[0] == null)
            throw new ContentServiceException("Currency database is invalid.");
        onCompleteCallback?.Invoke();
    }

    public TItem GetContentItem<TItem>(string id) where TItem : class
    {
        var database = CachedServices.ContentDatabase ?? throw new ContentServiceException("The content database is not registered.");
        var item = database.Get(id) ?? throw new ContentServiceException("Content item not found (id: " + id + ").");
        return item as TItem ?? throw new ContentServiceException("Content item type is invalid.");
    }

    public CurrencyItem GetNextCurrencyItem()
    {
        var items = currencyDatabase.Items;
        return items[Random.Range(0, items.Count)];
    }

    public CurrencyItem GetCurrencyItem(string id) =>
        currencyDatabase.Get(id) as CurrencyItem ?? throw new ContentServiceException("Incorrect item type (id: " + id + ").");

    public void MarkAsReceived(string id) => Pool.MarkAsReceived(id);

    public void TryRefreshRewards()
    {
        if (!HasNotReceivedRewards())
            Pool.MarkAllAsNotReceived();
    }

    public bool HasNotReceivedRewards() => HasNotReceivedRewards(RewardsPoolCheckMeta);

    public bool HasNotReceivedRewards(string metaPlacement) =>
        Pool.GetNextReward(metaPlacement, [.. Pool.Rewards.Keys], skipReserved: false, dontReserve: true) != null;

    /// <summary>
    /// Grants a reward that a reward screen handed back: a currency through its currency item, a content item
    /// through its own prize, after which it counts as received and the pool refills once it is empty.
    /// </summary>
    public void Claim(Reward reward)
    {
        switch (reward.Type)
        {
            case RewardType.Currency:
                GetCurrencyItem(reward.Id ?? "").ApplyPrize();
                break;
            case RewardType.Content:
                var id = reward.Id ?? "";
                GetContentItem<IContentItem>(id).ApplyPrize();
                MarkAsReceived(id);
                TryRefreshRewards();
                break;
            default:
                throw new ContentException("Invalid reward type.");
        }
    }
}
