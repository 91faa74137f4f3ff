using BrindleHollow.Engine.Animation;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Kit.Builder;

/// <summary>
/// The town of the builder: its locations, the buildings in the order they are offered with prices and variants,
/// the trophy types with their level templates, and the camera's pan settings and sky.
/// </summary>
public sealed class BuilderData : ScriptableSingleton<BuilderData>
{
    public ItemData[] itemsUnlockOrder = [];
    public string[] locationIds = [];

    /// <summary>Locations open without any stored key; the first is where free look starts.</summary>
    public string[] locationIdsUnlockedByDefault = [];

    /// <summary>The trophy types in a fixed key order, which is the order waiting trophies are shown in.</summary>
    public Dictionary<string, TrophyData> trophiesTypes = [];

    public string trophiesLocationId = "";
    public bool tryShowDecorAfterBuilding;
    public BuilderScrollData scrollData = new();
    public Gradient builderBackgroundGradient = new();

    public string[] LocationIds => locationIds;

    public string[] TrophyTypes => [.. trophiesTypes.Keys];

    public string TrophiesLocationId => trophiesLocationId;

    public IReadOnlyList<ItemData> ItemsUnlockOrder => itemsUnlockOrder;

    public IReadOnlyList<string> LocationIdsUnlockedByDefault => locationIdsUnlockedByDefault;

    public BuilderScrollData ScrollData => scrollData;

    public Gradient BuilderBackgroundGradient => builderBackgroundGradient;

    public IReadOnlyList<string> GetAllItemIds() => Array.ConvertAll(itemsUnlockOrder, item => item.Id);

    /// <summary>The one item with this id; none or several is an error.</summary>
    public ItemData GetItemData(string itemId)
    {
        ItemData? found = null;
        foreach (var item in itemsUnlockOrder)
        {
            if (!string.Equals(item.Id, itemId, StringComparison.Ordinal))
                continue;
            if (found != null)
                throw new InvalidOperationException($"BuilderData has more than one item '{itemId}'.");
            found = item;
        }
        return found ?? throw new InvalidOperationException($"BuilderData has no item '{itemId}'.");
    }

    public TrophyData? GetTrophyData(string type) => trophiesTypes.GetValueOrDefault(type);

    /// <summary>The template link of a trophy level counted from 1, or none outside the type's levels.</summary>
    public AssetLink? GetTrophyTemplate(string type, int level)
    {
        var data = GetTrophyData(type);
        if (data == null || level <= 0 || level > data.levels.Count)
            return null;
        return data.levels[level - 1];
    }

    public static bool CheckItemsOrderDuplicates(ItemData[]? order) =>
        CheckForDuplicates(order == null ? null : Array.ConvertAll(order, item => item.Id));

    /// <summary>False as soon as one id occurs twice; a missing array passes.</summary>
    public static bool CheckForDuplicates(string[]? ids)
    {
        if (ids == null)
            return true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (!seen.Add(id))
                return false;
        }
        return true;
    }
}
