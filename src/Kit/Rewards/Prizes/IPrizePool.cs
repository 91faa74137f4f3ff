/*
 * Sets out the contract that PrizePool fulfils through PrizeDraw: a prize is reserved for a meta
 * or received at once, and received ones are not drawn again until they are unmarked.
 */
namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>Prize lists by key with per-meta reservation, skips, receipts and list rotation.</summary>
public interface IPrizePool<TList, TPrizeInfo>
    where TList : notnull
    where TPrizeInfo : IPrizeInfo
{
    Dictionary<TList, List<TPrizeInfo>> Rewards { get; }

    List<TList> PoolsList { get; }

    List<TPrizeInfo> GetReceivedRewards(TList[] fromLists);

    TPrizeInfo? GetNextPrize(string meta, TList[] fromLists, bool markAsReceived, bool skipReserved);

    /// <summary>
    /// PrizePool throws KeyNotFoundException for an unknown list and returns the default when
    /// nothing can be drawn.
    /// </summary>
    TPrizeInfo? GetNextPrize(string meta, TList fromList, bool markAsReceived, bool skipReserved);

    bool IsReceived(TPrizeInfo prize);

    bool CanBeReceived(TPrizeInfo prize);

    void MarkAsReceived(TPrizeInfo prize);

    void MarkAsNotReceived(TPrizeInfo prize);

    void MarkAllAsNotReceived();

    /// <summary>
    /// A meta holds one prize, so reserving another replaces the first.
    /// </summary>
    void ReserveReward(string meta, TPrizeInfo prize);

    void UnreserveReward(TPrizeInfo prize);

    void SetPoolFromAbTest(Dictionary<string, List<string>> abData);
}
