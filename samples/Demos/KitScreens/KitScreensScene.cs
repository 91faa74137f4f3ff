/*
 * Shows the kit's screens and popups through a flow of four states: menu, gameplay, result and
 * prize. Build registers the services, the UI manager, the states with their transitions and a
 * template for each screen and popup, and enters the menu last. A click on a hub button goes from
 * DemoHubScreen to HubSettings.Open, which either runs a named transition or asks the UI manager
 * for a popup. One wallet is shared by the hub and both result states, so what a result screen
 * adds is what the hub reads next. Transition names and button keys are plain strings that must
 * match at both ends.
 */
using System.Numerics;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;
using Map = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap;

namespace BrindleHollow.Demos.KitScreens;

/// <summary>
/// The kit's screens, popups and widgets in the game's look, driven by a small flow through the UI manager: a hub
/// menu with the coin counter, keys, level strip and paged tips opens the in-game screen, both kinds of result
/// screen, every common popup and the loader. Videos always play to the end here.
/// </summary>
internal static class KitScreensScene
{
    public const string Name = "KitScreens";

    /// <summary>
    /// Paired with TipIcons by index: Initialize loops over this array's length, so a tip without
    /// an icon would run past the end of the other.
    /// </summary>
    private static readonly string[] Tips = ["Find every hidden thing", "Stars fill your next prize", "Hammers build the town", "Keys open the chest"];
    private static readonly VectorSprite[] TipIcons = [Icons.Hint, Icons.Star, Icons.Hammer, Icons.Key];

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);
        // Both services are registered before the UI manager and the screens are built.
        Services.CreateServiceSingleton<IAdvertisingManager, DemoAdvertisingManager>(new DemoAdvertisingManager());
        Services.CreateServiceSingleton<IPrivacyManager, DemoPrivacyManager>(new DemoPrivacyManager());

        var root = ScreenCanvas.Create(scene, "Kit UI");
        DemoUi.Village(root);
        var manager = DemoUi.Manager(root);
        var screenManager = manager.ScreenManager;
        var popupManager = manager.PopupManager;
        manager.fadeComponent = GameUi.Fade(root, Color.FromHex("#2B1D14"));
        // The outcome arrives through the two callbacks, which only log it; Build goes on without
        // waiting for either.
        manager.Register(Services.Container, () => Log.Info("Kit screens: UI manager ready"), (_, status) => Log.Error($"Kit screens: UI manager {status}"));

        var loader = LoaderTemplate.Create(root);
        var wallet = new Wallet();
        var sequencer = new FlowSequencer();
        var hub = new HubSettings(wallet, manager, sequencer, loader);
        var menu = sequencer.CreateState("main_menu", UiScreenType.Main, hub);
        // This state carries no settings, so the in-game screen gets its way back to the menu
        // through its Sequencer field, set further down.
        var game = sequencer.CreateState("gameplay", UiScreenType.Ingame, null);
        // The result and prize states use the same screen type and so share one template; only the
        // prize flag in their settings tells them apart.
        var result = sequencer.CreateState("result", UiScreenType.ResultUnlock, new DemoResultSettings(wallet, prize: false));
        var prize = sequencer.CreateState("prize", UiScreenType.ResultUnlock, new DemoResultSettings(wallet, prize: true));
        // These names are what ExecuteTransition is called with in HubSettings and
        // DemoIngameScreen. The two ways back from the result screens have no name, and no code in
        // this class runs them by one.
        menu.GoesTo(game, "to_game");
        menu.GoesTo(result, "to_result");
        menu.GoesTo(prize, "to_prize");
        game.GoesTo(menu, "to_menu");
        result.GoesTo(menu);
        prize.GoesTo(menu);
        // Subscribed before the first SetState, so that entering the menu is logged too.
        sequencer.OnEnterState += state => Log.Info($"Kit screens: entered {state.StateAlias}");

        screenManager.itemsTemplates.Add(UiScreenType.Main, Hub());
        var ingame = IngameScreenTemplate.Create<DemoIngameScreen>();
        ingame.Sequencer = sequencer;
        screenManager.itemsTemplates.Add(UiScreenType.Ingame, ingame);
        screenManager.itemsTemplates.Add(UiScreenType.ResultUnlock, ResultUnlockScreenTemplate.Create<Kit.Ui.ResultUnlock.UiScreenResultUnlock>());
        popupManager.itemsTemplates.Add(UiPopupType.Settings, SettingsPopupTemplate.Create<SettingsPopupBase>());
        popupManager.itemsTemplates.Add(UiPopupType.RateUs, RateUsPopupTemplate.Create<RateUsPopup>());
        popupManager.itemsTemplates.Add(UiPopupType.NoInternet, NoInternetPopupTemplate.Create<NoInternetPopupBase>());
        popupManager.itemsTemplates.Add(UiPopupType.Message, MessagePopupTemplate.Create<UiPopupMessage>());
        popupManager.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());

        // Comes last because the menu state shows the Main screen, whose template has to be in the
        // manager by then.
        sequencer.SetState(menu, false, StateExitType.Exit);
    }

    /// <summary>The hub: a menu of the kit's screens with the coin counter, keys, level strip and tips.</summary>
    private static MainMenuScreen Hub()
    {
        var root = ScreenTemplate.New("Hub");
        var shade = root.Child("Shade");
        shade.Get<UiRect>()!.Fill();
        var dim = shade.Add<Image>();
        dim.VectorSprite = Art.Dim;
        dim.Color = new Color(1, 1, 1, 0.35f);
        // The shade covers the whole screen, so it must let touches through.
        dim.CatchesInput = false;

        var money = MoneyWidgetTemplate.Create(root);
        // Anchor and pivot are both the top left corner, so the offset moves the widget 90 to the
        // right and 60 down.
        money.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), MoneyWidgetTemplate.Size, new Vector2(90, -60), new Vector2(0, 1));
        var keys = KeyIndicatorsTemplate.Create(root);
        // The template's own size is read back and passed in again, because Place sets the size
        // along with the position.
        keys.Owner.Get<UiRect>()!.Place(new Vector2(1, 1), keys.Owner.Get<UiRect>()!.SizeDelta, new Vector2(-40, -60), new Vector2(1, 1));
        DemoUi.Title(root, "Brindle Hollow", 860, 220, 300);
        var map = ProgressMapTemplate.Create(root);
        map.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 1), ProgressMapTemplate.Size, new Vector2(0, -520), new Vector2(0.5f, 0.5f));

        var panel = DemoUi.Panel(root, new Vector2(0.5f, 0), new Vector2(1000, 1170), new Vector2(0, 90), new Padding(44, 44, 44, 52), 22);

        // The width is what the panel leaves inside its side padding: 1000 - 2 * 44 = 912.
        var tips = HorizontalScrollTemplate.Create(panel, "Tips", 1000 - 88, 300, Tips.Length);
        var play = panel.Button("Play", ButtonColor.Green, Icons.Play).WithClick();
        var grid = panel.Child("Grid");
        var gridLayout = grid.Add<LayoutElement>();
        // Room for three rows of 150 with two gaps of 22 between them, 494 in all. A tenth button
        // would need a fourth row and a greater height here.
        gridLayout.PreferredHeight = 3 * 150 + 2 * 22;
        var cells = grid.Add<GridLayoutGroup>();
        // Three columns take 3 * 290 + 2 * 20 = 910, which just fits the inner width of 912; wider
        // cells or gaps would push the third column out.
        cells.CellSize = new Vector2(290, 150);
        cells.Spacing = new Vector2(20, 22);
        cells.ChildAlignment = LayoutAlignment.UpperCenter;
        // The keys, not the captions, are what Open switches on: the button that reads "Note" is
        // "Message" there. A new entry needs a case of its own.
        var open = new Dictionary<string, Button>
        {
            ["Result"] = grid.Button("Result", ButtonColor.Orange, Icons.Hammer).WithClick(),
            ["Prize"] = grid.Button("Prize", ButtonColor.Purple, Icons.Star).WithClick(),
            ["Unlock"] = grid.Button("Unlock", ButtonColor.Purple, Icons.Lock).WithClick(),
            ["Settings"] = grid.Button("Settings", ButtonColor.Blue, Icons.Gear).WithClick(),
            ["Rate"] = grid.Button("Rate", ButtonColor.Blue, Icons.Heart).WithClick(),
            ["Offline"] = grid.Button("Offline", ButtonColor.Blue, Icons.NoWifi).WithClick(),
            ["Message"] = grid.Button("Note", ButtonColor.Cream, Icons.Info).WithClick(),
            ["Loader"] = grid.Button("Loader", ButtonColor.Cream, Icons.Clock).WithClick(),
            ["Fade"] = grid.Button("Fade", ButtonColor.Cream, Icons.Double).WithClick(),
        };

        var screen = root.Add<DemoHubScreen>();
        screen.itemType = UiScreenType.Main;
        screen.canvas = root.Get<Canvas>();
        screen.playButton = play;
        screen.moneyWidget = money;
        screen.keys = keys;
        screen.progressMap = map;
        screen.tips = tips;
        screen.buttons = open;
        root.Add<PopTransition>().panel = panel;
        return screen;
    }

    /// <summary>What the hub's buttons do: each opens a screen through the flow or a popup through the UI manager.</summary>
    private sealed class HubSettings(Wallet wallet, IUiManager manager, ISequencer sequencer, LoaderScreen loader) : IMainMenuSettings
    {
        private readonly Levels levels = new(wallet);
        private bool showGift;

        /// <summary>
        /// The name must match the transition from the menu to the gameplay state in Build.
        /// </summary>
        public Action? OnPlayClicked => () => sequencer.ExecuteTransition("to_game");

        /// <summary>
        /// Reads the wallet at each call, so the counter can pick up coins won since the hub was
        /// last shown.
        /// </summary>
        public Func<int>? GetCurrencyAmount => () => wallet.Coins;

        public Func<int>? KeysCount => () => wallet.Keys;

        public Func<bool>? IsBonusLevel => null;

        public Func<bool>? IsRouletteAvailable => null;

        public Map.IProgressMapDelegate? ProgressMapDelegate => levels;

        public Action? OnRouletteClicked => null;

        public Action? OnBuilderClicked => null;

        public Action? OnSettingsClicked => () => manager.Show(UiPopupType.Settings, new PrivacyShown(), null);

        /// <summary>
        /// Opens the rating popup, not a shop, and Open reuses it for the "Rate" button.
        /// </summary>
        public Action? OnShopClicked => () => manager.Show(UiPopupType.RateUs, null, null);

        /// <summary>
        /// Reached from the click handlers that DemoHubScreen adds, with the button's dictionary
        /// key. A name without a case does nothing.
        /// </summary>
        public void Open(string what)
        {
            switch (what)
            {
                case "Result":
                    sequencer.ExecuteTransition("to_result");
                    break;
                case "Prize":
                    sequencer.ExecuteTransition("to_prize");
                    break;
                case "Unlock":
                    // Flipped before use, so the first press shows the gift with an amount of 5,
                    // the second the house with 1, and so on in turn.
                    showGift = !showGift;
                    manager.Show(UiPopupType.Unlock, new PopupUnlockSettings
                    {
                        RewardSprite = (showGift ? Art.PrizeGift : Art.PrizeHouse).Preload(2),
                        RewardAmount = showGift ? 5 : 1,
                    }, null);
                    break;
                case "Settings":
                    // The property makes a new delegate at each read and is not null here, which
                    // is what the ! relies on.
                    OnSettingsClicked!();
                    break;
                case "Rate":
                    OnShopClicked!();
                    break;
                case "Offline":
                    // Goes to the popup manager directly to get the typed popup back, since the
                    // retry action is handed over through its Initialize. If no popup comes back,
                    // that step is skipped.
                    manager.PopupManager.Show<NoInternetPopupBase>(new UiPopupType.PopupDefinition(UiPopupType.NoInternet), null, null)
                        ?.Initialize(() => Log.Info("Kit screens: retry"));
                    break;
                case "Message":
                    manager.Show(UiPopupType.Message, new PopupMessageSettings { Message = "Your town was saved. See you soon!" }, null);
                    break;
                case "Loader":
                    loader.Show();
                    // Nothing is really loading, so a timer takes the loader away 1.8 seconds
                    // after it is shown.
                    Tween.DelayedCall(1.8f, loader.Hide);
                    break;
                case "Fade":
                    manager.FadeInOut(null, null);
                    break;
            }
        }

        /// <summary>Offers the privacy policy; the demo's privacy manager cannot find it, so the message popup follows.</summary>
        private sealed class PrivacyShown : IPopupSettingsSettings
        {
            /// <summary>
            /// A fixed answer that does not ask the registered privacy manager.
            /// </summary>
            public Func<bool> IsPrivacyPolicyAvailable => static () => true;
        }
    }

    /// <summary>The hub screen: the kit's main menu with a button for each screen and popup, and tips that page.</summary>
    private sealed class DemoHubScreen : MainMenuScreen
    {
        /// <summary>
        /// Filled by Hub under the keys that Open knows, and walked at each enable and disable.
        /// </summary>
        public Dictionary<string, Button> buttons = [];
        public Kit.Ui.Widgets.HorizontalScroll? tips;

        /// <summary>
        /// Kept out of copies of this component, because each pair belongs to the buttons of the
        /// screen that subscribed it.
        /// </summary>
        [NotCopied]
        private readonly List<(Button Button, Action Handler)> handlers = [];

        public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
        {
            base.Initialize(screenSettings, stateEvents);
            // Once the scroll has a page for each tip, four here, another Initialize of the same
            // screen leaves the pages as they are.
            if (tips == null || tips.Count == Tips.Length)
                return;
            tips.Initialize(Tips.Length);
            for (var i = 0; i < Tips.Length; i++)
                tips.SetPage(i, Tips[i], TipIcons[i]);
        }

        // The marker finds its dot once the screen has been laid out.
        public override void OnShown()
        {
            base.OnShown();
            tips?.SetActiveIndex(tips.CurrentIndex);
        }

        /// <summary>
        /// Subscribes one handler for each button at every enable; OnDisabled undoes it, so a
        /// screen shown again does not answer a click twice.
        /// </summary>
        protected override void OnEnabled()
        {
            base.OnEnabled();
            foreach (var (what, button) in buttons)
            {
                // The settings are read when the click comes, not here, so the screen may be
                // enabled before it is initialized. Settings of another type make the click do
                // nothing.
                Action handler = () => (settings as HubSettings)?.Open(what);
                button.Clicked += handler;
                // Removing a handler takes the same delegate that was added, and a lambda written
                // anew would not match it, so each one is stored with its button.
                handlers.Add((button, handler));
            }
        }

        protected override void OnDisabled()
        {
            base.OnDisabled();
            foreach (var (button, handler) in handlers)
                button.Clicked -= handler;
            // Emptied so that the next enable starts afresh instead of piling new pairs on old
            // ones.
            handlers.Clear();
        }
    }

    /// <summary>The in-game screen of this scene: home goes back to the hub and the gear opens the settings.</summary>
    private sealed class DemoIngameScreen : IngameScreenBase
    {
        /// <summary>
        /// Set on the template in Build before it is registered; while it is null, the home button
        /// does nothing.
        /// </summary>
        public ISequencer? Sequencer;

        public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
        {
            base.Initialize(settings, stateEvents);
            // The f keeps the division in floating point, giving about 0.58; 7 / 12 in whole
            // numbers would be 0.
            if (progressBar != null)
                progressBar.Progress = 7f / 12;
            // Two of the level's three keys are found already.
            for (var i = 0; i < keyComponents.Count; i++)
                keyComponents[i].SetActive(i < 2);
        }

        public override void SettingsButton_OnClick() => UiManager?.Show(UiPopupType.Settings, new PopupSettingsSettings(), null);

        /// <summary>
        /// Must match the name given to the transition from the gameplay state to the menu.
        /// </summary>
        public override void HomeButton_OnClick() => Sequencer?.ExecuteTransition("to_menu");
    }
}
