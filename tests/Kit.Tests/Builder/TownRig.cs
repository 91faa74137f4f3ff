/*
 * Builds a playable town for the builder tests and records what happens in it. The constructor
 * first fixes the data folder and screen size, then registers fake ads, data and templates, and
 * last starts the service and listens to its events. The private builder methods make the town and
 * the screen as object trees in code, with names and ids that must agree with Data. Tests then act
 * through Tap, Drag, Pick and Continue, which step the loop, and read the outcome from Trace and
 * the scene. Disposing ends the fixture, waits for pending writes and removes the folder.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder;

/// <summary>
/// A small town on a live loop, in a fresh player folder: Square (open, with the Mill, its construction site and a
/// tappable sign), Harbour (closed, with the Bakery), Hill (open, with the Cup and Star trophy slots) and Meadow
/// (closed, with a two-piece decoration that the camera can zoom to). The builder service is registered over it,
/// and every hub event is written to <see cref="Trace"/>, camera targets by the name of their anchor. The builder
/// screen has its touch zone, buttons, unlock panel and decorations list laid out on a 540x960 screen, so that
/// tests act through the pointer as a player would.
/// </summary>
internal sealed class TownRig : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-town-").FullName;
    /// <summary>
    /// View fills this while the town template is built, and Listen reads it to turn the positions
    /// in camera events back into names.
    /// </summary>
    private readonly Dictionary<Vector3, string> anchors = [];
    /// <summary>
    /// Game time that TimedTrace counts from; zero until StartClock is called.
    /// </summary>
    private double startTime;

    public TownRig()
    {
        // Has to come before the preferences store is taken below, so that saved progress goes to
        // this rig's own folder.
        Application.DataFolder = folder;
        Ui.Loop.Loop.Screen.Resize(ScreenWidth, ScreenHeight, 1);
        Prefs = new TypedPreferences(PreferencesStore.Current);
        KitServices.Reset();
        Ads.Plans[BuilderDecorations.RewardedVideoPlacement] = RewardedVideoShowingAdsState.FreeReward;
        Ads.Plans[BuilderUnlockPanel.RewardedVideoPlacement] = RewardedVideoShowingAdsState.Rewarded;
        Services.CreateServiceSingleton<IAdvertisingManager, FakeAdvertisingManager>(Ads);
        // This is the very object behind the Data property, and a test can still set scrollData on
        // it after the rig is built.
        Resources.Register(nameof(BuilderData), Data);
        // The name leaves out the leading folder and the extension of the asset link in Data:
        // "Resources/Trophies/Cup.template" is registered as "Trophies/Cup".
        Resources.Register("Trophies/Cup", Trophy("CupTrophy"));
        Resources.Register("Trophies/Star", Trophy("StarTrophy"));
        Ui.AddScreen("Main");
        Ui.Screens.itemsTemplates.Add(UiScreenType.Builder, BuilderScreenTemplate());
        Services.CreateServiceSingleton<IUiManager, UiManager>(Ui.Manager);

        var host = new SceneObject("BuilderService");
        Service = host.Add<BuilderService>();
        // Set while the host is outside the scene, so the template is in place when the component
        // goes live.
        Service.builderTemplate = TownTemplate();
        Ui.Loop.Scene.Add(host);
        // A failed registration throws here at once instead of leaving a rig that fails later for
        // no clear reason.
        Service.Register(Services.Container, () => { }, (_, status) => throw new InvalidOperationException(status.ToString()));
        Service.Initialize(Settings);
        // Events raised before this point are not traced.
        Listen(Service.Events);
        Ui.Manager.Show("Main", null, null);
        Loop.Scene.Create("Events").Add<EventSystem>();
    }

    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    public static Vector2 ScreenCentre => new(ScreenWidth / 2f, ScreenHeight / 2f);

    public FakeAdvertisingManager Ads { get; } = new();

    /// <summary>
    /// The Mill comes first in the order, Harbour and Meadow start closed, and each trophy has one
    /// level, so a single earned step already reaches its top.
    /// </summary>
    public BuilderData Data { get; } = new()
    {
        itemsUnlockOrder = [Item("Mill", 30, "Red", "Blue"), Item("Bakery", 50, "Plain")],
        locationIds = ["Square", "Harbour", "Hill", "Meadow"],
        locationIdsUnlockedByDefault = ["Square", "Hill"],
        trophiesTypes =
        {
            ["Cup"] = new TrophyData { title = "Cup", levels = [new AssetLink("Resources/Trophies/Cup.template")] },
            ["Star"] = new TrophyData { title = "Star", levels = [new AssetLink("Resources/Trophies/Star.template")] },
        },
        trophiesLocationId = "Hill",
    };

    /// <summary>
    /// Starts at 0, so neither building is affordable until a test sets it. SpendMoney subtracts
    /// without asking for the balance: a Pick of the Mill with 0 hammers leaves -30.
    /// </summary>
    public int Hammers { get; set; }

    /// <summary>
    /// Made on first use and then reused, as the service gets this object in the constructor and
    /// Pick spends through it later. The lambdas read Hammers at the call, so a change counts at
    /// once.
    /// </summary>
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

    /// <summary>The rig root that carries the builder camera.</summary>
    public SceneObject Rig => Town.BuilderCamera!.GetOrAddShakesContainer().ShakesRoot;

    /// <summary>
    /// Null while the builder screen is not active; RequiredScreen throws instead, for tests that
    /// cannot go on without it.
    /// </summary>
    public BuilderScreen? Screen => Ui.Screens.GetActiveScreen<BuilderScreen>();

    public BuilderScreen RequiredScreen => Screen ?? throw new InvalidOperationException("The builder screen is not shown.");

    /// <summary>A finger down and up again at one point, a frame each.</summary>
    public void Tap(Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(0, at);
        // The frame between press and lift lets the loop handle the press on its own before the
        // lift comes.
        Loop.Frames();
        GameLoop.Running.Input.PointerUp(0);
        Loop.Frames();
    }

    /// <summary>Taps the middle of a UI object of the screen.</summary>
    public void Tap(SceneObject uiObject) => Tap(Middle(uiObject));

    public void Tap(Component uiPart) => Tap(uiPart.Owner);

    /// <summary>Presses, moves in even steps of a frame each, and lifts unless told to hold.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        GameLoop.Running.Input.PointerDown(0, from);
        Loop.Frames();
        for (var i = 1; i <= steps; i++)
        {
            // The count starts at 1 because the press already stands at the start, and the last
            // step lands on the end point. With ten steps over 108 pixels, each frame moves 10.8.
            GameLoop.Running.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            Loop.Frames();
        }
        // The finger stays down, and the caller has to lift it with PointerUp.
        if (!release)
            return;
        GameLoop.Running.Input.PointerUp(0);
        Loop.Frames();
    }

    public static Vector2 Middle(SceneObject uiObject)
    {
        Canvas.Of(uiObject)!.Prepare();
        Span<Vector3> corners = stackalloc Vector3[4];
        uiObject.Get<UiRect>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their mean is the centre: the close button, 60 by 60 at
        // (460, 880), gives (490, 910).
        var middle = (corners[0] + corners[2]) / 2;
        return new Vector2(middle.X, middle.Y);
    }

    /// <summary>
    /// False both before the town is made and while it is switched off.
    /// </summary>
    public bool IsTownActive => BuilderController.Instance is { } town && town.Owner.ActiveSelf;

    public void Run(double seconds) => Loop.Run(seconds);

    /// <summary>Starts the clock of <see cref="TimedTrace"/> now.</summary>
    public void StartClock() => startTime = Loop.Loop.Time.SinceStart;

    /// <summary>
    /// The whole trace is searched, so an entry from an earlier show ends the wait at once.
    /// </summary>
    public void RunUntilTraced(string entry, double maxSeconds = 10) => Loop.RunUntil(() => Trace.Contains(entry), maxSeconds);

    /// <summary>Runs until the next show ends in free look, then presses continue.</summary>
    public void Continue()
    {
        // Looks at the last entry alone, so a "continue?" that was already followed by other
        // events does not count.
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
        // Taken before the click, since the property searches the screen anew and may find nothing
        // afterwards.
        var panel = TrophyPanel!;
        panel.continueButton!.Click();
        // The rig's panel is built without an animator that could report the end of the hide
        // animation, so the end is reported by hand.
        panel.Get<ScreenAnimations>()!.Animator_OnHide_Internal();
    }

    public NewTrophyUnlockPanel? TrophyPanel =>
        Ui.Screens.GetActiveScreen<BuilderScreen>()?.Owner.FindInChildren<NewTrophyUnlockPanel>();

    /// <summary>
    /// "Cup" looks under "CupSlot". An empty slot gives null, and two trophies in one slot throw,
    /// so one left behind on replacement shows up.
    /// </summary>
    public SceneObject? TrophyIn(string slot) => Town.Owner.FindDeep(slot + "Slot")!.Children.SingleOrDefault();

    public void Dispose()
    {
        // The fixture and its loop go first, so that the town is no longer running when the folder
        // is deleted.
        Ui.Dispose();
        // A write of the preferences may still be under way on a pool thread; flushing waits for it.
        PreferencesStore.Current.Flush();
        Directory.Delete(folder, recursive: true);
    }

    private static ItemData Item(string id, int price, params string[] variants) =>
        new() { id = id, price = price, variants = Array.ConvertAll(variants, v => new ItemVariant { variantId = v, unlockType = ItemUnlockType.Hammers }) };

    private void Listen(BuilderEvents events)
    {
        // Both lists grow together, so an index in one is the same event in the other.
        void Add(string entry)
        {
            Trace.Add(entry);
            TimedTrace.Add((entry, Loop.Loop.Time.SinceStart - startTime));
        }
        string Anchor(Vector3 position)
        {
            foreach (var (at, name) in anchors)
            {
                // A close match is enough, because a camera position may carry rounding that an
                // exact dictionary lookup would miss. A position with no anchor near it is traced
                // as its coordinates.
                if (Vector3.Distance(at, position) < 0.01f)
                    return name;
            }
            return position.ToString();
        }
        // Tests compare these texts word for word, so a changed wording breaks them. A camera move
        // to the view at (0, 10, -10) becomes "move Square".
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
        events.CameraZoomedIn += () => Add("zoomed in");
        events.CameraZoomedOut += () => Add("zoomed out");
        events.ItemVariantPreviewed += info => Add($"look {info.itemId}/{info.variantId}");
    }

    private SceneObject Node(string name, SceneObject parent, Vector3? position = null)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        // Set after parenting and in world space, so the given numbers hold whatever the parent's
        // own position is.
        if (position is { } at)
            node.Position = at;
        return node;
    }

    private SceneObject View(string name, SceneObject parent, Vector3 position)
    {
        // The position is the key, so two views must not share one: the later name would replace
        // the earlier.
        anchors[position] = name;
        return Node(name + "View", parent, position);
    }

    private BuilderController TownTemplate()
    {
        var root = new SceneObject("Town");
        var town = root.Add<BuilderController>();
        town.builderCamera = Node("Camera", root, new Vector3(0, 30, -30)).Add<Camera>();
        town.builderCamera.Orthographic = false;
        var zone = root.Add<BuilderScrollZone>();
        // Reaches 50 units each way from the origin, which keeps the four location views inside,
        // as none is more than 40 away along either axis.
        zone.size = new Vector2(100, 100);
        Node("Tutorial", root).Add<BuilderFreeLookTutorial>().tutorialFingerTemplate = new SceneObject("Finger");

        var square = Location(root, "Square", new Vector3(0, 10, -10));
        var mill = Building(square, "Mill", new Vector3(2, 5, -5), "Red", "Blue");
        var site = Node("MillSite", mill.Owner).Add<ItemGroupZeroBuilding>();
        site.destroyingTime = 0.5f;
        site.ZeroObjects = Node("Scaffold", site.Owner);
        mill.zeroBuilding = site;
        // Straight ahead of the Square's view, so that a tap in the middle of the screen lands on it.
        var sign = Node("MillSign", mill.Owner, new Vector3(0, 10, 0));
        // The box spans 9 to 11 in height and -1 to 1 in depth, so a level view from (0, 10, -10)
        // meets it, and the close anchor at depth -4 stays outside.
        sign.Add<BoxCollider>().Size = new Vector3(2, 2, 2);
        sign.Add<BuilderFreeLookTarget>().anchor = View("MillClose", sign, new Vector3(0, 10, -4));

        var harbour = Location(root, "Harbour", new Vector3(40, 10, -10));
        Building(harbour, "Bakery", new Vector3(42, 5, -5), "Plain");
        // Harbour gets a lock visual; Meadow, the other closed location, has none.
        var lockVisual = harbour.Owner.Add<LocationLockVisual>();
        lockVisual.buildingIconTransform = Node("Padlock", harbour.Owner, new Vector3(40, 3, 0));
        lockVisual.terrainRoot = Node("Fog", harbour.Owner);

        var hill = Location(root, "Hill", new Vector3(-40, 10, -10));
        var slots = hill.Owner.Add<TrophyRoots>();
        // The types must equal the keys of trophiesTypes in Data. The slots stand 2 units to each
        // side of Hill's view at -40, and each camera anchor is 3 above and 4 in front of its
        // slot.
        foreach (var type in new[] { "Cup", "Star" })
        {
            var slot = Node(type + "Slot", hill.Owner, new Vector3(type == "Cup" ? -42 : -38, 1, 0));
            slots.trophyRoots.Add(new TrophyRoot { trophyType = type, objectAnchor = slot, cameraAnchor = View(type, hill.Owner, new Vector3(type == "Cup" ? -42 : -38, 4, -4)) });
        }

        var meadow = Location(root, "Meadow", new Vector3(0, 10, 40));
        meadow.decorRoot = Node("Decor", meadow.Owner);
        var benches = Node("Benches", meadow.decorRoot).Add<DecorObject>();
        benches.Owner.Add<BuilderFreeLookTarget>().anchor = View("BenchesClose", benches.Owner, new Vector3(0, 4, 36));
        foreach (var piece in new[] { "Bench_01", "Bench_02" })
        {
            var item = Node(piece, benches.Owner).Add<DecorItem>();
            item.root = Node(piece + "Look", item.Owner);
        }
        return town;
    }

    /// <summary>
    /// One id names the node, the location and its trace entry, so it has to be one of locationIds
    /// in Data.
    /// </summary>
    private LocationController Location(SceneObject root, string id, Vector3 view)
    {
        var location = Node(id, root).Add<LocationController>();
        location.locationId = id;
        location.cameraAnchor = View(id, location.Owner, view);
        return location;
    }

    /// <summary>
    /// Building and variant ids are tied to Data by their text, so both places must change
    /// together. Each variant gets its own object, such as "MillRed".
    /// </summary>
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
        // This trigger leads out of the appearance state alone, while "Idle" below works from any
        // state, so a trophy can also be put straight to rest.
        controller.From("Appearance").To("Idle").OnTrigger("AppearanceToIdle");
        controller.FromAny().To("Idle").OnTrigger("Idle");
        trophy.Add<Animator>().Controller = controller;
        return trophy;
    }

    private static BuilderScreen BuilderScreenTemplate()
    {
        var root = new SceneObject(UiScreenType.Builder);
        var canvas = root.Add<Canvas>();
        // Equal to the screen size, so one layout unit is one pixel and the rectangles below can
        // be read as pointer positions.
        canvas.ReferenceResolution = new Vector2(ScreenWidth, ScreenHeight);
        root.Add<CanvasGroup>();
        var screen = root.Add<BuilderScreen>();
        screen.canvas = canvas;
        screen.itemType = UiScreenType.Builder;

        // Fills the screen as the first child, so the buttons added later lie over it.
        var touch = UiNodes.Rect("TouchZone", root);
        touch.Get<UiRect>()!.Fill();
        touch.Add<Image>();
        touch.Add<BuilderScreenTouchZone>().touchZoneEventTrigger = touch.Add<TouchZoneEventTrigger>();

        var continueGroup = UiNodes.Rect("ContinueGroup", root, 170, 40, 200, 80);
        screen.continueButtonCanvasGroup = continueGroup.Add<CanvasGroup>();
        screen.continueButton = UiNodes.Button("Continue", continueGroup, 0, 0, 200, 80);
        screen.closeButton = UiNodes.Button("Close", root, 460, 880, 60, 60);
        screen.unlockPanel = UnlockPanel(root);
        Decorations(root);

        // Has no parent, since the screen holds it as a template; TrophyPanel finds a panel once
        // one hangs under the shown screen.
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

    // Two cells side by side across the lower part of the screen, each with its action button at its foot.
    private static BuilderUnlockPanel UnlockPanel(SceneObject screen)
    {
        // Covers 140 to 380 in height, so it stays clear of the continue button below, which ends
        // at 120, and of the decorations list above, which starts at 420.
        var node = UiNodes.Rect("UnlockPanel", screen, 0, 140, 540, 240);
        var panel = node.Add<BuilderUnlockPanel>();
        panel.canvasGroup = node.Add<CanvasGroup>();
        var cells = UiNodes.Rect("Cells", node);
        cells.Get<UiRect>()!.Fill();
        var row = cells.Add<HorizontalLayoutGroup>();
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = true;
        panel.variantCellsRoot = cells;
        // Both cells are templates without a parent; they differ in the action button, which in
        // the second is also a rewarded video button.
        panel.hammerVariantCells = VariantCell("HammerCell", actionIsVideo: false);
        panel.rewardedVariantCells = VariantCell("VideoCell", actionIsVideo: true);
        return panel;
    }

    private static BuilderVariantCell VariantCell(string name, bool actionIsVideo)
    {
        var node = UiNodes.Rect(name, null, 0, 0, 270, 240);
        node.Add<Image>();
        var cell = node.Add<BuilderVariantCell>();
        cell.selectButton = node.Add<Button>();
        cell.variantImage = UiNodes.Rect("Picture", node, 85, 120, 100, 100).Add<Image>();
        // Centred at 135 in a cell 270 wide, so on the screen its middle is at (135, 180) in the
        // left cell and (405, 180) in the right one.
        var action = UiNodes.Button("Action", node, 75, 10, 120, 60);
        if (actionIsVideo)
            action.Owner.Add<RewardedVideoAdvertisingButton>().rewardButton = action;
        cell.actionButtonGo = action.Owner;
        var controller = new AnimatorController();
        controller.Bool("IsSelected");
        cell.selectionAnimator = node.Add<Animator>();
        cell.selectionAnimator.Controller = controller;
        return cell;
    }

    // A column of rows in the upper half of the screen, each with its free and video buttons on the right.
    private static void Decorations(SceneObject screen)
    {
        var list = UiNodes.Rect("DecorList", screen, 0, 420, 540, 300).Add<BuilderDecorations>();
        list.decorRoot = UiNodes.Rect("Panel", list.Owner);
        list.decorRoot.Get<UiRect>()!.Fill();
        var content = UiNodes.Rect("Content", list.decorRoot);
        content.Get<UiRect>()!.Fill();
        var column = content.Add<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = true;
        list.contentRoot = content;

        // Also a template without a parent; three rows of this height would fill the list's 300.
        var row = UiNodes.Rect("DecorRow", null, 0, 0, 540, 100);
        var cell = row.Add<DecorCell>();
        cell.icons.Add(UiNodes.Rect("Icon", row, 10, 10, 80, 80).Add<Image>());
        cell.progressLabels = UiNodes.Rect("Progress", row, 100, 30, 120, 40).Add<Label>();
        cell.progressSlider = UiNodes.Rect("Bar", row, 230, 40, 150, 20).Add<Slider>();
        cell.incompleteRoot = UiNodes.Rect("Incomplete", row);
        cell.completeRoot = UiNodes.Rect("Complete", row);
        cell.lockedRoot = UiNodes.Rect("Locked", row);
        cell.getButton = UiNodes.Button("Get", cell.incompleteRoot, 400, 20, 120, 60);
        // Takes the same rectangle as the free button, 400 to 520 across and 20 to 80 up, so a tap
        // there is meant for whichever of the two is on show.
        var video = UiNodes.Button("WatchToGet", cell.incompleteRoot, 400, 20, 120, 60);
        cell.adsGetButton = video.Owner.Add<RewardedVideoAdvertisingButton>();
        cell.adsGetButton.rewardButton = video;
        list.decorCell = cell;
    }
}
