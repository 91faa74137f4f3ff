/*
 * Runs the special-event widgets, the popups and the reward chest without the game around them.
 * Build first registers assets and services, with demo versions of the adverts and of the event
 * service, then starts an event and only after that creates the interface that reads it. Counters
 * are refreshed by unloading and loading them again, while popups and screens go through one
 * manager whose templates Manager fills in. Results come back as text through the callback made by
 * Status.
 */
using System.Numerics;
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Services;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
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

    /// <summary>
    /// Shared failure callback for the registrations in Build. The other callback is empty there,
    /// so Build goes straight on after each call.
    /// </summary>
    private static readonly Action<Framework.Foundation.Startup.IRegisterable, Framework.Foundation.Startup.InitializationStatus> Failed =
        DemoUi.Failed("Special events demo");

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);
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
        // Has to run before the counters load, since Run replaces the info object they are to
        // show: 6 of 10 items, with 125 minutes (2 h 5 min) on the timer.
        events.Run(SpecialEventType.Clover, 10, 6, 125, infinite: false);

        var root = ScreenCanvas.Create(scene, "Event UI");
        DemoUi.Village(root);
        var stage = GameUi.Layer(root, "Counters");
        var big = Loader(stage, SpecialEventCounterType.BigEventCounter, new Vector2(0, -200));
        var small = Loader(stage, SpecialEventCounterType.SmallEventCounter, new Vector2(0, -440));
        var status = Status(stage);
        var manager = Manager(root);
        manager.Register(container, () => { }, Failed);

        // Holds the service, not one event's info, so the same settings serve again after Run has
        // swapped the info.
        var counterSettings = new SpecialEventCounterSettings(events);
        // Takes the counters down first, so that they are built afresh for the current event. Only
        // the big one is told to ignore the level number.
        void Reload()
        {
            big.TryUnload();
            small.TryUnload();
            big.TryLoad(counterSettings, ignoreLevelNumber: true);
            small.TryLoad(counterSettings, ignoreLevelNumber: false);
        }
        Reload();

        var panel = DemoUi.Panel(stage, new Vector2(0.5f, 0), new Vector2(1000, 820), new Vector2(0, 80), new Padding(44, 44, 44, 52), 30);
        DemoUi.Row(panel, ("Chest", ButtonColor.Orange, () => manager.Show(UiScreenType.SingleChest, Chest(status), null)));
        DemoUi.Row(panel,
            ("Clover", ButtonColor.Green, () => Announce(SpecialEventType.Clover, 10, 2, 24 * 60 + 3, false)),
            ("Cup", ButtonColor.Blue, () => Announce(SpecialEventType.Cup, 10, 4, 125, false)),
            ("Star", ButtonColor.Purple, () => Announce(SpecialEventType.Star, 10, 0, 60, true)));
        // Both buttons read the info at the click, so they show the event announced last with its
        // present count; only the completion flag differs.
        DemoUi.Row(panel,
            ("Time's up", ButtonColor.Red, () => manager.Show(CustomUiPopupType.UnsuccessfulSpecialEvent, new DemoUnsuccessfulSettings(events.CurrentSpecialEventInfo!, true, status), null)),
            ("Ended", ButtonColor.Cream, () => manager.Show(CustomUiPopupType.UnsuccessfulSpecialEvent, new DemoUnsuccessfulSettings(events.CurrentSpecialEventInfo!, false, status), null)));
        DemoUi.Row(panel,
            ("Won", ButtonColor.Green, () => manager.Show(SuccessfulSpecialEventScreenTemplate.ScreenType, new DemoSuccessfulSettings(() => manager.Hide(SuccessfulSpecialEventScreenTemplate.ScreenType, null, null)), null)),
            ("Collect", ButtonColor.Orange, () =>
            {
                // The counter is reloaded before the item is added, because CollectItem raises
                // OnItemCollected at once. From 6 of 10, four clicks reach the goal; later ones
                // still reload but add nothing and raise no event.
                small.TryUnload();
                small.TryLoad(counterSettings, ignoreLevelNumber: false);
                events.CollectItem();
            }
        ));

        // The order counts: Run swaps in a new info object, Reload brings the counters to it, and
        // the popup is given that same object.
        void Announce(SpecialEventType type, int required, int collected, int minutes, bool infinite)
        {
            events.Run(type, required, collected, minutes, infinite);
            Reload();
            manager.Show(CustomUiPopupType.SpecialEventAnnounce, new SpecialEventAnnounceSettings(events.CurrentSpecialEventInfo!, showAnimation: true), null);
        }
    }

    /// <summary>
    /// Offers every pool key in RewardsPool, so that service must be registered before this is
    /// called. A reward's name is shown if it has one, otherwise its amount, since + binds tighter
    /// than ??: a nameless reward of 100 reads "Claimed 100 coins".
    /// </summary>
    private static SingleChestSettings Chest(Action<string> status) => new()
    {
        RewardPoolLists = [.. RewardsPool.Service!.Rewards.Keys],
        GetCurrencyForReward = () => Reward.CreateCurrencyReward(100, Resources.Load<Sprite>("art/ui/icons/coin")),
        OnClaimedCallback = reward => status($"Claimed {reward.DisplayName ?? reward.Amount + " coins"}"),
        OnScreenHide = claimed => status(claimed ? "Chest closed with its prize" : "Chest left closed"),
    };

    /// <summary>
    /// Build's buttons ask for screens and popups by these keys, so a button for a new one needs
    /// its template added here under the same key. Unlock and NoInternet are filled in too, though
    /// no button in Build shows them directly.
    /// </summary>
    private static UiManager Manager(SceneObject root)
    {
        var manager = DemoUi.Manager(root);
        var screenManager = manager.ScreenManager;
        var popupManager = manager.PopupManager;
        var chest = SingleChestScreenTemplate.Create<CustomUiScreenSingleChest>();
        chest.appearChestSoundSettings = SingleChestScreenTemplate.Sound("Whoosh01Open");
        screenManager.itemsTemplates.Add(UiScreenType.SingleChest, chest);
        screenManager.itemsTemplates.Add(SuccessfulSpecialEventScreenTemplate.ScreenType, SuccessfulSpecialEventScreenTemplate.Create());
        popupManager.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());
        popupManager.itemsTemplates.Add(UiPopupType.NoInternet, NoInternetPopupTemplate.Create<NoInternetPopupBase>());
        popupManager.itemsTemplates.Add(CustomUiPopupType.SpecialEventAnnounce, SpecialEventAnnouncePopupTemplate.Create());
        popupManager.itemsTemplates.Add(CustomUiPopupType.UnsuccessfulSpecialEvent, UnsuccessfulSpecialEventPopupTemplate.Create());
        return manager;
    }

    /// <summary>
    /// Makes a holder of zero size anchored at the top centre, so a negative y moves it down. It
    /// only names the template; loading waits until Reload calls TryLoad.
    /// </summary>
    private static SpecialEventCounterLoader Loader(SceneObject parent, SpecialEventCounterType type, Vector2 place)
    {
        var holder = parent.Child(type.ToString());
        holder.Get<UiRect>()!.Place(new Vector2(0.5f, 1), Vector2.Zero, place);
        var loader = holder.Add<SpecialEventCounterLoader>();
        loader.counterTemplateType = type;
        return loader;
    }

    /// <summary>
    /// The returned action keeps hold of the label, so the chest and popup callbacks can write to
    /// it without knowing the layout.
    /// </summary>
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

    /// <summary>Runs the game's per-frame fan-out, which the application manager does in the game.</summary>
    private sealed class UpdaterDriver : Component
    {
        public UpdaterService? updater;

        /// <summary>
        /// Does nothing until Build has set the field, which happens just after the component is
        /// added.
        /// </summary>
        protected override void OnFrame() => updater?.CustomUpdate(Time.Delta);
    }
}
