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
    private PrizeDraw<TList, TPrizeInfo>? draw;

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

    private PrizeDraw<TList, TPrizeInfo> Draw => draw ??= new(
        () => new PrizeRecord(SavedData.reserved, SavedData.received, SavedData.skipped, SavedData.loops),
        Save,
        () => Rewards,
        prize => prize.Id,
        CanBeReceived);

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

    public TPrizeInfo? GetNextPrize(string meta, TList[] fromLists, bool markAsReceived, bool skipReserved) =>
        Draw.FromLists(meta, fromLists, list => GetNextPrize(meta, list, markAsReceived, skipReserved));

    public TPrizeInfo? GetNextPrize(string meta, TList fromList, bool markAsReceived, bool skipReserved) =>
        Draw.FromList(meta, fromList, skipReserved, markAsReceived ? PrizeTake.Receive : PrizeTake.Reserve);

    public bool IsReceived(TPrizeInfo prize) => Draw.IsReceived(prize.Id);

    public bool CanBeReceived(TPrizeInfo prize) => Draw.IsFree(prize.Id);

    public void MarkAsReceived(TPrizeInfo prize) => Draw.Receive(prize.Id);

    public void MarkAsNotReceived(TPrizeInfo prize) => Draw.Unreceive(prize.Id);

    public void MarkAllAsNotReceived() => Draw.UnreceiveAll();

    public void ReserveReward(string meta, TPrizeInfo prize) => Draw.Reserve(meta, prize.Id);

    public void UnreserveReward(TPrizeInfo prize) => Draw.Unreserve(prize.Id);

    /// <summary>Lists keyed by anything but text cannot be made from the test's data, so this pool keeps its own.</summary>
    public virtual void SetPoolFromAbTest(Dictionary<string, List<string>> abData)
    {
    }

    protected void SetOverride(Dictionary<TList, List<TPrizeInfo>> lists) => prizePoolsOverride = lists;

    private void Save() => DataState.Set(SavedDataPath, SavedData, writeToPrefs: true);
}
