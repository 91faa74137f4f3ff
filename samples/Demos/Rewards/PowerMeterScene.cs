using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The flat power meter on its own: a free hit for coins, then a super and a mega hit, each for a video that plays
/// to the end, for hats or pets and then garden or home things (or more coins once those are all won).
/// </summary>
internal static class PowerMeterScene
{
    public const string Name = "PowerMeter";

    public static void Build(Scene scene)
    {
        var demo = RewardsDemo.Create(scene, Name);
        demo.Screens.itemsTemplates.Add(UiScreenType.PowerMeter, PowerMeterScreenTemplate.Create<PowerMeterScreen>());
        var coins = 1250;
        void Report(string what) => demo.Status($"{what}\n{coins} coins");
        Report("Power meter");
        var coin = Resources.Load<Sprite>("art/ui/icons/coin");
        PowerMeterSettings Settings() => new()
        {
            CurrencyReward = Reward.CreateCurrencyReward(50, coin),
            GetRewardPoolListsSlot = slot => slot == 0 ? [CollectableItems.Hats, CollectableItems.Pets] : [CollectableItems.Garden, CollectableItems.Decor],
            GetRewardForSlot = slot => Reward.CreateCurrencyReward(slot * 150, coin),
            GetMoney = () => coins,
            OnRewardGet = reward =>
            {
                if (reward.Type == RewardType.Currency)
                    coins += reward.Amount;
                Report($"Won {reward.DisplayName ?? reward.Amount + " coins"}");
            },
            OnScreenHide = () => Report("Left the meter"),
        };
        demo.Row(("Try your strength", ButtonColor.Orange, () => demo.Manager.Show(UiScreenType.PowerMeter, Settings(), null)));
    }
}
