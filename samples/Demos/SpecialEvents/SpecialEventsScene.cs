using System.Numerics;
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Services;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.KitScreens;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SingleChest;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.SpecialEventUiContent;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.SpecialEvents;

/// <summary>
/// The special events' widgets and the single chest on their own: the menu's timed counter and a level's small one
/// over the village, and buttons that open the chest, announce each event, end one short of its goal with and
/// without the video, win one, and collect an item. Videos always play to the end here.
/// </summary>
internal static class SpecialEventsScene
{
    public const string Name = "SpecialEvents";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));

        LevelAssets.Register();
        SpecialEventAssets.Register();
        ServiceData.Register();
        var container = Services.Container;
        Services.CreateServiceSingleton<IAdvertisingManager, DemoAdvertisingManager>(new DemoAdvertisingManager());
        new DataStateService().Register(container, () => { }, Failed);
        new StatisticsManager().Register(container, () => { }, Failed);
        new PlayerPrefsService().Register(container, () => { }, Failed);
        var updater = new UpdaterService();
        updater.Register(container, () => { }, Failed);
        scene.Create("Updater").Add<UpdaterDriver>().updater = updater;
        scene.Create("Assets").Add<Game.Services.Assets.AssetsLoader>().Register(container, () => { }, Failed);
        ServiceData.ContentDatabase().Register(container, () => { }, Failed);
        Settings<RewardsPool>.Instance.Register(container, () => { }, Failed);
        var events = new DemoSpecialEvents();
        Services.CreateServiceSingleton<ISpecialEventsService, DemoSpecialEvents>(events);
        events.Run(SpecialEventType.Clover, 10, 6, 125, infinite: false);

        var root = ScreenCanvas.Create(scene, "Event UI");
        Village(root);
        var stage = Layer(root, "Counters");
        var big = Loader(stage, SpecialEventCounterType.BigEventCounter, new Vector2(0, -200));
        var small = Loader(stage, SpecialEventCounterType.SmallEventCounter, new Vector2(0, -440));
        var status = Status(stage);
        var manager = Manager(root);
        manager.Register(container, () => { }, Failed);

        var counterSettings = new SpecialEventCounterSettings(events);
        void Reload()
        {
            big.TryUnload();
            small.TryUnload();
            big.TryLoad(counterSettings, ignoreLevelNumber: true);
            small.TryLoad(counterSettings, ignoreLevelNumber: false);
        }
        Reload();

        var panel = Panel(stage);
        Row(panel, ("Chest", ButtonColor.Orange, () => manager.Show(UiScreenType.SingleChest, Chest(status), null)));
        Row(panel,
            ("Clover", ButtonColor.Green, () => Announce(SpecialEventType.Clover, 10, 2, 24 * 60 + 3, false)),
            ("Cup", ButtonColor.Blue, () => Announce(SpecialEventType.Cup, 10, 4, 125, false)),
            ("Star", ButtonColor.Purple, () => Announce(SpecialEventType.Star, 10, 0, 60, true)));
        Row(panel,
            ("Time's up", ButtonColor.Red, () => manager.Show(CustomUiPopupType.UnsuccessfulSpecialEvent, new DemoUnsuccessfulSettings(events.CurrentSpecialEventInfo!, true, status), null)),
            ("Ended", ButtonColor.Cream, () => manager.Show(CustomUiPopupType.UnsuccessfulSpecialEvent, new DemoUnsuccessfulSettings(events.CurrentSpecialEventInfo!, false, status), null)));
        Row(panel,
            ("Won", ButtonColor.Green, () => manager.Show(SuccessfulSpecialEventScreenTemplate.ScreenType, new DemoSuccessfulSettings(() => manager.Hide(SuccessfulSpecialEventScreenTemplate.ScreenType, null, null)), null)),
            ("Collect", ButtonColor.Orange, () =>
            {
                small.TryUnload();
                small.TryLoad(counterSettings, ignoreLevelNumber: false);
                events.CollectItem();
            }
        ));

        void Announce(SpecialEventType type, int required, int collected, int minutes, bool infinite)
        {
            events.Run(type, required, collected, minutes, infinite);
            Reload();
            manager.Show(CustomUiPopupType.SpecialEventAnnounce, new SpecialEventAnnounceSettings(events.CurrentSpecialEventInfo!, showAnimation: true), null);
        }
    }

    private static SingleChestSettings Chest(Action<string> status) => new()
    {
        RewardPoolLists = [.. RewardsPool.Service!.Rewards.Keys],
        GetCurrencyForReward = () => Reward.CreateCurrencyReward(100, Resources.Load<Sprite>("art/ui/icons/coin")),
        OnClaimedCallback = reward => status($"Claimed {reward.DisplayName ?? reward.Amount + " coins"}"),
        OnScreenHide = claimed => status(claimed ? "Chest closed with its prize" : "Chest left closed"),
    };

    private static UiManager Manager(SceneObject root)
    {
        var screens = Layer(root, "Screens");
        var popups = Layer(root, "Popups");
        var screenManager = screens.Add<UiScreenManager>();
        screenManager.activeItemsRoot = Layer(screens, "Shown");
        screenManager.usedItemsRoot = Layer(screens, "Pooled");
        var popupManager = popups.Add<UiPopupManager>();
        popupManager.sortingOrder = 100;
        popupManager.activeItemsRoot = Layer(popups, "Shown");
        popupManager.usedItemsRoot = Layer(popups, "Pooled");
        var chest = SingleChestScreenTemplate.Create<CustomUiScreenSingleChest>();
        chest.appearChestSoundSettings = SingleChestScreenTemplate.Sound("Whoosh01Open");
        screenManager.itemsTemplates.Add(UiScreenType.SingleChest, chest);
        screenManager.itemsTemplates.Add(SuccessfulSpecialEventScreenTemplate.ScreenType, SuccessfulSpecialEventScreenTemplate.Create());
        popupManager.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());
        popupManager.itemsTemplates.Add(UiPopupType.NoInternet, NoInternetPopupTemplate.Create<NoInternetPopupBase>());
        popupManager.itemsTemplates.Add(CustomUiPopupType.SpecialEventAnnounce, SpecialEventAnnouncePopupTemplate.Create());
        popupManager.itemsTemplates.Add(CustomUiPopupType.UnsuccessfulSpecialEvent, UnsuccessfulSpecialEventPopupTemplate.Create());
        var manager = root.Add<UiManager>();
        manager.screenManager = screenManager;
        manager.popupManager = popupManager;
        manager.Initialize(null);
        return manager;
    }

    private static SpecialEventCounterLoader Loader(SceneObject parent, SpecialEventCounterType type, Vector2 place)
    {
        var holder = parent.Child(type.ToString());
        holder.Get<UiRect>()!.Place(new Vector2(0.5f, 1), Vector2.Zero, place);
        var loader = holder.Add<SpecialEventCounterLoader>();
        loader.counterTemplateType = type;
        return loader;
    }

    private static Action<string> Status(SceneObject parent)
    {
        var label = parent.Child("Status").Add<Label>();
        label.Rect.Place(new Vector2(0.5f, 1), new Vector2(980, 90), new Vector2(0, -590));
        label.Style = TextStyles.Title with { Size = 52, MaxSize = 52, OutlineWidth = 5 };
        label.Text = "Special events";
        return text =>
        {
            label.Text = text;
            Log.Info("Special events: " + text);
        };
    }

    private static SceneObject Panel(SceneObject parent)
    {
        var panel = parent.Child("Panel");
        panel.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(1000, 820), new Vector2(0, 80), new Vector2(0.5f, 0));
        var back = panel.Add<Image>();
        back.VectorSprite = Art.Panel;
        back.Type = ImageType.Sliced;
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(44, 44, 44, 52);
        column.Spacing = 30;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return panel;
    }

    private static void Row(SceneObject panel, params (string Label, ButtonColor Color, Action Click)[] buttons)
    {
        var row = panel.Line("Row", Controls.ButtonHeight);
        row.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        foreach (var (label, color, click) in buttons)
            row.Button(label, color).WithClick().Clicked += click;
    }

    private static SceneObject Layer(SceneObject parent, string name)
    {
        var layer = parent.Child(name);
        layer.Get<UiRect>()!.Fill();
        return layer;
    }

    private static void Village(SceneObject root)
    {
        var picture = root.Child("Village");
        var fitter = picture.Add<AspectFitter>();
        fitter.AspectRatio = ScreenCanvas.Reference.X / ScreenCanvas.Reference.Y;
        fitter.Mode = AspectMode.EnvelopeParent;
        var image = picture.Add<Image>();
        image.VectorSprite = Art.LoaderBackground;
        image.CatchesInput = false;
    }

    private static void Failed(Framework.Foundation.Startup.IRegisterable service, Framework.Foundation.Startup.InitializationStatus status) =>
        Log.Error($"Special events demo: {service.GetType().Name} {status}");

    /// <summary>Runs the game's per-frame fan-out, which the application manager does in the game.</summary>
    private sealed class UpdaterDriver : Component
    {
        public UpdaterService? updater;

        protected override void OnFrame() => updater?.CustomUpdate(Time.Delta);
    }
}
