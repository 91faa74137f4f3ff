using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Rewards;

/// <summary>
/// Named lists of content ids from which screens draw prizes. A draw for a meta (one screen slot) reserves its
/// prize until it is received or turned down, so that the slot offers the same prize again; the state is stored
/// as one record.
/// </summary>
public interface IRewardsPool : IRegisterable
{
    /// <summary>List name to its entries: the override when set, else the pool's own lists.</summary>
    Dictionary<string, List<RewardInfo>> Rewards { get; }

    Dictionary<string, PoolSettings> PoolsList { get; }

    string[] InitiallyOpenedRewardsIds { get; }

    /// <summary>For each named list in turn, its entries that were received, in list order.</summary>
    List<RewardInfo> GetReceivedRewards(string[] fromLists);

    /// <summary>A prize for every meta: the first from a rotating draw, the others from the list it came from.</summary>
    RewardInfo?[]? GetNextRewards(string[] fromLists, bool dontReserve, string[] metas);

    /// <summary>Draws from the lists in turn, starting after the one that last gave this meta a prize.</summary>
    RewardInfo? GetNextReward(string meta, string[] fromLists, bool skipReserved, bool dontReserve);

    /// <summary>Draws from one list: the meta's reserved prize first, else the first receivable one not held by another meta.</summary>
    RewardInfo? GetNextReward(string meta, string fromList, bool skipReserved, bool dontReserve);

    bool HasRewardFor(string meta, string fromList);

    bool IsReceived(string id);

    bool CanBeReceived(RewardInfo reward);

    void MarkAsReceived(string id);

    void MarkAsNotReceived(string id);

    void MarkAllAsNotReceived();

    void ReserveReward(string meta, string id);

    void UnreserveReward(string id);

    string? GetSelectedItem(string meta);

    void SetSelectedItem(string meta, string id);

    /// <summary>Replaces the lists for the rest of the run.</summary>
    void SetPoolFromAbTest(Dictionary<string, List<RewardInfo>> abData);
}
