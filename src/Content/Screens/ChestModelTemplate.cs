/*
 * Builds the chest from stacked pictures and drives it with a state machine. Create lays out the
 * parts, and Controller leads from Appear to a looping Idle, then on a trigger to Open and on to a
 * looping Opened. Each clip writes the chest's own scale and turn, the lid's pose and the scale of
 * glow, rays and sparkles, so no state inherits a leftover pose from the one before. Clips and
 * pictures are tied together only by child names and by the shared positions below.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The single chest's wooden chest: it drops in with a squash, rattles now and then as if something inside wants
/// out, and on opening shakes hard, throws its lid up and bursts with light, rays and sparkles.
/// </summary>
public static class ChestModelTemplate
{
    /// <summary>
    /// The box of the chest itself, not of its effects: the glow, the rays and the flying sparkles
    /// all reach beyond it.
    /// </summary>
    public static readonly Vector2 Size = new(600, 520);

    private const string Appear = "Appear";
    private const string Idle = "Idle";
    private const string Open = "Open";
    private const string Opened = "Opened";

    private static readonly VectorSprite Base = new("art/ui/chest_base.svg");
    private static readonly VectorSprite Lid = new("art/ui/chest_lid.svg");
    private static readonly VectorSprite Glow = new("art/ui/glow.svg");
    private static readonly VectorSprite Sparkle = new("art/ui/sparkle.svg");

    /// <summary>
    /// Position of the lid's bottom edge when shut. The base is 357 high and centred at -80, so its
    /// top is at 98.5 and the lid overlaps it by 22.5, hiding the seam.
    /// </summary>
    private static readonly Vector2 LidHome = new(0, 76);
    /// <summary>
    /// Where the lid comes to rest after opening; OpenClip ends here and OpenedClip holds it, so
    /// both must keep using this value.
    /// </summary>
    private static readonly Vector2 LidUp = new(-190, 170);

    // Where the sparkles fly to from the chest's mouth, and how big each is.
    private static readonly (Vector2 To, float Size)[] Sparkles =
    [
        (new(-280, 250), 90), (new(270, 300), 110), (new(-190, 420), 70), (new(200, 450), 80), (new(0, 520), 100), (new(-330, 80), 60), (new(330, 110), 70),
    ];

    public static SceneObject Create()
    {
        var root = new SceneObject("Chest");
        root.Add<UiRect>().Place(Anchor.Centre, Size);
        // Order of creation is order of depth: glow and rays behind the base, the lid over the
        // base, the sparkles in front.
        var glow = Picture(root, "Glow", Glow, new Vector2(760), new Vector2(0, 120));
        var rays = Picture(root, "Rays", Art.Sunburst, new Vector2(980), new Vector2(0, 120));
        // The rays turn all the time, once in 15 seconds. The clips only scale them, so the spin
        // and the animation never write the same property.
        rays.Add<Spin>().degreesPerSecond = 24;
        Picture(root, "Base", Base, new Vector2(520, 357), new Vector2(0, -80));
        var lid = Picture(root, "Lid", Lid, new Vector2(520, 244), LidHome);
        // With the pivot at its bottom edge the lid turns and flattens about its rim, and its
        // position means the height of that rim.
        lid.Rect().Pivot = new Vector2(0.5f, 0);
        for (var i = 0; i < Sparkles.Length; i++)
            Picture(root, "Sparkle " + i, Sparkle, new Vector2(Sparkles[i].Size), new Vector2(0, 90));

        var animator = root.Add<Animator>();
        animator.Controller = Controller();
        var chest = root.Add<ChestAnimator>();
        chest.chestAnimator = animator;
        // Keeps the light hidden until the first clip writes its own scales, 0.55 for the glow and
        // 0 for the rays.
        glow.LocalScale = Vector3.Zero;
        rays.LocalScale = Vector3.Zero;
        return root;
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController();
        // The names come from ChestAnimator's constants, so the triggers declared here match the
        // ones that class offers.
        c.Trigger(ChestAnimator.OpenTrigger).Trigger(ChestAnimator.InitializeTrigger);
        c.State(Appear, AppearClip()).Behaviour<ChestStateBehaviour>();
        c.State(Idle, IdleClip(), loop: true);
        c.State(Open, OpenClip());
        c.State(Opened, OpenedClip(), loop: true);
        c.DefaultState = Appear;
        c.From(Appear).To(Idle).AfterExit();
        c.From(Idle).To(Open).OnTrigger(ChestAnimator.OpenTrigger);
        // Opening is also allowed during the drop-in, so an early request need not wait for Idle.
        // Open and Opened have no such transition, so a repeated trigger does not restart the
        // burst.
        c.From(Appear).To(Open).OnTrigger(ChestAnimator.OpenTrigger);
        c.From(Open).To(Opened).AfterExit();
        // Initializing restarts from any state, even an opened chest, since Appear's clip shuts
        // the lid and hides the rays and sparkles again.
        c.FromAny().To(Appear).OnTrigger(ChestAnimator.InitializeTrigger);
        return c;
    }

    // Falls in from small, squashes on landing and settles.
    private static Clip AppearClip() => Closed(new Clip("chest appear", 0.75f))
        .Scale("", Curves.Keys((0, 0.2f), (0.3f, 1.12f), (0.42f, 0.94f), (0.56f, 1.04f), (0.7f, 1)), Curves.Keys((0, 0.2f), (0.3f, 0.9f), (0.42f, 1.08f), (0.56f, 0.97f), (0.7f, 1)), Curve.Constant(1))
        .Rotation("", null, null, Curves.Keys((0, -14), (0.3f, 4), (0.5f, -2), (0.7f, 0)));

    // Still for a while, then a rattle of the whole chest with the lid hopping.
    private static Clip IdleClip() => Closed(new Clip("chest idle", 2.2f, loop: true), lidRests: false)
        .Scale("", Curve.Constant(1))
        .Rotation("", null, null, Curves.Keys((0, 0), (1.3f, 0), (1.38f, -4), (1.46f, 4), (1.54f, -3), (1.62f, 2), (1.72f, 0), (2.2f, 0)))
        .Float<UiRect>("Lid", Curves.Keys((0, LidHome.Y), (1.34f, LidHome.Y), (1.42f, LidHome.Y + 16), (1.5f, LidHome.Y), (1.58f, LidHome.Y + 10), (1.66f, LidHome.Y), (2.2f, LidHome.Y)), SetY);

    // A hard shake and a squash, then the lid flies up and the light bursts out.
    private static Clip OpenClip()
    {
        // Until 0.3 seconds the chest shakes and squashes with the lid pressed 6 down. Then the
        // lid shoots up to 260 at 0.5 and sinks to its rest at 170 by 0.75, while its height
        // shrinks to about two thirds, as if seen tilted back.
        var clip = new Clip("chest open", 1.1f)
            .Scale("", Curves.Keys((0, 1), (0.3f, 1), (0.38f, 1.08f), (0.5f, 0.96f), (0.62f, 1)), Curves.Keys((0, 1), (0.3f, 0.86f), (0.38f, 1.1f), (0.5f, 0.98f), (0.62f, 1)), Curve.Constant(1))
            .Rotation("", null, null, Curves.Keys((0, 0), (0.05f, -6), (0.1f, 6), (0.15f, -6), (0.2f, 6), (0.25f, -3), (0.3f, 0)))
            .Float<UiRect>("Lid", Curves.Keys((0, LidHome.Y), (0.3f, LidHome.Y - 6), (0.5f, LidUp.Y + 90), (0.75f, LidUp.Y)), SetY)
            .Float<UiRect>("Lid", Curves.Keys((0, 0), (0.3f, 0), (0.75f, LidUp.X)), SetX)
            .Rotation("Lid", null, null, Curves.Keys((0, 0), (0.3f, 0), (0.55f, 40), (0.75f, 28)))
            .Scale("Lid", Curve.Constant(1), Curves.Keys((0, 1), (0.3f, 1), (0.6f, 0.62f), (0.75f, 0.68f)), Curve.Constant(1))
            .Scale("Glow", Curves.Keys((0, 0.55f), (0.32f, 0.4f), (0.5f, 1.35f), (0.8f, 1)))
            .Scale("Rays", Curves.Keys((0, 0), (0.36f, 0), (0.65f, 1.1f), (0.9f, 1)));
        for (var i = 0; i < Sparkles.Length; i++)
        {
            var (to, _) = Sparkles[i];
            // Each sparkle starts 0.03 seconds after the one before. The first swells from 0.34,
            // peaks at 0.54, arrives at 0.79 and is gone at 0.94; the seventh starts at 0.52 and
            // its keys run to 1.12, against a clip length of 1.1. More sparkles need a longer clip
            // or a smaller step.
            var start = 0.34f + i * 0.03f;
            clip.Scale("Sparkle " + i, Curves.Keys((0, 0), (start, 0), (start + 0.2f, 1.2f), (start + 0.6f, 0)))
                .Float<UiRect>("Sparkle " + i, Curves.Keys((0, 90), (start, 90), (start + 0.45f, to.Y)), SetY)
                .Float<UiRect>("Sparkle " + i, Curves.Keys((0, 0), (start, 0), (start + 0.45f, to.X)), SetX)
                .Rotation("Sparkle " + i, null, null, Curves.Keys((0, 0), (start + 0.6f, i % 2 == 0 ? 160 : -160)));
        }
        return clip;
    }

    // The lid stays up and the light breathes.
    private static Clip OpenedClip()
    {
        // Starts from the values OpenClip ends on, such as a lid turned by 28 and flattened to
        // 0.68, so the change of state shows no jump. The glow begins and ends its loop at 1 for
        // the same reason.
        var clip = new Clip("chest opened", 2f, loop: true)
            .Scale("", Curve.Constant(1))
            .Rotation("", null, null, Curve.Constant(0))
            .Float<UiRect>("Lid", Curve.Constant(LidUp.Y), SetY)
            .Float<UiRect>("Lid", Curve.Constant(LidUp.X), SetX)
            .Rotation("Lid", null, null, Curve.Constant(28))
            .Scale("Lid", Curve.Constant(1), Curve.Constant(0.68f), Curve.Constant(1))
            .Scale("Glow", Curves.Keys((0, 1), (1, 1.12f), (2, 1)))
            .Scale("Rays", Curve.Constant(1));
        for (var i = 0; i < Sparkles.Length; i++)
            clip.Scale("Sparkle " + i, Curve.Constant(0));
        return clip;
    }

    // A closed chest: the lid down and level, nothing glowing; a clip that hops the lid sets its height itself.
    private static Clip Closed(Clip clip, bool lidRests = true)
    {
        // Adds its tracks to the clip it is given and returns that same clip, so callers can go on
        // chaining.
        clip.Float<UiRect>("Lid", Curve.Constant(LidHome.X), SetX)
            .Rotation("Lid", null, null, Curve.Constant(0))
            .Scale("Lid", Curve.Constant(1))
            .Scale("Glow", Curve.Constant(0.55f))
            .Scale("Rays", Curve.Constant(0));
        // IdleClip passes false because it animates the lid's height itself; a constant track here
        // would drive the same value a second time.
        if (lidRests)
            clip.Float<UiRect>("Lid", Curve.Constant(LidHome.Y), SetY);
        for (var i = 0; i < Sparkles.Length; i++)
            clip.Scale("Sparkle " + i, Curve.Constant(0));
        return clip;
    }

    /// <summary>
    /// Changes one coordinate and keeps the other, as SetY does, so separate tracks can move the
    /// same part sideways and upwards in one clip.
    /// </summary>
    private static void SetX(UiRect rect, float x) => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);

    private static void SetY(UiRect rect, float y) => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);

    /// <summary>
    /// Adds one layer, placed from the chest's centre. The name is the path the clips use, so it
    /// must be unique under the root. Layers let input through, so the art never takes a press.
    /// </summary>
    private static SceneObject Picture(SceneObject root, string name, VectorSprite art, Vector2 size, Vector2 place)
    {
        var obj = root.Child(name);
        obj.Place(Anchor.Centre, size, place);
        var image = obj.Add<Image>();
        image.VectorSprite = art;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        return obj;
    }
}
