using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Animations;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Demos.KitScreens;

/// <summary>
/// The kit's screens and popups driven by a small flow: a main menu and an in-game screen that replace each other,
/// a settings popup and the rate-us popup over either, and the full-screen fade. Every move goes through the UI
/// manager, so they can be opened and closed as fast as the mouse allows.
/// </summary>
internal static class KitScreensScene
{
    public const string Name = "KitScreens";

    private const int Coins = 1250;

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));

        var root = ScreenCanvas.Create(scene, "Kit UI");
        var screens = Layer(root, "Screens");
        var popups = Layer(root, "Popups");
        var screenManager = screens.Add<UiScreenManager>();
        screenManager.activeItemsRoot = Layer(screens, "Shown");
        screenManager.usedItemsRoot = Layer(screens, "Pooled");
        var popupManager = popups.Add<UiPopupManager>();
        popupManager.sortingOrder = 100;
        popupManager.activeItemsRoot = Layer(popups, "Shown");
        popupManager.usedItemsRoot = Layer(popups, "Pooled");

        var manager = root.Add<UiManager>();
        manager.screenManager = screenManager;
        manager.popupManager = popupManager;
        manager.fadeComponent = Fade(root);
        manager.Initialize(null);
        manager.Register(Services.Container, () => Log.Info("Kit screens: UI manager ready"), (_, status) => Log.Error($"Kit screens: UI manager {status}"));

        var sequencer = new FlowSequencer();
        var menu = sequencer.CreateState("main_menu", UiScreenType.Main, new MainMenuSettings
        {
            GetCurrencyAmount = () => Coins,
            KeysCount = () => 2,
            OnPlayClicked = () => sequencer.ExecuteTransition("to_game"),
            OnSettingsClicked = () => manager.Show(UiPopupType.Settings, null, null),
            OnShopClicked = () => manager.Show(UiPopupType.RateUs, null, null),
        });
        var game = sequencer.CreateState("gameplay", UiScreenType.Ingame, null);
        menu.GoesTo(game, "to_game");
        game.GoesTo(menu, "to_menu");
        sequencer.OnEnterState += state => Log.Info($"Kit screens: entered {state.StateAlias}");

        screenManager.itemsTemplates.Add(UiScreenType.Main, MainMenu());
        screenManager.itemsTemplates.Add(UiScreenType.Ingame, Ingame(manager, sequencer));
        popupManager.itemsTemplates.Add(UiPopupType.Settings, SettingsPopup());
        popupManager.itemsTemplates.Add(UiPopupType.RateUs, RateUs());

        sequencer.SetState(menu, false, StateExitType.Exit);
    }

    private static SceneObject Layer(SceneObject parent, string name)
    {
        var layer = parent.Child(name);
        layer.Get<UiRect>()!.Fill();
        return layer;
    }

    /// <summary>A template: an item of its own canvas and canvas group, filling the screen.</summary>
    private static (SceneObject Root, Canvas Canvas) Item(string name)
    {
        var root = new SceneObject(name);
        root.Add<UiRect>().Fill();
        var canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        return (root, canvas);
    }

    private static MainMenuScreen MainMenu()
    {
        var (root, canvas) = Item("Main Menu");
        var title = root.Ribbon("Brindle Hollow", 760, 190).Owner.Parent!;
        title.Get<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(760, 190), new Vector2(0, -260), new Vector2(0.5f, 0.5f));
        var counter = CoinCounter.Create(root, Coins);
        counter.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(320, 100), new Vector2(80, -60), new Vector2(0, 1));

        var column = root.Child("Buttons");
        column.Get<UiRect>()!.Place(new Vector2(0.5f, 0.45f), new Vector2(640, 700));
        var rows = column.Add<VerticalLayoutGroup>();
        rows.Spacing = 40;
        rows.ChildForceExpandWidth = true;
        rows.ChildForceExpandHeight = false;
        var play = column.Button("Play", ButtonColor.Green, Icons.Play);
        var settings = column.Button("Settings", ButtonColor.Blue, Icons.Gear);
        var rate = column.Button("Rate us", ButtonColor.Orange, Icons.Star);

        var keys = root.Child("Keys");
        keys.Get<UiRect>()!.Place(new Vector2(1, 1), new Vector2(260, 100), new Vector2(-60, -60), new Vector2(1, 1));
        var keyRow = keys.Add<HorizontalLayoutGroup>();
        keyRow.Spacing = 10;
        var indicators = new SceneObject[3];
        for (var i = 0; i < indicators.Length; i++)
            indicators[i] = keys.Picture(Icons.Key, new Vector2(80)).Owner;

        var screen = root.Add<MainMenuScreen>();
        screen.itemType = UiScreenType.Main;
        screen.canvas = canvas;
        screen.playButton = play;
        screen.settingsButton = settings;
        screen.shopButton = rate;
        screen.keys = keys.Add<MainMenuKeys>();
        screen.keys.keys = indicators;
        screen.moneyWidget = counter.Owner.Add<MoneyWidget>();
        screen.moneyWidget.moneyText = counter.Text;

        // The title drops in and the buttons pop, played by the item's transition as it shows and hides.
        var sequence = root.Add<DynamicElementsSequence>();
        sequence.canUseFade = true;
        sequence.fadeTime = 0.25f;
        sequence.canvasGroup = root.Get<CanvasGroup>();
        sequence.showDynamicElementDelays =
        [
            Entry(title, new TweenSettings { target = title, type = TweenType.AnchoredMove, vectorValue = new Vector3(0, 120, 0), duration = 0.35f, ease = Ease.OutBack }),
            Entry(column, new TweenSettings { target = column, type = TweenType.Scale, vectorValue = new Vector3(0.7f, 0.7f, 1), duration = 0.3f, ease = Ease.OutBack }, 0.1f),
        ];
        sequence.hideDynamicElementDelays =
        [
            Entry(column, new TweenSettings { target = column, type = TweenType.Scale, vectorValue = new Vector3(0.92f, 0.92f, 1), duration = 0.2f, ease = Ease.InQuad, inverted = true }),
        ];
        return screen;
    }

    private static DynamicElementDelay Entry(SceneObject owner, TweenSettings settings, float delay = 0)
    {
        var element = owner.Add<DynamicElement>();
        element.animationsSettings.Add(settings);
        return new DynamicElementDelay { animationTween = element, delay = delay, loops = 1 };
    }

    private static IngameScreenBase Ingame(IUiManager manager, ISequencer sequencer)
    {
        var (root, canvas) = Item("In Game");
        var home = root.IconButton(Icons.Home, ButtonColor.Blue, 120, "Home");
        home.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(120), new Vector2(50, -50), new Vector2(0, 1));
        var gear = root.IconButton(Icons.Gear, ButtonColor.Blue, 120, "Settings");
        gear.Owner.Get<UiRect>()!.Place(new Vector2(1, 1), new Vector2(120), new Vector2(-50, -50), new Vector2(1, 1));
        var title = root.Ribbon("Find the items!", 700, 170).Owner.Parent!;
        title.Get<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(700, 170), new Vector2(0, -260), new Vector2(0.5f, 0.5f));
        var fade = root.Button("Fade", ButtonColor.Purple, Icons.Clock);
        fade.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(520, Controls.ButtonHeight), new Vector2(0, 220), new Vector2(0.5f, 0));

        var screen = root.Add<DemoIngameScreen>();
        screen.itemType = UiScreenType.Ingame;
        screen.canvas = canvas;
        screen.settingsButton = gear;
        screen.homeButton = home;
        screen.fadeButton = fade;
        screen.Manager = manager;
        screen.Sequencer = sequencer;
        root.Add<CrossFadeTransitions>().fadeTime = 0.3f;
        return screen;
    }

    private static UiPopup SettingsPopup()
    {
        var holder = new SceneObject("Holder");
        holder.Add<UiRect>();
        var popup = Popup.Create(holder, "Settings");
        popup.Body.Switch("Sound", Icons.Speaker);
        popup.Body.Switch("Music", Icons.Music);
        var ok = popup.Body.Button("OK", ButtonColor.Green, Icons.Check);
        var close = Close(popup);
        return AsPopup<DemoSettingsPopup>(popup, UiPopupType.Settings, settings =>
        {
            settings.okButton = ok;
            settings.closeButton = close;
        });
    }

    private static Button Close(Popup popup)
    {
        var close = popup.Panel.IconButton(Icons.Close, ButtonColor.Red, 120, "Close");
        close.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        close.Owner.Get<UiRect>()!.Place(new Vector2(1, 1), new Vector2(120, 120), new Vector2(-18, -18), new Vector2(0.5f, 0.5f));
        return close;
    }

    private static RateUsPopup RateUs()
    {
        var holder = new SceneObject("Holder");
        holder.Add<UiRect>();
        var popup = Popup.Create(holder, "Rate us");
        popup.Body.Words("How do you like Brindle Hollow?");
        var row = popup.Body.Line("Stars", 150);
        row.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Get<HorizontalLayoutGroup>()!.Spacing = 16;
        var stars = new List<RateUsPopup.StarButton>();
        for (var i = 0; i < 5; i++)
        {
            var star = row.IconButton(Icons.Star, ButtonColor.Cream, 130, "Star " + (i + 1));
            var fill = star.Owner.Picture(Icons.Star, new Vector2(96));
            fill.Color = Color.FromHex("#FFC83D");
            fill.Owner.Add<LayoutElement>().IgnoreLayout = true;
            fill.Owner.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(96));
            stars.Add(new RateUsPopup.StarButton { button = star, fillStar = fill });
        }
        var buttons = popup.Body.Line("Buttons", Controls.ButtonHeight);
        var later = buttons.Button("Later", ButtonColor.Cream);
        var rateButton = buttons.Button("Rate", ButtonColor.Green, Icons.Check);
        var waiting = buttons.Button("Rate", ButtonColor.Cream, Icons.Lock);
        waiting.Interactable = false;
        var close = Close(popup);
        RateUsPopup.OnExit += () => Log.Info("Kit screens: rate-us closed");
        return AsPopup<RateUsPopup>(popup, UiPopupType.RateUs, rate =>
        {
            rate.starButtons = stars;
            rate.nextStateButton = later;
            rate.closePopupButton = close;
            rate.rateStateButton = new RateUsPopup.StateButton { activeButton = rateButton, inactiveButtonRoot = waiting.Owner };
        });
    }

    /// <summary>Turns a themed popup into a template of the popup manager, shown and hidden with a cross-fade.</summary>
    private static T AsPopup<T>(Popup popup, string type, Action<T> configure) where T : UiPopup, new()
    {
        var root = popup.Root;
        root.SetParent(null, keepWorldPose: false);
        root.SetActive(true);
        var canvas = root.Add<Canvas>();
        root.Add<CrossFadeTransitions>().fadeTime = 0.2f;
        var item = root.Add<T>();
        item.canvas = canvas;
        item.itemType = type;
        configure(item);
        return item;
    }

    private static FadeComponent Fade(SceneObject parent)
    {
        var cover = parent.Child("Fade");
        cover.Get<UiRect>()!.Fill();
        var canvas = cover.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 1000;
        var image = cover.Add<Image>();
        image.Color = Color.FromHex("#2B1D14") with { A = 0 };
        var fade = cover.Add<FadeComponent>();
        fade.image = image;
        fade.duration = 0.35f;
        return fade;
    }

    /// <summary>The in-game screen of this scene: home goes back to the menu, the gear opens the settings, and a button fades.</summary>
    private sealed class DemoIngameScreen : IngameScreenBase
    {
        public IUiManager? Manager;
        public ISequencer? Sequencer;
        public Button? fadeButton;

        public override void SettingsButton_OnClick() => Manager?.Show(UiPopupType.Settings, null, null);

        public override void HomeButton_OnClick() => Sequencer?.ExecuteTransition("to_menu");

        protected override void OnEnabled()
        {
            base.OnEnabled();
            if (fadeButton != null)
                fadeButton.Clicked += Fade;
        }

        protected override void OnDisabled()
        {
            base.OnDisabled();
            if (fadeButton != null)
                fadeButton.Clicked -= Fade;
        }

        private void Fade() => Manager?.FadeInOut(() => Log.Info("Kit screens: faded in"), () => Log.Info("Kit screens: faded out"));
    }

    /// <summary>The settings popup of this scene; its OK and close buttons hide it.</summary>
    private sealed class DemoSettingsPopup : UiPopup
    {
        public Button? okButton;
        public Button? closeButton;

        protected override void OnEnabled()
        {
            base.OnEnabled();
            okButton!.Clicked += Close;
            closeButton!.Clicked += Close;
        }

        protected override void OnDisabled()
        {
            okButton!.Clicked -= Close;
            closeButton!.Clicked -= Close;
            base.OnDisabled();
        }

        private void Close() => UiManager?.Hide(UiPopupType.Settings, null, null);
    }
}
