namespace BrindleHollow.Game.Services.Content;

/// <summary>
/// The game's reward content: which currency reward to offer, items by id, and the rewards pool's lists, marked
/// as received and refilled once everything was received.
/// </summary>
public interface IContentService
{
    /// <summary>The names of the rewards pool's lists, in a new list.</summary>
    List<string> RewardPoolLists { get; }

    /// <summary>The content database's item of <paramref name="id"/> as a <typeparamref name="TItem"/>.</summary>
    TItem GetContentItem<TItem>(string id) where TItem : class;

    /// <summary>One of the currency rewards, chosen at random.</summary>
    CurrencyItem GetNextCurrencyItem();

    CurrencyItem GetCurrencyItem(string id);

    void MarkAsReceived(string id);

    /// <summary>Marks every pool reward as not received once none is left to receive.</summary>
    void TryRefreshRewards();

    bool HasNotReceivedRewards();

    bool HasNotReceivedRewards(string metaPlacement);
}
