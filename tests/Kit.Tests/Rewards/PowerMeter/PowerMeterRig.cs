/*
 * Builds both power meter screens by hand and gives tests short calls to drive them. The
 * constructor fills the reward pool and hands the screens from Flat and Room, which share the
 * parts made by Meter, to Start. ShowFlat or ShowRoom then opens one with fresh Settings, whose
 * callbacks write to Money, Got and Hides. Those three belong to the rig, not to one showing, so
 * they add up when a test opens a screen twice. Watch and ClaimPresented work on the screen and
 * popup that are up at the time.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards.PowerMeter;

/// <summary>
/// A live UI manager with both power meters over two pool lists, "p1" and "p2", each holding the toy of its name
/// or nothing. The first prize is 50 coins, the fallback of slot i is i x 100 coins, coins drawn 512 x 256 pixels. The flat meter's first hit
/// animation passes a "whoosh" event before its "fill" event; each hit lights one lamp a moment after its fill.
/// </summary>
public sealed class PowerMeterRig : RewardScreenRig
{
    /// <summary>
    /// Twice as wide as high, so a scale taken from the wrong side shows: fitting 256 pixels gives
    /// 256 / 512 = 0.5 by width, but 1 by height.
    /// </summary>
    public static readonly Sprite Picture = new("Prize", BuiltInTextures.White, new Rect(0, 0, 512, 256));

    public PowerMeterRig(params string[] toys)
    {
        string[] all = ["p1", "p2"];
        // Both lists always exist; one whose toy was not asked for is empty rather than missing. A
        // name other than "p1" or "p2" has no effect.
        foreach (var id in all)
            Pool.rewards[id] = toys.Contains(id) ? [new RewardInfo { id = id }] : [];
        var database = new DefaultContentDatabase { items = [.. all.Select(id => new ContentItem { id = id })] };
        Start(database, Flat(), Room());
        RoomRoot = new SceneObject("Room Root");
        Ui.Loop.Scene.Add(RoomRoot);
    }

    public SceneObject RoomRoot { get; }

    /// <summary>
    /// Read and raised by the settings' callbacks: after the first prize it is 1000 + 50 = 1050,
    /// which the money counter should show.
    /// </summary>
    public int Money { get; set; } = 1000;

    /// <summary>
    /// Rewards in the order the screen handed them over, coins and toys alike.
    /// </summary>
    public List<Reward> Got { get; } = [];

    public int Hides { get; private set; }

    /// <summary>
    /// Throws when something else, or nothing, is active; ask IsShown where a closed screen is an
    /// expected outcome.
    /// </summary>
    public PowerMeterScreenBase Shown => Ui.Screens.ActiveItem as PowerMeterScreenBase ?? throw new InvalidOperationException("No power meter is shown.");

    public bool IsShown => Ui.Screens.ActiveItem is PowerMeterScreenBase;

    public static List<string> SoundsPlayed => KitServices.Sounds.Played;

    /// <summary>
    /// Each call makes new settings, but their callbacks all reach this rig. List index 0 gives
    /// "p1" and 1 gives "p2", while the coin fallback for slot 1 is 100 and for slot 2 is 200.
    /// </summary>
    public T Settings<T>() where T : PowerMeterSettings, new() => new()
    {
        CurrencyReward = Reward.CreateCurrencyReward(50, Picture),
        GetRewardPoolListsSlot = i => ["p" + (i + 1)],
        GetRewardForSlot = i => Reward.CreateCurrencyReward(i * 100, Picture),
        GetMoney = () => Money,
        OnRewardGet = reward =>
        {
            // Records the reward whatever its type, but only coins change the money.
            Got.Add(reward);
            if (reward.Type == RewardType.Currency)
                Money += reward.Amount;
        },
        OnScreenHide = () => Hides++,
    };

    /// <summary>
    /// Runs three frames so that the screen has settled before a test looks at it. The cast fails
    /// if a different meter is the active one.
    /// </summary>
    public PowerMeterScreen ShowFlat()
    {
        Ui.Manager.Show(UiScreenType.PowerMeter, Settings<PowerMeterSettings>(), null);
        Ui.Loop.Frames(3);
        return (PowerMeterScreen)Shown;
    }

    /// <summary>
    /// Passes the asked type on unchanged, so a test can see what the screen makes of it. The room
    /// is to be placed under RoomRoot, which outlives the screen.
    /// </summary>
    public PowerMeter3DScreen ShowRoom(PowerMeterType asked)
    {
        var settings = Settings<PowerMeter3DSettings>();
        settings.PowerMeterType = asked;
        settings.PowerMeterRoot = RoomRoot;
        Ui.Manager.Show(UiScreenType.PowerMeter3D, settings, null);
        Ui.Loop.Frames(3);
        return (PowerMeter3DScreen)Shown;
    }

    /// <summary>The prizes of the meter shown, as toy ids or coin amounts.</summary>
    public string[] Prizes() => [.. Enumerable.Range(0, 3).Select(i => Name(Shown.GetRewardItem(i)))];

    /// <summary>
    /// Coin rewards have no id here, so they read as their amount: "50". The invariant culture
    /// keeps that text the same on every machine.
    /// </summary>
    public static string Name(Reward reward) => reward.Id ?? reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The click must come first, since it makes the request that Answer then settles.
    /// </summary>
    public void Watch(RewardedVideoAdvertisingButton button, AdActionResultType result)
    {
        button.rewardButton!.Click();
        Ads.Answer(result);
    }

    /// <summary>Runs the hit until its prize is presented, and closes the popup.</summary>
    public void ClaimPresented()
    {
        // Waits for the popup up to a limit of 10, so a hit that presents nothing cannot hang the
        // test. The two frames after the click let the claim and whatever follows it take effect
        // before the caller checks them.
        Ui.Loop.RunUntil(() => Popup != null, 10);
        Popup!.continueButton!.Click();
        Ui.Loop.Frames(2);
    }

    /// <summary>
    /// False for a missing part as well, and for an active part under a hidden parent.
    /// </summary>
    public static bool Visible(SceneObject? part) => part is { ActiveInHierarchy: true };

    /// <summary>
    /// Makes what the flat and the room screen have in common; the caller adds the meter itself.
    /// </summary>
    private static T Meter<T>(string type) where T : PowerMeterScreenBase, new()
    {
        var screen = RigParts.Screen<T>(type);
        var root = screen.Owner;
        screen.closeButton = Part(root, "Close").Add<Button>();
        screen.freeHitButton = Part(root, "Free").Add<Button>();
        screen.superHitRewardedButton = Video(root, "Super");
        screen.megaHitRewardedButton = Video(root, "Mega");
        var money = Part(root, "Money").Add<MoneyWidget>();
        money.moneyText = Part(money.Owner, "Amount").Add<Label>();
        screen.moneyCounter = money;
        screen.hitSoundSettings = [.. Enumerable.Range(1, 3).Select(i => new SoundSettings { soundKey = "hit" + i, soundClip = KitServices.Clip("hit" + i) })];
        // One delay for three sounds: "hit1" waits 0.3 after the tap, while the tests expect
        // "hit2", which has no entry, as soon as its video succeeds.
        screen.hitSoundDelays = [0.3f];
        return screen;
    }

    /// <summary>
    /// The reward button sits on the widget's own object and the skip button on a child, so hiding
    /// the owner hides both.
    /// </summary>
    private static RewardedVideoAdvertisingButton Video(SceneObject parent, string name)
    {
        var video = Part(parent, name).Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = video.Owner.Add<Button>();
        video.skipButton = Part(video.Owner, "Skip").Add<Button>();
        return video;
    }

    private static PowerMeterScreen Flat()
    {
        var screen = Meter<PowerMeterScreen>(UiScreenType.PowerMeter);
        var meter = new SceneObject("Meter");
        meter.SetParent(screen.Owner);
        var skeleton = meter.Add<SkeletonPlayer>();
        skeleton.Data = Skeleton();
        var effects = meter.Add<PowerMeterEffects>();
        effects.idleFrame = Particles(meter, "Frame");
        effects.idleSign = Particles(meter, "Sign");
        effects.wiresSign = Particles(meter, "Wires");
        var controller = meter.Add<PowerMeterController>();
        controller.animator = skeleton;
        controller.root = Part(meter, "Fx");
        // These names are looked up in the data made by Skeleton, so the two must change together.
        // The state for hit n is at index n - 1: the first uses "hit1", "slot1", "prize1" and
        // "lamp1". "fill" names both an animation and the event that calls for it.
        controller.animations = new PowerMeterAnimations
        {
            fillProgress = "fill",
            fillProgressEvent = "fill",
            states = [.. Enumerable.Range(1, 3).Select(i => new PowerMeterAnimationState
            {
                hit = "hit" + i,
                slot = "slot" + i,
                rewardBone = "prize" + i,
                delay = 0.2f,
                lamps = [new PowerMeterLampsAnimationState { lightBones = ["lamp" + i], enableDelay = 0.1f }],
                rewardReachEffect = new SceneObject("Reach"),
            })],
            lampLightEffectTemplate = new SceneObject("Lamp Light"),
            lampExplodeEffectTemplate = new SceneObject("Lamp Burst"),
        };
        // Slots count from 0 but bones from 1, so slot 0 uses "plate0", which hangs on bone
        // "prize1". All three share the meter's one skeleton.
        controller.slots = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var slot = Part(meter, "Slot " + i).Add<PowerMeterRewardSlot>();
            slot.image = slot.Owner.Add<SpriteRenderer>();
            slot.rewardText = Part(slot.Owner, "Amount").Add<WorldText>();
            slot.powerMeterAnimator = skeleton;
            slot.textSlotName = "plate" + i;
            slot.textAttachmentName = "plate";
            return slot;
        })];
        screen.powerMeterController = controller;
        return screen;
    }

    private static SkeletonData Skeleton()
    {
        var data = new SkeletonData();
        data.Bone("root");
        data.Bone("needle", "root");
        // For i = 1 this makes the bones "prize1" and "lamp1", the slot "plate0", and the
        // animations "hit1", with its "fill" event halfway at 0.5, and "slot1", which grows the
        // prize to 1.2. Parents are added before the bones that hang on them.
        for (var i = 1; i <= 3; i++)
        {
            data.Bone("prize" + i, "root", x: i);
            data.Bone("lamp" + i, "root", y: i);
            data.Slot("plate" + (i - 1), "prize" + i, "plate").Attachment("plate", Picture);
            data.Animation("hit" + i, 1).Rotate("needle", Curve.Linear(0, 0, 1, 30)).Event(0.5f, "fill");
            data.Animation("slot" + i, 0.5f).Scale("prize" + i, Curve.Linear(0, 1, 0.5f, 1.2f), null);
        }
        // Comes at 0.2, ahead of "fill" at 0.5, so a controller that took the first event of any
        // name would fill too early.
        data.FindAnimation("hit1")!.Event(0.2f, "whoosh");
        // Moves the needle 3 units in a length of 3, so its position equals the time played.
        data.Animation("fill", 3).Translate("needle", null, Curve.Linear(0, 0, 3, 3));
        return data;
    }

    private static ParticleSystem Particles(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        var system = child.Add<ParticleSystem>();
        // Without this a system might play from the start, and IsPlaying would no longer show that
        // the meter started it.
        system.PlayOnEnable = false;
        return system;
    }

    /// <summary>
    /// The room with three setups: two outlined and one plain. Each has an animator whose hit states, one per
    /// trigger "Hit1" to "Hit3", carry the end-of-slot behaviour, and three prize slots.
    /// </summary>
    private static PowerMeter3DScreen Room()
    {
        var screen = Meter<PowerMeter3DScreen>(UiScreenType.PowerMeter3D);
        // The room stays out of the scene, as it only serves as a template; tests look at the
        // screen's own Room.
        var room = new SceneObject("Meter Room");
        var controller = room.Add<PowerMeter3DController>();
        // Each trigger name must match one that Setup gives its animator.
        controller.animationSettings = [.. Enumerable.Range(1, 3).Select(i => new AnimationSettings { triggerName = "Hit" + i, animationDelay = 0.2f })];
        // Only the middle slot differs, so a coefficient that is ignored or taken from the wrong
        // slot shows: 0.5 x 1 = 0.5 but 0.5 x 2 = 1.
        controller.scaleCoefficient = [1, 2, 1];
        // The plain setup stands between two outlined ones, so tests can tell whether all setups
        // of a type are switched on or just the first.
        controller.powerMeterSettings =
        [
            Setup(room, PowerMeterType.Outline, "Outlined"),
            Setup(room, PowerMeterType.NoOutline, "Plain"),
            Setup(room, PowerMeterType.Outline, "Outlined Again"),
        ];
        screen.powerMeterRoomTemplate = room;
        return screen;
    }

    private static PowerMeterSetup Setup(SceneObject room, PowerMeterType type, string name)
    {
        var root = new SceneObject(name);
        root.SetParent(room);
        var info = root.Add<PowerMeterInfo>();
        var machine = new AnimatorController();
        machine.State("Idle");
        // Taken from every state, Idle too, so that a reset never waits to cut a later hit short.
        machine.From("Idle").To("Idle").OnTrigger(PowerMeter3DController.ResetAnimatorTrigger);
        // Every hit state can be entered only from Idle, so it needs its way back: without the
        // exit transition the trigger for the second hit would find no path from "Hit1". The reset
        // trigger leads back as well, before the clip is over.
        for (var i = 1; i <= 3; i++)
        {
            machine.State("Hit" + i, new Clip("hit" + i, 0.5f)).Behaviour<PowerMeterBehaviour>();
            machine.From("Idle").To("Hit" + i).OnTrigger("Hit" + i);
            machine.From("Hit" + i).To("Idle").AfterExit();
            machine.From("Hit" + i).To("Idle").OnTrigger(PowerMeter3DController.ResetAnimatorTrigger);
        }
        machine.DefaultState = "Idle";
        info.animator = root.Add<Animator>();
        info.animator.Controller = machine;
        info.slotSettings = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var image = Part(root, "Image " + i);
            return new PowerMeterSlotSettings
            {
                spriteRenderer = image.Add<SpriteRenderer>(),
                imageTransform = image,
                text = Part(root, "Amount " + i).Add<WorldText>(),
                textFrame = Part(root, "Frame " + i),
            };
        })];
        // One burst per hit, in hit order, each starting 0.1 late.
        info.rewardParticles = [.. Enumerable.Range(1, 3).Select(i => new ParticlesSettings { effect = Particles(root, "Burst " + i), particleDelay = 0.1f })];
        return new PowerMeterSetup { type = type, powerMeterInfo = info, root = root };
    }
}
