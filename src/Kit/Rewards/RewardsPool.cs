using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Rewards;

/// <summary>
/// The rewards pool asset: the prize lists and their gallery settings. Its record lives in the data state under
/// "prize_pool.saved_data", mirrored to the preferences store at every change.
/// </summary>
public class RewardsPool : IRewardsPool
{
    public const string DataMainLeaf = "prize_pool";
    public const string SavedDataLeaf = "saved_data";
    public const string SavedDataPath = DataMainLeaf + "." + SavedDataLeaf;

    public Dictionary<string, PoolSettings> poolsSettings = [];
    public Dictionary<string, List<RewardInfo>> rewards = [];
    public string[] initiallyOpenedRewardsIds = [];

    private Dictionary<string, List<RewardInfo>>? rewardsOverride;
    private IDataStateService? dataStateService;
    private RewardsPoolSavedData? savedData;

    public RewardsPool()
    {
    }

    /// <summary>A pool that keeps its record in <paramref name="dataState"/> instead of the registered service.</summary>
    public RewardsPool(IDataStateService dataState) => dataStateService = dataState;

    /// <summary>The pool registered in the service container, or none.</summary>
    public static IRewardsPool? Service => Services.GetService<IRewardsPool>();

    public int Order => 700;

    public int ServiceId => 700;

    public Dictionary<string, List<RewardInfo>> Rewards
    {
        get => rewardsOverride ?? rewards;
        set => rewardsOverride = value;
    }

    public Dictionary<string, PoolSettings> PoolsList => poolsSettings;

    public string[] InitiallyOpenedRewardsIds => initiallyOpenedRewardsIds;

    private IDataStateService DataState => dataStateService ??= Services.GetRequiredService<IDataStateService>();

    private RewardsPoolSavedData SavedData => savedData ??= DataState.Get<RewardsPoolSavedData?>(SavedDataPath, null) ?? new RewardsPoolSavedData();

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<RewardsPool>(this).BindTo<IRewardsPool>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public List<RewardInfo> GetReceivedRewards(string[] fromLists)
    {
        var result = new List<RewardInfo>();
        var current = Rewards;
        foreach (var name in fromLists)
            result.AddRange(current[name].Where(entry => SavedData.received.Contains(entry.Id)));
        return result;
    }

    public RewardInfo?[]? GetNextRewards(string[] fromLists, bool dontReserve, string[] metas)
    {
        if (metas.Length == 0 || fromLists.Length == 0)
            return null;
        var result = new RewardInfo?[metas.Length];
        result[0] = GetNextReward(metas[0], fromLists, skipReserved: false, dontReserve: false);
        if (result[0] == null)
            return result;
        // A first prize that came from a reservation made elsewhere has no recorded list; the first list stands in.
        var list = fromLists[Math.Clamp(LoopOf(metas[0]), 0, fromLists.Length - 1)];
        for (var i = 1; i < metas.Length; i++)
            result[i] = GetNextReward(metas[i], list, skipReserved: false, dontReserve: false);
        if (dontReserve)
        {
            foreach (var entry in result)
            {
                if (entry != null)
                    UnreserveReward(entry.Id);
            }
        }
        return result;
    }

    public RewardInfo? GetNextReward(string meta, string[] fromLists, bool skipReserved, bool dontReserve)
    {
        var count = fromLists.Length;
        var last = LoopOf(meta);
        if (!string.IsNullOrEmpty(ReservedFor(meta)))
        {
            if (count == 0)
                return null;
            var held = GetNextReward(meta, fromLists[Math.Clamp(last, 0, count - 1)], skipReserved, dontReserve);
            // A miss has dropped the reservation, so the second run rotates over the lists.
            return held ?? GetNextReward(meta, fromLists, skipReserved, dontReserve);
        }

        var start = last + 1 >= count ? 0 : last + 1;
        for (var visit = 0; visit < count; visit++)
        {
            var index = start + visit < count ? start + visit : start - (visit - (count - start)) - 1;
            var result = GetNextReward(meta, fromLists[index], skipReserved, dontReserve);
            if (result == null)
                continue;
            SavedData.loops[meta] = index;
            Save();
            return result;
        }
        return null;
    }

    public RewardInfo? GetNextReward(string meta, string fromList, bool skipReserved, bool dontReserve)
    {
        while (true)
        {
            if (!Rewards.TryGetValue(fromList, out var list))
                throw new KeyNotFoundException("List " + fromList + " not found in prizes pool.");
            var data = SavedData;

            var reserved = data.reserved.GetValueOrDefault(meta);
            if (!string.IsNullOrEmpty(reserved))
            {
                if (skipReserved)
                {
                    data.skipped.Add(reserved);
                }
                else
                {
                    var held = list.Find(entry => entry.Id == reserved);
                    if (held != null)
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
                if (!dontReserve)
                    ReserveReward(meta, entry.Id);
                return entry;
            }

            if (!list.Exists(entry => data.skipped.Contains(entry.Id)))
                return null;
            // Everything left was turned down: those prizes come back, once each, and the draw runs again.
            foreach (var entry in list)
                data.skipped.Remove(entry.Id);
            Save();
        }
    }

    public bool HasRewardFor(string meta, string fromList) =>
        GetNextReward(meta, fromList, skipReserved: false, dontReserve: true) != null;

    public bool IsReceived(string id) => SavedData.received.Contains(id);

    public bool CanBeReceived(RewardInfo reward) =>
        reward.IsActive && !SavedData.received.Contains(reward.Id) && !SavedData.skipped.Contains(reward.Id);

    public void MarkAsReceived(string id)
    {
        UnreserveReward(id);
        SavedData.received.Add(id);
        Save();
    }

    public void MarkAsNotReceived(string id)
    {
        SavedData.received.Remove(id);
        Save();
    }

    public void MarkAllAsNotReceived()
    {
        SavedData.received.Clear();
        Save();
    }

    public void ReserveReward(string meta, string id)
    {
        SavedData.reserved[meta] = id;
        Save();
    }

    public void UnreserveReward(string id)
    {
        var holder = HolderOf(id);
        if (holder == null)
            return;
        SavedData.reserved.Remove(holder);
        Save();
    }

    public string? GetSelectedItem(string meta) => SavedData.selected.GetValueOrDefault(meta);

    public void SetSelectedItem(string meta, string id)
    {
        SavedData.selected[meta] = id;
        Save();
    }

    public void SetPoolFromAbTest(Dictionary<string, List<RewardInfo>> abData) => rewardsOverride = abData;

    private string? ReservedFor(string meta) => SavedData.reserved.GetValueOrDefault(meta);

    private int LoopOf(string meta) => SavedData.loops.TryGetValue(meta, out var index) ? index : -1;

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
