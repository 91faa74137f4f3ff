using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.Shop;

/// <summary>
/// One show of the three-item shop: a record per slot with its price, where the prizes come from, and the caller's
/// money, which the shop reads and spends only through these members.
/// </summary>
public interface IThreeItemShopScreenSettings : IScreenSettings, IAdvertisedScreenSettings, IRewardedScreenSettings
{
    /// <summary>One record per slot; the caller sets the prices, the shop fills in the prizes and how each opens.</summary>
    ThreeItemShopRewardInfo[] RewardInfos { get; }

    /// <summary>Where the shop's scene with its seller is placed.</summary>
    SceneObject? Root { get; }

    /// <summary>The pool lists of slot 0, 1 or 2.</summary>
    Func<int, string[]> GetRewardsPoolListsSlot { get; }

    /// <summary>The prize of slot 0, 1 or 2 when the pool gives none; required whenever the pool can run dry.</summary>
    Func<int, Reward>? GetRewardForSlot { get; }

    Func<int> GetMoney { get; }

    Action<int> SpendMoney { get; }

    Action<Reward>? OnOpen { get; }

    Action? OnClose { get; }
}
