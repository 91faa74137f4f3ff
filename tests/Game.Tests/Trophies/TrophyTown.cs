/*
 * Builds a tiny town, its builder screen and its trophy data by hand, and runs them on the
 * BuilderRig base. The constructor registers the data and the level templates, then passes Start
 * both templates, a callback that maps event types to trophy ids, and Listen, which turns the
 * service's events into Trace strings. Tests then alternate Tap with Run or RunUntil and read
 * Trace, Panel and the scene. Parts are tied together by plain strings such as "Cup", "Hill" and
 * "Claim", so renaming one means renaming its partners in the data, the scene, the clips and the
 * tests.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Tests.Town;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Trophies;

/// <summary>
/// The game's builder over a small town on a live loop, in a fresh player folder: Square (open, the Mill for 30,
/// and a decoration with a piece left) and Hill, the trophy location, with a slot for the Cup that holds its trophy
/// object and waiting effect. The Star trophy has no slot. The builder screen's trophy panel plays real animations
/// and is worked by taps; the hub's events are written to <see cref="Trace"/>.
/// </summary>
internal sealed class TrophyTown : BuilderRig
{
    /// <summary>
    /// Button positions below are in these units from the lower left: the close button spans 460 to
    /// 520 across and 880 to 940 up, just inside 540 by 960.
    /// </summary>
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    public TrophyTown()
        : base("brindle-trophies-")
    {
        Resources.Register(nameof(BuilderData), Data);
        // The name is the AssetLink path in Data without its "Resources/" prefix and ".template"
        // ending; the two have to agree for the level to be found.
        Resources.Register("Trophies/Cup", new SceneObject("CupLevelTemplate"));
        Resources.Register("Trophies/Star", new SceneObject("StarLevelTemplate"));
        Start(BuilderScreenTemplate(), TownTemplate(), service =>
        {
            // The enum value leads to the id used in trophiesTypes, in the slot's trophyType and
            // in the pref names such as "trophy_Cup".
            service.trophies.Add(SpecialEventType.Cup, "Cup");
            service.trophies.Add(SpecialEventType.Star, "Star");
        }, Listen);
    }

    /// <summary>
    /// The Mill is the sole entry in the unlock order, so buying it leaves no building to buy.
    /// Item, variant and location ids have to match those set in TownTemplate.
    /// </summary>
    public BuilderData Data { get; } = new()
    {
        itemsUnlockOrder = [new ItemData { id = "Mill", price = 30, variants = [new ItemVariant { variantId = "Red", unlockType = ItemUnlockType.Hammers }] }],
        locationIds = ["Square", "Hill"],
        locationIdsUnlockedByDefault = ["Square", "Hill"],
        trophiesTypes =
        {
            ["Cup"] = new TrophyData { title = "Cup", levels = [new AssetLink("Resources/Trophies/Cup.template")] },
            ["Star"] = new TrophyData { title = "Star", levels = [new AssetLink("Resources/Trophies/Star.template")] },
        },
        trophiesLocationId = "Hill",
    };

    public List<string> Trace { get; } = [];

    public CustomBuilderScreen? Screen => Screens.GetActiveScreen<CustomBuilderScreen>();

    /// <summary>
    /// Looked up afresh on each read, so it is null before the screen has made its panel and again
    /// once the panel is gone. Hold the result in a local to ask about a panel after it closes.
    /// </summary>
    public CustomNewTrophyUnlockPanel? Panel => Screen?.Owner.FindInChildren<CustomNewTrophyUnlockPanel>();

    public SceneObject CupTrophy => Town.Owner.FindDeep("CupTrophy")!;

    public void Run(double seconds) => Loop.Run(seconds);

    /// <summary>
    /// Gives up after ten seconds of game time, with a TimeoutException from the loop.
    /// </summary>
    public void RunUntil(Func<bool> condition) => Loop.RunUntil(condition, 10);

    public void Tap(SceneObject uiObject)
    {
        // The canvas is prepared before the corners are read, so that the tap aims at the current
        // layout. Corners 0 and 2 are opposite, and their mean is the centre: (170, 340) and (370,
        // 420) give (270, 380).
        Canvas.Of(uiObject)!.Prepare();
        Span<Vector3> corners = stackalloc Vector3[4];
        uiObject.Get<UiRect>()!.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2;
        GameLoop.Running.Input.PointerDown(0, new Vector2(middle.X, middle.Y));
        // The press gets a frame of its own before the release, so the two arrive as separate
        // steps; a tap therefore costs two frames.
        Loop.Frames();
        GameLoop.Running.Input.PointerUp(0);
        Loop.Frames();
    }

    private void Listen()
    {
        var events = Service.Events;
        // The invariant culture keeps the text the same on every machine, since tests compare it
        // literally, as in "move <-42, -996, -4>".
        events.CameraMoveStarted += info => Trace.Add("move " + info.target.position.ToString(null, CultureInfo.InvariantCulture));
        events.CameraMovedImmediately += info => Trace.Add("jump " + info.position.ToString(null, CultureInfo.InvariantCulture));
        events.CameraFreeLookSetActive += on => Trace.Add(on ? "free look on" : "free look off");
        events.ContinueButtonRequested += () => Trace.Add("continue?");
        events.TrophyAppeared += () => Trace.Add("trophy");
        events.NewUnlockShowFinished += () => Trace.Add("finished");
        events.OnExit += () => Trace.Add("exit");
    }

    private static BuilderController TownTemplate()
    {
        var root = new SceneObject("Town");
        var town = root.Add<BuilderController>();
        town.builderCamera = Node("Camera", root, new Vector3(0, 30, -30)).Add<Camera>();

        var square = Location(root, "Square", new Vector3(0, 10, -10));
        var mill = Node("Mill", square.Owner).Add<ItemGroup>();
        mill.itemId = "Mill";
        mill.variants.Add(new ItemGroupVariant { itemGroup = mill, variantId = "Red", sceneObject = Node("MillRed", mill.Owner) });
        square.decorRoot = Node("Decor", square.Owner);
        // The Bucket is never opened, which leaves the Square with a piece to go while the trophy
        // visit ends and while the shop counts as bought out.
        var well = Node("Well", square.decorRoot).Add<DecorObject>();
        Node("Bucket", well.Owner).Add<DecorItem>().root = Node("BucketLook", well.Owner);

        var hill = Location(root, "Hill", new Vector3(-40, 10, -10));
        var slots = hill.Owner.Add<CustomTrophyRoots>();
        var anchor = Node("CupSlot", hill.Owner, new Vector3(-42, 1, 0));
        // Only the Cup gets an entry, which is what makes the Star slotless. Sparkles is created
        // without a parent, so finding it under CupSlot shows that the running show put it there.
        slots.trophyRoots.Add(new CustomTrophyRoot
        {
            trophyType = "Cup",
            objectAnchor = anchor,
            cameraAnchor = Node("CupView", hill.Owner, new Vector3(-42, 4, -4)),
            builderFreeLookTargetGo = Node("CupTarget", anchor),
            trophyObject = Trophy(anchor),
            preBuildTrophyVfx = new SceneObject("Sparkles"),
        });
        return town;
    }

    // A trophy whose appearance lasts one second once it is told to go on to idle.
    private static SceneObject Trophy(SceneObject anchor)
    {
        var trophy = Node("CupTrophy", anchor);
        var controller = new AnimatorController();
        controller.State("Appearance", new Clip("Appear", 1)).Behaviour<TrophyAnimatorAppearanceStateBehaviour>();
        controller.DefaultState = "Appearance";
        controller.Trigger("AppearanceToIdle").Trigger("Idle").Trigger("AppearanceToFloat");
        // Needs both the trigger and the end of the clip: a trigger fired at the start still lets
        // the full second play. The "Idle" trigger below has no such wait and cuts in from any
        // state.
        controller.From("Appearance").To("Idle").OnTrigger("AppearanceToIdle").AfterExit(1);
        controller.FromAny().To("Idle").OnTrigger("Idle");
        trophy.Add<Animator>().Controller = controller;
        trophy.Add<TrophyAnimator>();
        // Starts hidden, so a test that finds it active knows that a claim or an earlier placement
        // revealed it.
        trophy.SetActive(false);
        return trophy;
    }

    private static CustomBuilderScreen BuilderScreenTemplate()
    {
        var root = new SceneObject(UiScreenType.Builder);
        var canvas = root.Add<Canvas>();
        canvas.ReferenceResolution = new Vector2(ScreenWidth, ScreenHeight);
        root.Add<CanvasGroup>();
        var screen = root.Add<CustomBuilderScreen>();
        screen.canvas = canvas;
        screen.itemType = UiScreenType.Builder;
        var continueGroup = UiNodes.Rect("ContinueGroup", root, 170, 40, 200, 80);
        screen.continueButtonCanvasGroup = continueGroup.Add<CanvasGroup>();
        screen.continueButton = UiNodes.Button("Continue", continueGroup, 0, 0, 200, 80);
        screen.closeButton = UiNodes.Button("Close", root, 460, 880, 60, 60);
        // Only a template is handed over and nothing is parented to the screen, so Panel finds
        // nothing until the show creates one.
        screen.customNewTrophyUnlockPanelTemplate = TrophyPanel();
        return screen;
    }

    // The four triggers of the panel: the claim button leaves, the continue button comes, and the hide ends in a call back.
    private static CustomNewTrophyUnlockPanel TrophyPanel()
    {
        // Spans heights 300 to 700, clear of the screen's own continue group at 40 to 120, so taps
        // on the two continue buttons land apart.
        var root = UiNodes.Rect("TrophyPanel", null, 0, 300, 540, 400);
        var panel = root.Add<CustomNewTrophyUnlockPanel>();
        panel.claimButton = UiNodes.Button("Claim", root, 170, 40, 200, 80);
        panel.continueButton = UiNodes.Button("Next", root, 170, 40, 200, 80);
        // Claim and Next share one rectangle, so only one may be active at a time for a tap to
        // reach the right button.
        panel.continueButton.Owner.SetActive(false);
        var controller = new AnimatorController();
        controller.Trigger("Show").Trigger("Hide").Trigger("HideClaimButton").Trigger("ShowContinueButton");
        controller.State("Waiting");
        controller.DefaultState = "Waiting";
        controller.FromAny().To("Shown").OnTrigger("Show");
        // The clip switches the child named "Claim" off at time 0, so the button is gone as soon
        // as the state is entered; the next line switches "Next" on in the same way.
        controller.FromAny().To("Claimed", new Clip("Claimed").Active("Claim", (0, false))).OnTrigger("HideClaimButton");
        controller.FromAny().To("Continue", new Clip("Continue").Active("Next", (0, true))).OnTrigger("ShowContinueButton");
        // The event at 0.25 s, the clip's very end, calls the panel's method by name. It is how
        // the panel learns that hiding is over, so the Animator sits on the same object as the
        // panel.
        controller.FromAny().To("Hidden", new Clip("Hide", 0.25f).Event(0.25f, nameof(CustomNewTrophyUnlockPanel.Animator_OnHide_Internal))).OnTrigger("Hide");
        panel.panelAnimator = root.Add<Animator>();
        panel.panelAnimator.Controller = controller;
        return panel;
    }

    /// <summary>
    /// The id serves as node name and as locationId, and has to appear in Data's locationIds; the
    /// view node becomes, for example, "HillView".
    /// </summary>
    private static LocationController Location(SceneObject root, string id, Vector3 view)
    {
        var location = Node(id, root).Add<LocationController>();
        location.locationId = id;
        location.cameraAnchor = Node(id + "View", location.Owner, view);
        return location;
    }

    /// <summary>
    /// Parents the node first and sets Position afterwards; with no position given, the node keeps
    /// whatever pose parenting left it.
    /// </summary>
    private static SceneObject Node(string name, SceneObject parent, Vector3? position = null)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        if (position is { } at)
            node.Position = at;
        return node;
    }
}
