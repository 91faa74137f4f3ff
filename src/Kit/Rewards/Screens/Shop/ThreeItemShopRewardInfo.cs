namespace BrindleHollow.Kit.Rewards.Screens.Shop;

/// <summary>One slot of the shop: its price in tickets, whether a video opens it instead, and its prize.</summary>
public sealed class ThreeItemShopRewardInfo
{
    public int price;
    public bool isAds;
    public Reward? reward;
}
