using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The 3D power meter in its room: the screen always shows the outlined setup, and a second screen of the same
/// kind, built the game's way by extending the screen, shows the room's plain setup.
/// </summary>
internal static class PowerMeter3DScene
{
    public const string Name = "PowerMeter3D";
    public const string PlainType = "PowerMeter3DPlain";

    public static void Build(Scene scene)
    {
        var demo = RewardsDemo.Create(scene, Name);
        demo.Screens.itemsTemplates.Add(UiScreenType.PowerMeter3D, PowerMeter3DScreenTemplate.Create<PowerMeter3DScreen>());
        var plain = PowerMeter3DScreenTemplate.Create<PlainRoomScreen>();
        plain.itemType = PlainType;
        demo.Screens.itemsTemplates.Add(PlainType, plain);
        var room = scene.Create("Meter Room Root");
        var coins = 1250;
        void Report(string what) => demo.Status($"{what}\n{coins} coins");
        Report("Strong arm");
        var coin = Resources.Load<Sprite>("art/ui/icons/coin");
        PowerMeter3DSettings Settings() => new()
        {
            PowerMeterRoot = room,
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
            OnScreenHide = () =>
            {
                // The village picture would cover the room, so it steps aside while a room is shown.
                demo.Backdrop.SetActive(true);
                demo.Stage.SetActive(true);
                Report("Left the room");
            },
        };
        void Open(string type)
        {
            demo.Backdrop.SetActive(false);
            demo.Stage.SetActive(false);
            demo.Manager.Show(type, Settings(), null);
        }
        demo.Row(("Outlined room", ButtonColor.Orange, () => Open(UiScreenType.PowerMeter3D)));
        demo.Row(("Plain room", ButtonColor.Blue, () => Open(PlainType)));
    }

    /// <summary>The 3D screen with the room's plain setup in place of the outlined one.</summary>
    private sealed class PlainRoomScreen : PowerMeter3DScreen
    {
        public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
        {
            base.Initialize(screenSettings, stateEvents);
            if (powerMeterController != null && powerMeterService != null && powerMeter3DSettings != null)
                powerMeterController.Initialize(powerMeter3DSettings, powerMeterService, PowerMeterType.NoOutline);
        }
    }
}
