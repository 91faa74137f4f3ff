using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Rewards;

/// <summary>What a reward screen hands out: an amount of currency, or a content item with its pictures.</summary>
public sealed class Reward
{
    public string? Id { get; set; }

    public RewardType Type { get; set; }

    public int Amount { get; set; }

    public Sprite? Icon { get; set; }

    public Sprite? InactiveIcon { get; set; }

    public SceneObject? PreviewObject { get; set; }

    public string? DisplayName { get; set; }

    /// <summary>A prize drawn for <paramref name="meta"/> from the registered pool, or none when it has nothing left.</summary>
    public static Reward? CreateFromPool(string meta, string[] fromLists, bool skipReserved, bool shouldReserve)
    {
        var pool = RewardsPool.Service ?? throw new InvalidOperationException("No rewards pool is registered.");
        var info = pool.GetNextReward(meta, fromLists, skipReserved, dontReserve: !shouldReserve);
        return info == null ? null : CreateFromRewardInfo(info);
    }

    /// <summary>The reward of the registered content database's item for the entry's id.</summary>
    public static Reward CreateFromRewardInfo(RewardInfo info)
    {
        var database = Services.GetService<IContentDatabase>();
        var item = database?.Get(info.Id) ?? throw new InvalidOperationException("There is no ContentItem with id `" + info.Id + "` in Content Database");
        return CreateFromContentItem(item);
    }

    public static Reward CreateFromContentItem(IContentItem item) => new()
    {
        Type = RewardType.Content,
        Id = item.Id,
        DisplayName = item.DisplayName,
        Icon = item.GetIcon(),
        InactiveIcon = item.GetInactiveIcon(),
        PreviewObject = item.GetPreviewObject(),
    };

    public static Reward CreateCurrencyReward(int amount, Sprite? icon) => new()
    {
        Type = RewardType.Currency,
        Amount = amount,
        Icon = icon,
    };
}
