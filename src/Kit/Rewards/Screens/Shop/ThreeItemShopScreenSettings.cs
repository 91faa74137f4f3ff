/*
 * Gives defaults that let the shop be shown with no caller behind it: no slot records, empty pool
 * lists, no money and a spend that does nothing.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Rewards.Screens.Shop;

/// <summary>Plain shop settings: a held prize is passed over, so each show offers fresh ones.</summary>
public class ThreeItemShopScreenSettings : IThreeItemShopScreenSettings
{
    /// <summary>
    /// The empty default suits a screen initialized without settings, which returns before reading
    /// it; otherwise the screen indexes one record per slot.
    /// </summary>
    public ThreeItemShopRewardInfo[] RewardInfos { get; set; } = [];

    public SceneObject? Root { get; set; }

    public Func<int, string[]> GetRewardsPoolListsSlot { get; set; } = _ => [];

    public Func<int, Reward>? GetRewardForSlot { get; set; }

    public Func<int> GetMoney { get; set; } = () => 0;

    public Action<int> SpendMoney { get; set; } = _ => { };

    public Action<Reward>? OnOpen { get; set; }

    public Action? OnClose { get; set; }

    public string Placement { get; set; } = RewardedVideoPlacements.ThreeItemShop;

    public bool ShouldSkipReservedReward { get; set; } = true;

    public bool ShouldReserveReward { get; set; } = true;
}
