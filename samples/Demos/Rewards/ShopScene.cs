/*
 * Opens the three-item shop with either a full purse or a nearly empty one. Build creates the
 * shared rig, adds the shop's template and makes settings whose callbacks read, spend and earn
 * from one local coins count. Each button sets that count first and then shows the shop.
 */
using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Shop;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The three-item shop on its own, its seller standing behind the screen: buttons open it with plenty of coins or
/// with too few for its toy.
/// </summary>
internal static class ShopScene
{
    public const string Name = "Shop";

    public static void Build(Scene scene)
    {
        var demo = RewardsDemo.Create(scene, Name);
        demo.Screens.itemsTemplates.Add(UiScreenType.ThreeItemShop, ThreeItemShopScreenTemplate.Create<ThreeItemShopScreenBase>());
        var coins = 1250;
        void Report(string what) => demo.Status($"{what}\n{coins} coins");
        Report("Little shop");
        var coin = Resources.Load<Sprite>("art/ui/icons/coin");
        // The shop gets the rig's backstage layer as its root, which lies behind the screens. Its
        // coin prizes grow by slot, counted from zero: 150, 300, 450, against prices of 400, 600
        // and 800.
        ThreeItemShopScreenSettings Settings() => new()
        {
            RewardInfos = [new() { price = 400 }, new() { price = 600 }, new() { price = 800 }],
            Root = demo.Backstage,
            GetRewardsPoolListsSlot = _ => [.. RewardsPool.Service!.Rewards.Keys],
            GetRewardForSlot = i => Reward.CreateCurrencyReward((i + 1) * 150, coin),
            GetMoney = () => coins,
            SpendMoney = price => coins -= price,
            OnOpen = reward =>
            {
                // The price has its own callback, SpendMoney; here only a coin prize is added.
                if (reward.Type == RewardType.Currency)
                    coins += reward.Amount;
                Report($"Got {reward.DisplayName ?? reward.Amount + " coins"}");
            },
            OnClose = () => Report("Left the shop"),
        };
        demo.Row(("Shop with 1250 coins", ButtonColor.Orange, () =>
        {
            // Set before Show, because the shop asks for the purse through GetMoney and coins may
            // have changed on an earlier visit.
            coins = 1250;
            demo.Manager.Show(UiScreenType.ThreeItemShop, Settings(), null);
        }
        ));
        demo.Row(("Shop with 100 coins", ButtonColor.Blue, () =>
        {
            // 100 is below the lowest price, 400, so no item is within reach of the coins.
            coins = 100;
            demo.Manager.Show(UiScreenType.ThreeItemShop, Settings(), null);
        }
        ));
    }
}
