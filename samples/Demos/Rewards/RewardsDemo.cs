using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Services;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.KitScreens;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// What every reward-screen scene shares: a data folder of its own under the demos' one, the pool and content
/// services, an ad manager whose videos always play to the end, a UI manager with the "Unlock" popup, and a panel
/// of buttons with a line of status over the village.
/// </summary>
internal sealed class RewardsDemo
{
    private readonly Label status;

    private RewardsDemo(UiScreenManager screens, UiManager manager, SceneObject panel, Label status, SceneObject backstage)
    {
        Backstage = backstage;
        Screens = screens;
        Manager = manager;
        Panel = panel;
        this.status = status;
    }

    public UiScreenManager Screens { get; }

    public UiManager Manager { get; }

    public SceneObject Panel { get; }

    /// <summary>A layer behind the screens, for the scenes that a screen stands in front of.</summary>
    public SceneObject Backstage { get; }

    /// <summary>The picture of the village behind everything; it hides a world filmed behind the screens.</summary>
    public SceneObject Backdrop { get; private init; } = null!;

    /// <summary>The status line and the panel of buttons.</summary>
    public SceneObject Stage { get; private init; } = null!;

    /// <summary>Builds the rig; without <paramref name="demoAds"/> the caller brings an ad manager of its own.</summary>
    public static RewardsDemo Create(Scene scene, string name, bool demoAds = true)
    {
        Application.DataFolder = Path.Combine(Application.DataFolder, name);
        Directory.CreateDirectory(Application.DataFolder);
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));

        ServiceData.Register();
        var container = Services.Container;
        if (demoAds)
            Services.CreateServiceSingleton<IAdvertisingManager, DemoAdvertisingManager>(new DemoAdvertisingManager());
        new DataStateService().Register(container, () => { }, Failed);
        new PlayerPrefsService().Register(container, () => { }, Failed);
        ServiceData.ContentDatabase().Register(container, () => { }, Failed);
        Settings<RewardsPool>.Instance.Register(container, () => { }, Failed);
        CollectableItems.AddTo(container, Settings<RewardsPool>.Instance);

        var root = ScreenCanvas.Create(scene, name + " UI");
        var village = Village(root);
        var stage = Layer(root, "Stage");
        var label = stage.Child("Status").Add<Label>();
        label.Rect.Place(new Vector2(0.5f, 1), new Vector2(980, 200), new Vector2(0, -220));
        label.Style = TextStyles.Title with { Size = 56, MaxSize = 56, OutlineWidth = 5 };
        var panel = stage.Child("Panel");
        panel.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(1000, 380), new Vector2(0, 120), new Vector2(0.5f, 0));
        var back = panel.Add<Image>();
        back.VectorSprite = Art.Panel;
        back.Type = ImageType.Sliced;
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(44, 44, 44, 52);
        column.Spacing = 30;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        var backstage = Layer(root, "Backstage");
        var screens = Layer(root, "Screens");
        var popups = Layer(root, "Popups");
        var screenManager = screens.Add<UiScreenManager>();
        screenManager.activeItemsRoot = Layer(screens, "Shown");
        screenManager.usedItemsRoot = Layer(screens, "Pooled");
        var popupManager = popups.Add<UiPopupManager>();
        popupManager.sortingOrder = 100;
        popupManager.activeItemsRoot = Layer(popups, "Shown");
        popupManager.usedItemsRoot = Layer(popups, "Pooled");
        popupManager.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());
        popupManager.itemsTemplates.Add(UiPopupType.NoInternet, NoInternetPopupTemplate.Create<NoInternetPopupBase>());
        var manager = root.Add<UiManager>();
        manager.screenManager = screenManager;
        manager.popupManager = popupManager;
        manager.Initialize(null);
        manager.Register(container, () => { }, Failed);
        return new RewardsDemo(screenManager, manager, panel, label, backstage) { Backdrop = village, Stage = stage };
    }

    public void Status(string text)
    {
        status.Text = text;
        Log.Info("Rewards demo: " + text);
    }

    public void Row(params (string Label, ButtonColor Color, Action Click)[] buttons)
    {
        var row = Panel.Line("Row", Controls.ButtonHeight);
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

    private static SceneObject Village(SceneObject root)
    {
        var picture = root.Child("Village");
        var fitter = picture.Add<AspectFitter>();
        fitter.AspectRatio = ScreenCanvas.Reference.X / ScreenCanvas.Reference.Y;
        fitter.Mode = AspectMode.EnvelopeParent;
        var image = picture.Add<Image>();
        image.VectorSprite = Art.LoaderBackground;
        image.CatchesInput = false;
        return picture;
    }

    private static void Failed(Framework.Foundation.Startup.IRegisterable service, Framework.Foundation.Startup.InitializationStatus status) =>
        Log.Error($"Rewards demo: {service.GetType().Name} {status}");
}
