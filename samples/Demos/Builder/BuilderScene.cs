/*
 * Runs the town builder in a scene of its own, with a purse of hammers in place of the game's
 * currency. Build makes the UI manager and the builder service, hands the service callbacks into
 * the purse, and registers the menu and builder screens before it shows the menu. The menu's click
 * handlers are static, so they reach the service and the purse through two static properties that
 * Build fills. When the service raises its exit event, the menu is shown again.
 */
using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Builder;

/// <summary>
/// The builder as the game runs it, over the village: from a small menu, look around the town in free look (drag to
/// pan, tap a building or trophy to zoom, tap again to come back) or run an unlock visit, which first gives hammers
/// and a trophy so that every kind of show comes.
/// </summary>
internal static class BuilderScene
{
    public const string Name = "Builder";

    public static void Build(Scene scene)
    {
        Services.CreateServiceSingleton<IAdvertisingManager, DemoAdvertisingManager>(new DemoAdvertisingManager());
        var sky = scene.Create("Sky").Add<Camera>();
        sky.Depth = -10;
        sky.BackgroundGradient = new VerticalGradient(TownTemplate.SkyTop, TownTemplate.SkyBottom);
        var root = ScreenCanvas.Create(scene, "Builder UI");
        var manager = DemoUi.Manager(root);
        manager.Register(Services.Container, () => { }, (_, status) => Log.Error($"Builder demo: UI manager {status}"));

        var host = scene.Create("BuilderService");
        var service = host.Add<CustomBuilderService>();
        service.builderTemplate = TownTemplate.Load();
        service.trophies.Add(SpecialEventType.Clover, "Clover");
        service.Register(Services.Container, () => { }, (_, status) => Log.Error($"Builder demo: builder {status}"));
        var purse = new Purse();
        // The service keeps no balance: it asks and pays through these callbacks. With 8 hammers a
        // price of 8 passes and 9 does not. SpendMoney subtracts without a check, so the price has
        // to be tested with IsEnoughCurrency first.
        service.Initialize(new BuilderSettings
        {
            Root = scene.Create("Builder Root"),
            IsEnoughCurrency = price => price <= purse.Hammers,
            SpendMoney = price => purse.Hammers -= price,
        });

        // Each Build replaces both, so the menu acts on the newest scene's service and on the same
        // purse that its callbacks captured.
        Service = service;
        Wallet = purse;
        // The manager starts without templates, so both screens go in before the first Show asks
        // for one.
        manager.ScreenManager.itemsTemplates.Add(UiScreenType.Main, Menu());
        manager.ScreenManager.itemsTemplates.Add(UiScreenType.Builder, BuilderScreenTemplate.Create());
        service.Events.OnExit += () => manager.Show(UiScreenType.Main, null, null);
        manager.Show(UiScreenType.Main, null, null);
    }

    private static UiScreen Menu()
    {
        var root = ScreenTemplate.New("Builder Menu");
        var screen = root.Add<UiScreen>();
        screen.itemType = UiScreenType.Main;
        screen.canvas = root.Get<Canvas>();
        DemoUi.Title(root, "My Town", 760, 200, 300);
        var column = root.Child("Buttons");
        // Anchor and pivot are both at the bottom centre, so the column stands 200 above the
        // canvas's lower edge and reaches up to 560.
        column.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(760, 360), new Vector2(0, 200), new Vector2(0.5f, 0));
        var layout = column.Add<VerticalLayoutGroup>();
        layout.Spacing = 40;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        var buttons = root.Add<MenuButtons>();
        buttons.look = column.Button("Look around", ButtonColor.Blue, Icons.Home).WithClick();
        buttons.build = column.Button("Build", ButtonColor.Green, Icons.Hammer).WithClick();
        return screen;
    }

    private static CustomBuilderService? Service { get; set; }

    private static Purse Wallet { get; set; } = new();

    private sealed class Purse
    {
        public int Hammers { get; set; }
    }

    /// <summary>The menu's two ways into the town.</summary>
    private sealed class MenuButtons : Component
    {
        public Button? look;
        public Button? build;

        /// <summary>
        /// The null checks matter because Menu adds this component before it sets the two buttons.
        /// OnDisabled takes off the same handlers, so enabling the menu again does not make one
        /// click count twice.
        /// </summary>
        protected override void OnEnabled()
        {
            if (look != null)
                look.Clicked += Look;
            if (build != null)
                build.Clicked += Build;
        }

        protected override void OnDisabled()
        {
            if (look != null)
                look.Clicked -= Look;
            if (build != null)
                build.Clicked -= Build;
        }

        private static void Look() => Service?.StartFreeLook(keepCameraPosition: false);

        // Hammers for a building and a won trophy, so that the visit has shows of both kinds.
        private static void Build()
        {
            if (Service == null)
                return;
            // Hammers add up over presses: with 3 left over, the next press makes 11. Both gifts
            // come before TryShowUnlock, which needs something to unlock; when it returns false,
            // the press opens free look instead of doing nothing.
            Wallet.Hammers += 8;
            Service.UnlockSpecialEventTrophy(SpecialEventType.Clover);
            if (!Service.TryShowUnlock())
                Service.StartFreeLook(keepCameraPosition: false);
        }
    }
}
