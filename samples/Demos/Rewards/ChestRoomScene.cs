/*
 * Builds a small stage where the chest room opens with three keys or with none. Build sets up the
 * shared rig, adds the room's template to the screen manager, then adds the two buttons that show
 * it. Coins and keys are local variables captured by the status line, the buttons and the room's
 * callbacks, so a change made by one is seen by the others.
 */
using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.ChestRoom;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The chest room on its own: the player's coins and keys, buttons that open the room with three keys or with none,
/// and one that takes the keys away. The best prize is the fifth chest opened.
/// </summary>
internal static class ChestRoomScene
{
    public const string Name = "ChestRoom";

    public static void Build(Scene scene)
    {
        var demo = RewardsDemo.Create(scene, Name);
        demo.Screens.itemsTemplates.Add(UiScreenType.ChestRoom, ChestRoomScreenTemplate.Create<UiScreenChestRoom>());
        var coins = 1250;
        var keys = 3;
        void Report(string what) => demo.Status($"{what}\n{coins} coins, {keys} keys");
        Report("Chest room");
        var coin = Resources.Load<Sprite>("art/ui/icons/coin");
        // Each show gets a new settings object, yet its functions read the live coins and keys.
        ChestRoomSettings Settings() => new()
        {
            CurrencyRewards = [.. new[] { 10, 15, 20, 25, 30, 40, 50, 75 }.Select(amount => Reward.CreateCurrencyReward(amount, coin))],
            RewardsPoolLists = [.. RewardsPool.Service!.Rewards.Keys],
            BestPrizeOpenIndex = 4,
            GetCurrencyForBestReward = () => Reward.CreateCurrencyReward(500, coin),
            GetMoney = () => coins,
            GetKeys = () => keys,
            AddKeys = delta => keys += delta,
            OnClaimedCallback = reward =>
            {
                // Only a currency reward changes the purse; an item is just reported.
                if (reward.Type == RewardType.Currency)
                    coins += reward.Amount;
                // A reward with no display name is reported by its amount, such as "Found 25
                // coins".
                Report($"Found {reward.DisplayName ?? reward.Amount + " coins"}");
            },
            OnScreenHide = () => Report("Left the room"),
        };
        demo.Row(("Open with 3 keys", ButtonColor.Orange, () =>
        {
            // Set before Show, so that keys left from an earlier visit do not carry over.
            keys = 3;
            demo.Manager.Show(UiScreenType.ChestRoom, Settings(), null);
        }
        ));
        demo.Row(("Open with none", ButtonColor.Blue, () =>
        {
            keys = 0;
            demo.Manager.Show(UiScreenType.ChestRoom, Settings(), null);
        }
        ));
    }
}
