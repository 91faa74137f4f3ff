using System.Numerics;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Services;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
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
    private static readonly Action<Framework.Foundation.Startup.IRegisterable, Framework.Foundation.Startup.InitializationStatus> Failed =
        DemoUi.Failed("Rewards demo");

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
        DemoUi.SkyCamera(scene);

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
        var village = DemoUi.Village(root);
        var stage = GameUi.Layer(root, "Stage");
        var label = stage.Child("Status").Add<Label>();
        label.Rect.Place(new Vector2(0.5f, 1), new Vector2(980, 200), new Vector2(0, -220));
        label.Style = TextStyles.Title with { Size = 56, MaxSize = 56, OutlineWidth = 5 };
        var panel = DemoUi.Panel(stage, new Vector2(0.5f, 0), new Vector2(1000, 380), new Vector2(0, 120), new Padding(44, 44, 44, 52), 30);

        var backstage = GameUi.Layer(root, "Backstage");
        var manager = DemoUi.Manager(root);
        manager.PopupManager.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());
        manager.PopupManager.itemsTemplates.Add(UiPopupType.NoInternet, NoInternetPopupTemplate.Create<NoInternetPopupBase>());
        manager.Register(container, () => { }, Failed);
        return new RewardsDemo(manager.ScreenManager, manager, panel, label, backstage) { Backdrop = village, Stage = stage };
    }

    public void Status(string text)
    {
        status.Text = text;
        Log.Info("Rewards demo: " + text);
    }

    public void Row(params (string Label, ButtonColor Color, Action Click)[] buttons) => DemoUi.Row(Panel, buttons);

}
