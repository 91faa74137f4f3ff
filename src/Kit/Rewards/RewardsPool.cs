/*
 * Holds named prize lists and decides which entry a caller, identified by a meta key, gets next.
 * The public methods are thin: picking, reserving, receipts and list rotation go to one lazily
 * built PrizeDraw, which calls back here for the lists, the availability test and saving. The draw
 * and the saved record share the same collections. The data state is looked up on first need, so
 * its service must be registered by then unless the constructor was given one.
 */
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
    private PrizeDraw<string, RewardInfo>? draw;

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
        // An override hides the asset's lists as a whole, with no merging by name; setting null
        // brings them back.
        get => rewardsOverride ?? rewards;
        set => rewardsOverride = value;
    }

    public Dictionary<string, PoolSettings> PoolsList => poolsSettings;

    public string[] InitiallyOpenedRewardsIds => initiallyOpenedRewardsIds;

    private IDataStateService DataState => dataStateService ??= Services.GetRequiredService<IDataStateService>();

    /// <summary>
    /// Read from the data state once and then kept in memory. When nothing is stored, a new empty
    /// record takes its place and reaches the store at the first Save.
    /// </summary>
    private RewardsPoolSavedData SavedData => savedData ??= DataState.Get<RewardsPoolSavedData?>(SavedDataPath, null) ?? new RewardsPoolSavedData();

    /// <summary>
    /// The record wraps the live collections of SavedData, so what the draw changes in them is what
    /// Save writes. The lists are passed as a function because Rewards can switch to an override
    /// after the draw exists.
    /// </summary>
    private PrizeDraw<string, RewardInfo> Draw => draw ??= new(
        () => new PrizeRecord(SavedData.reserved, SavedData.received, SavedData.skipped, SavedData.loops),
        Save,
        () => Rewards,
        reward => reward.Id,
        CanBeReceived);

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<RewardsPool>(this).BindTo<IRewardsPool>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public List<RewardInfo> GetReceivedRewards(string[] fromLists)
    {
        var result = new List<RewardInfo>();
        var current = Rewards;
        // A name missing from the current lists throws KeyNotFoundException, and an entry whose id
        // is in two of the lists is returned twice.
        foreach (var name in fromLists)
            result.AddRange(current[name].Where(entry => IsReceived(entry.Id)));
        return result;
    }

    /// <summary>
    /// Draws the first prize across the lists and the others from the list that gave it. Empty
    /// input gives null; otherwise there is one slot per meta, and a null slot means that meta got
    /// no prize.
    /// </summary>
    public RewardInfo?[]? GetNextRewards(string[] fromLists, bool dontReserve, string[] metas)
    {
        if (metas.Length == 0 || fromLists.Length == 0)
            return null;
        var result = new RewardInfo?[metas.Length];
        // Reserves even when dontReserve is set, so that the later draws can see this entry as
        // held; the loop at the end releases the holds again.
        result[0] = GetNextReward(metas[0], fromLists, skipReserved: false, dontReserve: false);
        if (result[0] == null)
            return result;
        // A first prize that came from a reservation made elsewhere has no recorded list; the first list stands in.
        var list = fromLists[Math.Clamp(Draw.LoopOf(metas[0]), 0, fromLists.Length - 1)];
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

    public RewardInfo? GetNextReward(string meta, string[] fromLists, bool skipReserved, bool dontReserve) =>
        Draw.FromLists(meta, fromLists, list => GetNextReward(meta, list, skipReserved, dontReserve));

    public RewardInfo? GetNextReward(string meta, string fromList, bool skipReserved, bool dontReserve) =>
        Draw.FromList(meta, fromList, skipReserved, dontReserve ? PrizeTake.Peek : PrizeTake.Reserve);

    public bool HasRewardFor(string meta, string fromList) =>
        GetNextReward(meta, fromList, skipReserved: false, dontReserve: true) != null;

    public bool IsReceived(string id) => Draw.IsReceived(id);

    /// <summary>
    /// The draw also uses this as its filter, so the two work as a pair: the active flag is checked
    /// here, the state of the id there.
    /// </summary>
    public bool CanBeReceived(RewardInfo reward) => reward.IsActive && Draw.IsFree(reward.Id);

    public void MarkAsReceived(string id) => Draw.Receive(id);

    public void MarkAsNotReceived(string id) => Draw.Unreceive(id);

    public void MarkAllAsNotReceived() => Draw.UnreceiveAll();

    public void ReserveReward(string meta, string id) => Draw.Reserve(meta, id);

    public void UnreserveReward(string id) => Draw.Unreserve(id);

    public string? GetSelectedItem(string meta) => SavedData.selected.GetValueOrDefault(meta);

    /// <summary>
    /// The choice bypasses the draw, so it has to be saved here.
    /// </summary>
    public void SetSelectedItem(string meta, string id)
    {
        SavedData.selected[meta] = id;
        Save();
    }

    /// <summary>
    /// The record is left alone, so receipts and reservations, which go by id, still apply to
    /// entries of the new lists with the same ids.
    /// </summary>
    public void SetPoolFromAbTest(Dictionary<string, List<RewardInfo>> abData) => rewardsOverride = abData;

    private void Save() => DataState.Set(SavedDataPath, SavedData, writeToPrefs: true);
}
