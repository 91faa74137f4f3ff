/*
 * Sets up the roulette with a purse of its own and one button to open it. Build creates the shared
 * rig, adds the roulette's template and hands the screen a set of callbacks. Those callbacks and
 * the status line share the local coins count, so winnings carry over from one visit to the next.
 */
using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The roulette on its own: four coin segments and four drawn from the pool, a period of two minutes so that the
/// free spin comes back while watching, and every video watched to the end.
/// </summary>
internal static class RouletteScene
{
    public const string Name = "Roulette";

    /// <summary>
    /// Base amounts for the coin slots; Build doubles them for the second four.
    /// </summary>
    private static readonly int[] Coins = [25, 50, 100, 250];

    public static void Build(Scene scene)
    {
        var demo = RewardsDemo.Create(scene, Name);
        demo.Screens.itemsTemplates.Add(UiScreenType.Roulette, RouletteScreenTemplate.Create<RouletteScreen>());
        var coins = 1250;
        void Report(string what) => demo.Status($"{what}\n{coins} coins");
        Report("Lucky wheel");
        var coin = Resources.Load<Sprite>("art/ui/icons/coin");
        // The eight weights add up to 105, so they are not percentages. Coin amounts go round the
        // four in Coins, growing with each round: slot 1 gives 50 * 1 = 50, and slot 5 gives 50 *
        // 2 = 100.
        RouletteSettings Settings() => new()
        {
            RouletteRewardContainers = [.. new[] { 30, 25, 20, 10, 8, 6, 4, 2 }.Select(weight => new RouletteRewardContainer(weight))],
            RouletteUpdateInterval = TimeSpan.FromMinutes(2),
            GetRewardPoolListsSlot = _ => [.. RewardsPool.Service!.Rewards.Keys],
            GetRewardForSlot = i => Reward.CreateCurrencyReward(Coins[i % Coins.Length] * (i / Coins.Length + 1), coin),
            GetCurrency = () => coins,
            OnRewardClaimed = reward =>
            {
                // Items won from the pool do not touch the coins.
                if (reward.Type == RewardType.Currency)
                    coins += reward.Amount;
                Report($"Won {reward.DisplayName ?? reward.Amount + " coins"}");
            },
            OnScreenHide = () => Report("Left the wheel"),
        };
        demo.Row(("Spin the wheel", ButtonColor.Orange, () => demo.Manager.Show(UiScreenType.Roulette, Settings(), null)));
    }
}
