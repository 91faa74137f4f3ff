using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder;

/// <summary>
/// A small town on a live loop, in a fresh player folder: Square (open, with the Mill and its construction site),
/// Harbour (closed, with the Bakery), Hill (open, with the Cup and Star trophy slots) and Meadow (closed, with a
/// two-piece decoration). The builder service is registered over it, and every hub event is written to
/// <see cref="Trace"/>, camera targets by the name of their anchor.
/// </summary>
internal sealed class TownRig : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-town-").FullName;
    private readonly Dictionary<Vector3, string> anchors = [];
    private double startTime;

    public TownRig()
    {
        Application.DataFolder = folder;
        Prefs = new TypedPreferences(PreferencesStore.Current);
        KitServices.Reset();
        Resources.Register(nameof(BuilderData), Data);
        Resources.Register("Trophies/Cup", Trophy("CupTrophy"));
        Resources.Register("Trophies/Star", Trophy("StarTrophy"));
        Ui.AddScreen("Main");
        Ui.Screens.itemsTemplates.Add(UiScreenType.Builder, BuilderScreenTemplate());
        Services.CreateServiceSingleton<IUiManager, UiManager>(Ui.Manager);

        var host = new SceneObject("BuilderService");
        Service = host.Add<BuilderService>();
        Service.builderTemplate = TownTemplate();
        Ui.Loop.Scene.Add(host);
        Service.Register(Services.Container, () => { }, (_, status) => throw new InvalidOperationException(status.ToString()));
        Service.Initialize(Settings);
        Listen(Service.Events);
        Ui.Manager.Show("Main", null, null);
    }

    public BuilderData Data { get; } = new()
    {
        itemsUnlockOrder = [Item("Mill", 30, "Red", "Blue"), Item("Bakery", 50, "Plain")],
        locationIds = ["Square", "Harbour", "Hill", "Meadow"],
        locationIdsUnlockedByDefault = ["Square", "Hill"],
        trophiesTypes =
        {
            ["Cup"] = new TrophyData { title = "Cup", levels = [new AssetLink("Resources/Trophies/Cup.prefab")] },
            ["Star"] = new TrophyData { title = "Star", levels = [new AssetLink("Resources/Trophies/Star.prefab")] },
        },
        trophiesLocationId = "Hill",
    };

    public int Hammers { get; set; }

    public BuilderSettings Settings => settings ??= new BuilderSettings
    {
        IsEnoughCurrency = price => price <= Hammers,
        SpendMoney = price => Hammers -= price,
        BuildingUnlockSoundKey = "Builder_Completed",
    };

    private BuilderSettings? settings;

    public UiFixture Ui { get; } = new();

    public TestLoop Loop => Ui.Loop;

    public BuilderService Service { get; }

    public BuilderEvents Events => Service.Events;

    public TypedPreferences Prefs { get; }

    public List<string> Trace { get; } = [];

    /// <summary>The trace entries with the game time they were raised at.</summary>
    public List<(string Entry, double Time)> TimedTrace { get; } = [];

    public BuilderController Town => BuilderController.Instance ?? throw new InvalidOperationException("The town is not made yet.");

    public bool IsTownActive => BuilderController.Instance is { } town && town.Owner.ActiveSelf;

    public void Run(double seconds) => Loop.Run(seconds);

    /// <summary>Starts the clock of <see cref="TimedTrace"/> now.</summary>
    public void StartClock() => startTime = Time.SinceStart;

    public void RunUntilTraced(string entry, double maxSeconds = 10) => Loop.RunUntil(() => Trace.Contains(entry), maxSeconds);

    /// <summary>Runs until the next show ends in free look, then presses continue.</summary>
    public void Continue()
    {
        Loop.RunUntil(() => Trace.Count > 0 && Trace[^1] == "continue?");
        Events.ClickContinue();
    }

    /// <summary>Runs until the unlock panel opens for the building, then takes the variant, as the panel's button does.</summary>
    public void Pick(string itemId, string variantId)
    {
        RunUntilTraced("panel " + itemId);
        Settings.SpendMoney(Data.GetItemData(itemId).Price);
        Service.UnlockService.UnlockItem(itemId, variantId);
    }

    /// <summary>Runs until the new-trophy panel shows, presses its continue button and ends its hide animation.</summary>
    public void ContinueTrophyPanel()
    {
        Loop.RunUntil(() => TrophyPanel != null);
        var panel = TrophyPanel!;
        panel.continueButton!.Click();
        panel.Get<ScreenAnimations>()!.Animator_OnHide_Internal();
    }

    public NewTrophyUnlockPanel? TrophyPanel =>
        Ui.Screens.GetActiveScreen<BuilderScreen>()?.Owner.FindInChildren<NewTrophyUnlockPanel>();

    public SceneObject? TrophyIn(string slot) => Town.Owner.FindDeep(slot + "Slot")!.Children.SingleOrDefault();

    public void Dispose()
    {
        Ui.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static ItemData Item(string id, int price, params string[] variants) =>
        new() { id = id, price = price, variants = Array.ConvertAll(variants, v => new ItemVariant { variantId = v, unlockType = ItemUnlockType.Hammers }) };

    private void Listen(BuilderEvents events)
    {
        void Add(string entry)
        {
            Trace.Add(entry);
            TimedTrace.Add((entry, Time.SinceStart - startTime));
        }
        string Anchor(Vector3 position)
        {
            foreach (var (at, name) in anchors)
            {
                if (Vector3.Distance(at, position) < 0.01f)
                    return name;
            }
            return position.ToString();
        }
        events.BuilderShowed += () => Add("showed");
        events.CameraMoveStarted += info => Add("move " + Anchor(info.target.position));
        events.CameraMovedImmediately += info => Add("jump " + Anchor(info.position));
        events.CameraFreeLookSetActive += on => Add(on ? "free look on" : "free look off");
        events.ContinueButtonRequested += () => Add("continue?");
        events.CloseButtonRequested += () => Add("close?");
        events.ItemUnlockPanelRequested += id => Add("panel " + id);
        events.LocationVisualUnlockStarted += id => Add("reveal " + id);
        events.LocationVisualUnlockFinished += id => Add("revealed " + id);
        events.ItemPreviewStarted += id => Add("preview " + id);
        events.ItemUnlocked += info => Add($"unlocked {info.itemId}/{info.variantId}");
        events.TrophyAppeared += () => Add("trophy");
        events.NewUnlockShowFinished += () => Add("finished");
        events.OnExit += () => Add("exit");
        events.FreeLookTutorialRequested += target => Add("tutorial " + target.Name);
    }

    private SceneObject Node(string name, SceneObject parent, Vector3? position = null)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        if (position is { } at)
            node.Position = at;
        return node;
    }

    private SceneObject View(string name, SceneObject parent, Vector3 position)
    {
        anchors[position] = name;
        return Node(name + "View", parent, position);
    }

    private BuilderController TownTemplate()
    {
        var root = new SceneObject("Town");
        var town = root.Add<BuilderController>();
        town.builderCamera = Node("Camera", root, new Vector3(0, 30, -30)).Add<Camera>();

        var square = Location(root, "Square", new Vector3(0, 10, -10));
        var mill = Building(square, "Mill", new Vector3(2, 5, -5), "Red", "Blue");
        var site = Node("MillSite", mill.Owner).Add<ItemGroupZeroBuilding>();
        site.destroyingTime = 0.5f;
        site.ZeroObjects = Node("Scaffold", site.Owner);
        mill.zeroBuilding = site;

        var harbour = Location(root, "Harbour", new Vector3(40, 10, -10));
        Building(harbour, "Bakery", new Vector3(42, 5, -5), "Plain");
        var lockVisual = harbour.Owner.Add<LocationLockVisual>();
        lockVisual.buildingIconTransform = Node("Padlock", harbour.Owner, new Vector3(40, 3, 0));
        lockVisual.terrainRoot = Node("Fog", harbour.Owner);

        var hill = Location(root, "Hill", new Vector3(-40, 10, -10));
        var slots = hill.Owner.Add<TrophyRoots>();
        foreach (var type in new[] { "Cup", "Star" })
        {
            var slot = Node(type + "Slot", hill.Owner, new Vector3(type == "Cup" ? -42 : -38, 1, 0));
            slots.trophyRoots.Add(new TrophyRoot { trophyType = type, objectAnchor = slot, cameraAnchor = View(type, hill.Owner, new Vector3(type == "Cup" ? -42 : -38, 4, -4)) });
        }

        var meadow = Location(root, "Meadow", new Vector3(0, 10, 40));
        meadow.decorRoot = Node("Decor", meadow.Owner);
        var benches = Node("Benches", meadow.decorRoot).Add<DecorObject>();
        foreach (var piece in new[] { "Bench_01", "Bench_02" })
        {
            var item = Node(piece, benches.Owner).Add<DecorItem>();
            item.root = Node(piece + "Look", item.Owner);
        }
        return town;
    }

    private LocationController Location(SceneObject root, string id, Vector3 view)
    {
        var location = Node(id, root).Add<LocationController>();
        location.locationId = id;
        location.cameraAnchor = View(id, location.Owner, view);
        return location;
    }

    private ItemGroup Building(LocationController location, string id, Vector3 view, params string[] variants)
    {
        var group = Node(id, location.Owner).Add<ItemGroup>();
        group.itemId = id;
        group.cameraAnchor = View(id, group.Owner, view);
        foreach (var variant in variants)
            group.variants.Add(new ItemGroupVariant { itemGroup = group, variantId = variant, sceneObject = Node(id + variant, group.Owner) });
        return group;
    }

    private static SceneObject Trophy(string name)
    {
        var trophy = new SceneObject(name);
        var controller = new AnimatorController();
        controller.State("Appearance").Behaviour<TrophyAnimatorAppearanceStateBehaviour>();
        controller.From("Appearance").To("Idle").OnTrigger("AppearanceToIdle");
        controller.FromAny().To("Idle").OnTrigger("Idle");
        trophy.Add<Animator>().Controller = controller;
        return trophy;
    }

    private static BuilderScreen BuilderScreenTemplate()
    {
        var root = new SceneObject(UiScreenType.Builder);
        var canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        var screen = root.Add<BuilderScreen>();
        screen.canvas = canvas;
        screen.itemType = UiScreenType.Builder;

        var panelRoot = new SceneObject("TrophyPanel");
        var panel = panelRoot.Add<NewTrophyUnlockPanel>();
        panelRoot.Add<ScreenAnimations>();
        var header = new SceneObject("Header");
        header.SetParent(panelRoot);
        panel.headerLabel = header.Add<Label>();
        var button = new SceneObject("Continue");
        button.SetParent(panelRoot);
        panel.continueButton = button.Add<Button>();
        screen.newTrophyUnlockPanel = panel;
        return screen;
    }
}
