/*
 * Builds the flat power meter as one tree of scene nodes and hands back its controller and camera.
 * Build first gives the skeleton player its bones, slots and animations, then adds the idle
 * effects, the three hit states, the three prize slots and the camera, and last puts the stage on
 * the filmed layer. Skeleton, State and Slot meet only through strings such as "hit2", "slot2",
 * "prize2" and "lamp3L", so a name changed in one must change in the others. The number of prizes,
 * three, is likewise repeated in Build's ranges, Skeleton's loops and the length of the fill.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The flat meter's stage: a striped fair tent with a strength tower on a wooden base, a big mallet that strikes
/// its pad, a puck that rides up a glowing fill, three prize badges beside the tower, and the lamps, sparkles and
/// bursts of its hits. Units are the stage's own: it is 9 wide and 10.5 high, the floor at 0.
/// </summary>
public static class PowerMeterStage
{
    /// <summary>
    /// Names the fill animation, and goes to the controller as fillProgress. Skeleton's bone and
    /// slot of the same name are written as plain literals and do not follow this constant.
    /// </summary>
    public const string Fill = "fill";
    /// <summary>
    /// Raised by a hit animation at the moment of the blow, 0.55 s in. It shares its text with the
    /// animation's name but is a separate key.
    /// </summary>
    public const string FillEvent = "fill";
    /// <summary>
    /// Raised 0.15 s before the blow, while the mallet is on its way down.
    /// </summary>
    public const string SwingEvent = "swing";
    /// <summary>
    /// The hit, the fill and the prize pop play on tracks of their own and key different bones:
    /// mallet, tower and base; fill and puck; prize and bell. So the level reached can stay up
    /// while another track plays. Keep the bones apart when adding keys.
    /// </summary>
    public const int HitTrack = 0;
    public const int FillTrack = 1;
    public const int SlotTrack = 2;

    /// <summary>
    /// Has the same proportions as the 900 by 1050 view that films it, which gives 100 pixels to a
    /// stage unit. Changing one side alone would stretch or crop the picture.
    /// </summary>
    public static readonly Vector2 Area = new(9, 10.5f);

    private const string Folder = "art/rewards/meter/";

    // Where the tower stands, and the heights on it (from its foot) of the tube's bottom and its three marks.
    private static readonly Vector2 TowerAt = new(-0.9f, 1.05f);
    /// <summary>
    /// Each third of the tube is 7 / 3 = 2.33 long, so the marks lie about 3.53, 5.87 and 8.2 above
    /// the tower's foot.
    /// </summary>
    private const float TubeBottom = 1.2f;
    private const float TubeLength = 7f;
    /// <summary>
    /// Two heights for each third of the tube, from the bottom up. State relies on that order: hit
    /// n lights entries 2n - 1 and 2n, counted from one.
    /// </summary>
    private static readonly float[] LampHeights = [1.9f, 2.7f, 4.23f, 5.03f, 6.57f, 7.37f];

    /// <summary>The stage, with its controller, under <paramref name="parent"/>; its camera looks at its middle.</summary>
    public static PowerMeterController Build(SceneObject parent, out Camera lens)
    {
        var stage = SceneNodes.Node(parent, "Meter Stage", Vector3.Zero);
        // Lowered by half the stage's height, 5.25, so that the floor at the skeleton's zero meets
        // the bottom edge of the camera's view.
        var skeletonObject = SceneNodes.Node(stage, "Meter", new Vector3(0, -Area.Y / 2, 0));
        var skeleton = skeletonObject.Add<SkeletonPlayer>();
        skeleton.Data = Skeleton();
        var fx = SceneNodes.Node(skeletonObject, "Effects", Vector3.Zero);

        // The sparkle and spark systems hang from the meter's node at fixed places, not from
        // bones, so they stay still when the tower shakes. None of the three plays on enable; they
        // wait to be started.
        var effects = skeletonObject.Add<PowerMeterEffects>();
        effects.idleFrame = Sparkles(SceneNodes.Node(skeletonObject, "Frame Sparkles", new Vector3(TowerAt.X, TowerAt.Y + 4.6f, 0)), new Vector3(2.6f, 8, 0.1f), 5);
        effects.idleSign = Sparkles(SceneNodes.Node(skeletonObject, "Bell Shimmer", new Vector3(TowerAt.X, TowerAt.Y + 8.6f, 0)), new Vector3(1.2f, 0.6f, 0.1f), 4);
        effects.wiresSign = Fireworks(SceneNodes.Node(skeletonObject, "Bell Sparks", new Vector3(TowerAt.X, TowerAt.Y + 8.7f, 0)));

        // The controller gets names and templates rather than finished poses. The array of states
        // and the array of slots both run from hit 1 to hit 3, so the same index means the same
        // prize in both.
        var controller = skeletonObject.Add<PowerMeterController>();
        controller.animator = skeleton;
        controller.root = fx;
        controller.animations = new PowerMeterAnimations
        {
            powerMeterAnimationIndex = HitTrack,
            fillAnimationIndex = FillTrack,
            slotsAnimationIndex = SlotTrack,
            fillProgress = Fill,
            fillProgressEvent = FillEvent,
            states = [.. Enumerable.Range(1, 3).Select(State)],
            lampLightEffectTemplate = LampLight(),
            lampExplodeEffectTemplate = Burst("Lamp Burst", 14, 0.5f, Palette.Spark),
        };
        controller.slots = [.. Enumerable.Range(1, 3).Select(i => Slot(skeletonObject, skeleton, i))];

        var camera = SceneNodes.Node(stage, "Meter Camera", new Vector3(0, 0, -10));
        // Half the stage's height, as an orthographic size is measured from the middle to the
        // edge. StageFilm sets it again every late frame from its own area and the stage's world
        // scale, so this value only holds until then.
        lens = camera.Add<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = Area.Y / 2;
        lens.Background = Palette.SkyGlow;
        // Comes last, when the whole stage stands under this node, because StageFilm's camera
        // draws nothing but StageLayer. The lamp and burst templates have no parent and so are not
        // reached from here.
        PowerMeterController.SetLayer(stage, StageFilm.StageLayer);
        return controller;
    }

    /// <summary>
    /// Ties together what belongs to one hit, numbered from one. Hit 2 plays "hit2" and "slot2",
    /// rewards at "prize2" and lights lamps 3 and 4 on both sides, the lower pair 0.2 s before the
    /// upper. Its burst has 18 + 2 * 8 = 34 sparks, against 26 for hit 1 and 42 for hit 3.
    /// </summary>
    private static PowerMeterAnimationState State(int hit) => new()
    {
        hit = "hit" + hit,
        slot = "slot" + hit,
        rewardBone = "prize" + hit,
        delay = 0.25f,
        lamps =
        [
            new PowerMeterLampsAnimationState { lightBones = ["lamp" + (hit * 2 - 1) + "L", "lamp" + (hit * 2 - 1) + "R"], enableDelay = 0.1f },
            new PowerMeterLampsAnimationState { lightBones = ["lamp" + hit * 2 + "L", "lamp" + hit * 2 + "R"], enableDelay = 0.3f },
        ],
        rewardReachEffect = Burst("Prize Burst", 18 + hit * 8, 0.7f, Palette.Glow),
    };

    /// <summary>
    /// The rig in three steps: bones, then the slots that hang pictures on them, then the
    /// animations that move them. Each step refers to the earlier ones by name.
    /// </summary>
    private static SkeletonData Skeleton()
    {
        var data = new SkeletonData();
        data.Bone("root");
        data.Bone("backdrop", "root", y: Area.Y / 2);
        data.Bone("base", "root");
        data.Bone("tower", "root", TowerAt.X, TowerAt.Y);
        // The tube is a child of the tower, and the fill and the puck are children of the tube, so
        // the shake of a hit carries them along.
        data.Bone("tube", "tower", y: TubeBottom);
        data.Bone("fill", "tube");
        data.Bone("puck", "tube");
        data.Bone("bell", "tower", y: 8.5f);
        for (var i = 0; i < LampHeights.Length; i++)
        {
            // Names count from one while the array counts from zero: height 0 belongs to "lamp1L"
            // and "lamp1R".
            data.Bone("lamp" + (i + 1) + "L", "tower", -0.8f, LampHeights[i]);
            data.Bone("lamp" + (i + 1) + "R", "tower", 0.8f, LampHeights[i]);
        }
        // Level with the tube's marks, at 4.58, 6.92 and 9.25 above the floor. They hang from the
        // root, not the tower, so a blow does not shake the prizes.
        for (var i = 1; i <= 3; i++)
            data.Bone("prize" + i, "root", -3.15f, TowerAt.Y + TubeBottom + TubeLength * i / 3);
        data.Bone("mallet", "root", 4.24f, 2.0f, rotation: -50);

        // Slots are listed from the back of the picture to the front, backdrop first and mallet
        // last; put a new part at its depth.
        data.Slot("backdrop", "backdrop", "backdrop").Attachment("backdrop", Part("backdrop", Area.X, new Vector2(0.5f, 0.5f)));
        data.Slot("base", "base", "base").Attachment("base", Part("base", 6.4f, new Vector2(0.5f, 0)));
        data.Slot("tower", "tower", "tower").Attachment("tower", Part("tower", 2.4f, new Vector2(0.5f, 0)));
        // The pivot at the bottom makes the fill grow upwards only. Its scale ends at TubeLength,
        // so its top keeps level with the puck only if the picture is one unit high at this width.
        data.Slot("fill", "fill", "fill").Attachment("fill", Part("fill", 0.56f, new Vector2(0.5f, 0)));
        data.Slot("puck", "puck", "puck").Attachment("puck", Part("puck", 1.5f, new Vector2(0.5f, 0.25f)));
        var badge = Part("badge", 2.1f, new Vector2(0.5f, 0.5f));
        // A pivot above the picture's own top edge hangs the plate below the prize's bone, under
        // the badge.
        var plate = Part("plate", 1.7f, new Vector2(0.5f, 1.6f));
        for (var i = 1; i <= 3; i++)
        {
            data.Slot("badge" + i, "prize" + i, "badge").Attachment("badge", badge);
            data.Slot("plate" + i, "prize" + i, "plate").Attachment("plate", plate);
        }
        // The pivot is near the right end of the picture, so the mallet turns about the end of its
        // handle.
        data.Slot("mallet", "mallet", "mallet").Attachment("mallet", Part("mallet", 4.2f, new Vector2(400f / 420, 88f / 180)));

        // The fill is keyed so that its time in seconds is the number of slots filled.
        data.Animation(Fill, 3).Scale("fill", null, Curve.Linear(0, 0, 3, TubeLength)).Translate("puck", null, Curve.Linear(0, 0, 3, TubeLength));
        for (var hit = 1; hit <= 3; hit++)
        {
            // A wind-up, a swing that whooshes, the blow (the fill starts there) and a rebound; each hit harder.
            var windUp = -50 - 18 * hit;
            // Sideways shift of the tower in stage units: 0.04, 0.08 and 0.12 for the three hits.
            var shake = 0.04f * hit;
            // Keys are offsets from the rest pose, hence the 50 added to windUp to take out the
            // mallet's resting -50. For hit 2 windUp is -86, so the key is -36, and the blow's key
            // of 50 brings the mallet level. The blow's keys and FillEvent share the time 0.55 and
            // must move together. All ends at rest, ready for the next hit.
            data.Animation("hit" + hit, 1.3f)
                .Rotate("mallet", Curves.Keys((0, 0), (0.35f, windUp + 50), (0.55f, 50), (0.7f, 38), (1.3f, 0)))
                .Translate("tower", Curves.Keys((0, 0), (0.55f, 0), (0.6f, shake), (0.65f, -shake), (0.72f, 0)), Curves.Keys((0, 0), (0.55f, 0), (0.6f, -shake), (0.7f, 0)))
                .Scale("base", Curves.Keys((0, 1), (0.55f, 1), (0.6f, 1.04f), (0.75f, 1)), Curves.Keys((0, 1), (0.55f, 1), (0.6f, 0.9f), (0.75f, 1)))
                .Event(0.4f, SwingEvent)
                .Event(0.55f, FillEvent);
            // Both axes get the same keys, so the badge swells evenly. The bell rings in all three
            // of these animations, not just the top one.
            data.Animation("slot" + hit, 0.8f)
                .Scale("prize" + hit, Curves.Keys((0, 1), (0.15f, 1.3f), (0.35f, 0.92f), (0.55f, 1.08f), (0.8f, 1)), Curves.Keys((0, 1), (0.15f, 1.3f), (0.35f, 0.92f), (0.55f, 1.08f), (0.8f, 1)))
                .Rotate("prize" + hit, Curves.Keys((0, 0), (0.2f, -10), (0.4f, 8), (0.6f, -4), (0.8f, 0)))
                .Rotate("bell", Curves.Keys((0, 0), (0.1f, 14), (0.25f, -12), (0.4f, 8), (0.6f, 0)));
        }
        return data;
    }

    /// <summary>A prize badge's picture and its amount, riding on the badge's bone.</summary>
    private static PowerMeterRewardSlot Slot(SceneObject meter, SkeletonPlayer skeleton, int index)
    {
        // Stays at zero because the follower places it. The text slot and attachment names below
        // must match the plate made in Skeleton.
        var holder = SceneNodes.Node(meter, "Prize " + index, Vector3.Zero);
        var follower = holder.Add<BoneFollower>();
        follower.Player = skeleton;
        follower.Bone = "prize" + index;
        var picture = SceneNodes.Node(holder, "Picture", new Vector3(0, 0.05f, 0)).Add<SpriteRenderer>();
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = new Vector2(1.25f);
        picture.SortingOrder = 5;
        var amount = SceneNodes.Node(holder, "Amount", new Vector3(0, -1.07f, 0)).Add<WorldText>();
        amount.Size = new Vector2(1.6f, 0.6f);
        amount.Style = Theme.TextStyles.Title with { Size = 0.5f, MaxSize = 0.5f, MinSize = 0.3f, OutlineWidth = 0.05f };
        amount.SortingOrder = 6;
        var slot = holder.Add<PowerMeterRewardSlot>();
        slot.image = picture;
        slot.rewardText = amount;
        slot.powerMeterAnimator = skeleton;
        slot.textSlotName = "plate" + index;
        slot.textAttachmentName = "plate";
        return slot;
    }

    /// <summary>A lit bulb: a warm halo that breathes, and a few sparks from it.</summary>
    private static SceneObject LampLight()
    {
        var lamp = new SceneObject("Lamp Light");
        var glow = lamp.Add<SpriteRenderer>();
        glow.Sprite = Part("lamp_glow", 1.05f, new Vector2(0.5f, 0.5f));
        glow.SortingOrder = 4;
        // Sorting orders run through the whole stage: sparkles 3, halo 4, prize picture 5, amount
        // 6, these sparks 7, bursts and bell sparks 8.
        var sparks = SceneNodes.Node(lamp, "Sparks", Vector3.Zero).Add<ParticleSystem>();
        sparks.RateOverTime = 3;
        sparks.StartLifetime = new ValueRange(0.4f, 0.7f);
        sparks.StartSpeed = new ValueRange(0.3f, 0.8f);
        sparks.StartSize = new ValueRange(0.12f, 0.22f);
        sparks.Shape.Kind = ParticleShapeKind.Circle;
        sparks.Shape.Radius = 0.15f;
        sparks.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        sparks.Sprite = Part("spark", 0.3f, new Vector2(0.5f, 0.5f));
        sparks.SortingOrder = 7;
        return lamp;
    }

    /// <summary>
    /// A single puff: no steady rate and no loop, just count sparks at time zero. Speeds range from
    /// twice to four times the speed given, so 0.7 means 1.4 to 2.8.
    /// </summary>
    private static SceneObject Burst(string name, int count, float speed, Color tint)
    {
        var burst = new SceneObject(name);
        var system = burst.Add<ParticleSystem>();
        system.Loop = false;
        system.Duration = 1;
        system.RateOverTime = 0;
        system.AddBurst(0, count);
        system.StartLifetime = new ValueRange(0.5f, 0.9f);
        system.StartSpeed = new ValueRange(speed * 2, speed * 4);
        system.StartSize = new ValueRange(0.2f, 0.45f);
        system.StartRotation = new ValueRange(0, 360);
        system.GravityModifier = 0.25f;
        system.Shape.Kind = ParticleShapeKind.Circle;
        system.Shape.Radius = 0.2f;
        system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.2f);
        system.ColorOverLifetime = Gradient.Between(tint, tint.WithAlpha(0));
        system.Sprite = Part("spark", 0.3f, new Vector2(0.5f, 0.5f));
        system.SortingOrder = 8;
        return burst;
    }

    private static ParticleSystem Sparkles(SceneObject at, Vector3 box, float rate)
    {
        var system = at.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.RateOverTime = rate;
        system.StartLifetime = new ValueRange(0.8f, 1.4f);
        system.StartSpeed = new ValueRange(0.05f, 0.25f);
        system.StartSize = new ValueRange(0.15f, 0.3f);
        system.Shape.Kind = ParticleShapeKind.Box;
        system.Shape.BoxSize = box;
        system.SizeOverLifetime = Curve.EaseInOut(0, 0.2f, 1, 1).Key(1, 0);
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        system.Sprite = Part("spark", 0.3f, new Vector2(0.5f, 0.5f));
        system.SortingOrder = 3;
        return system;
    }

    /// <summary>
    /// Unlike Burst this is a steady stream, 14 a second, thrown from a cone and pulled back by
    /// gravity.
    /// </summary>
    private static ParticleSystem Fireworks(SceneObject at)
    {
        var system = at.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Duration = 1.2f;
        system.RateOverTime = 14;
        system.StartLifetime = new ValueRange(0.6f, 1.1f);
        system.StartSpeed = new ValueRange(1.2f, 2.6f);
        system.StartSize = new ValueRange(0.2f, 0.4f);
        system.StartColor = new ColorRange(Palette.Spark, Color.FromHex("#FFA99F"));
        system.GravityModifier = 0.3f;
        system.Shape.Kind = ParticleShapeKind.Cone;
        system.Shape.Angle = 50;
        system.Shape.Radius = 0.3f;
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        system.Sprite = Part("spark", 0.3f, new Vector2(0.5f, 0.5f));
        system.SortingOrder = 8;
        return system;
    }

    /// <summary>A picture of the meter's art, <paramref name="width"/> stage units wide.</summary>
    private static Sprite Part(string name, float width, Vector2 pivot)
    {
        // Pixels per unit come from the texture's own width, so art of another resolution keeps
        // its size on the stage: 420 pixels at 4.2 units gives 100. The height follows from the
        // picture's proportions.
        var texture = Resources.Load<Texture>(Folder + name);
        return new Sprite(name, texture, pivot: pivot, pixelsPerUnit: texture.Width / width);
    }

}
