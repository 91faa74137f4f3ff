using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>
/// The older prize pool, generic over its list keys and entries, with the rewards pool's rules: a meta keeps its
/// reserved prize, turned-down prizes come back once nothing else is left, and the lists rotate per meta. It
/// stores its record under the rewards pool's own path, so the two are never registered together.
/// </summary>
[Obsolete("Use the rewards pool.")]
public class PrizePool<TList, TPrizeInfo> : IPrizePool<TList, TPrizeInfo>, IRegisterable
    where TList : notnull
    where TPrizeInfo : IPrizeInfo
{
    public const string DataMainLeaf = "prize_pool";
    public const string SavedDataLeaf = "saved_data";
    public const string SavedDataPath = DataMainLeaf + "." + SavedDataLeaf;

    public Dictionary<TList, List<TPrizeInfo>> prizePools = [];

    private Dictionary<TList, List<TPrizeInfo>>? prizePoolsOverride;
    private IDataStateService? dataStateService;
    private PrizePoolSavedData? savedData;

    public PrizePool()
    {
    }

    /// <summary>A pool that keeps its record in <paramref name="dataState"/> instead of the registered service.</summary>
    public PrizePool(IDataStateService dataState) => dataStateService = dataState;

    public int Order => 700;

    public int ServiceId => 700;

    public Dictionary<TList, List<TPrizeInfo>> Rewards => prizePoolsOverride ?? prizePools;

    public List<TList> PoolsList => [.. Rewards.Keys];

    private IDataStateService DataState => dataStateService ??= Services.GetRequiredService<IDataStateService>();

    private PrizePoolSavedData SavedData => savedData ??= DataState.Get<PrizePoolSavedData?>(SavedDataPath, null) ?? new PrizePoolSavedData();

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<PrizePool<TList, TPrizeInfo>>(this).BindTo<IPrizePool<TList, TPrizeInfo>>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public List<TPrizeInfo> GetReceivedRewards(TList[] fromLists)
    {
        var result = new List<TPrizeInfo>();
        foreach (var key in fromLists)
            result.AddRange(Rewards[key].Where(IsReceived));
        return result;
    }

    public TPrizeInfo? GetNextPrize(string meta, TList[] fromLists, bool markAsReceived, bool skipReserved)
    {
        var count = fromLists.Length;
        var last = SavedData.loops.TryGetValue(meta, out var index) ? index : -1;
        if (!string.IsNullOrEmpty(SavedData.reserved.GetValueOrDefault(meta)))
        {
            if (count == 0)
                return default;
            var held = GetNextPrize(meta, fromLists[Math.Clamp(last, 0, count - 1)], markAsReceived, skipReserved);
            return held ?? GetNextPrize(meta, fromLists, markAsReceived, skipReserved);
        }

        var start = last + 1 >= count ? 0 : last + 1;
        for (var visit = 0; visit < count; visit++)
        {
            var at = start + visit < count ? start + visit : start - (visit - (count - start)) - 1;
            var result = GetNextPrize(meta, fromLists[at], markAsReceived, skipReserved);
            if (result == null)
                continue;
            SavedData.loops[meta] = at;
            Save();
            return result;
        }
        return default;
    }

    public TPrizeInfo? GetNextPrize(string meta, TList fromList, bool markAsReceived, bool skipReserved)
    {
        while (true)
        {
            if (!Rewards.TryGetValue(fromList, out var list))
                throw new KeyNotFoundException($"List {fromList} not found in prizes pool.");
            var data = SavedData;

            var reserved = data.reserved.GetValueOrDefault(meta);
            if (!string.IsNullOrEmpty(reserved))
            {
                if (skipReserved)
                {
                    data.skipped.Add(reserved);
                }
                else if (list.Find(entry => entry.Id == reserved) is { } held)
                {
                    if (markAsReceived)
                        MarkAsReceived(held);
                    return held;
                }
                data.reserved.Remove(meta);
                Save();
            }

            foreach (var entry in list)
            {
                if (!CanBeReceived(entry))
                    continue;
                var holder = HolderOf(entry.Id);
                if (holder != null && holder != meta)
                    continue;
                if (markAsReceived)
                    MarkAsReceived(entry);
                else
                    ReserveReward(meta, entry);
                return entry;
            }

            if (!list.Exists(entry => data.skipped.Contains(entry.Id)))
                return default;
            foreach (var entry in list)
                data.skipped.Remove(entry.Id);
            Save();
        }
    }

    public bool IsReceived(TPrizeInfo prize) => SavedData.received.Contains(prize.Id);

    public bool CanBeReceived(TPrizeInfo prize) => !SavedData.received.Contains(prize.Id) && !SavedData.skipped.Contains(prize.Id);

    public void MarkAsReceived(TPrizeInfo prize)
    {
        UnreserveReward(prize);
        SavedData.received.Add(prize.Id);
        Save();
    }

    public void MarkAsNotReceived(TPrizeInfo prize)
    {
        SavedData.received.Remove(prize.Id);
        Save();
    }

    public void MarkAllAsNotReceived()
    {
        SavedData.received.Clear();
        Save();
    }

    public void ReserveReward(string meta, TPrizeInfo prize)
    {
        SavedData.reserved[meta] = prize.Id;
        Save();
    }

    public void UnreserveReward(TPrizeInfo prize)
    {
        var holder = HolderOf(prize.Id);
        if (holder == null)
            return;
        SavedData.reserved.Remove(holder);
        Save();
    }

    /// <summary>Lists keyed by anything but text cannot be made from the test's data, so this pool keeps its own.</summary>
    public virtual void SetPoolFromAbTest(Dictionary<string, List<string>> abData)
    {
    }

    protected void SetOverride(Dictionary<TList, List<TPrizeInfo>> lists) => prizePoolsOverride = lists;

    private string? HolderOf(string id)
    {
        foreach (var (meta, held) in SavedData.reserved)
        {
            if (held == id)
                return meta;
        }
        return null;
    }

    private void Save() => DataState.Set(SavedDataPath, SavedData, writeToPrefs: true);
}
