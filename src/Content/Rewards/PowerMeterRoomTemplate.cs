/*
 * Builds the room as a tree of scene objects made wholly in code: Create makes the root, hangs the
 * light, the booth, both towers, the two figures and the camera on it, and returns it. Animator
 * clips reach what they move by node name, such as "Puck", "Slot 1" or "ArmL", so a node renamed
 * in one method must be renamed in the clips too. StrikeSeconds ties the figures to the tower: the
 * striker's discharge event, the controller's delay and the plates' sparks are timed from it.
 * Meshes face the camera, which looks along +z, so a smaller z means nearer to the viewer.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The 3D meter room: a fair booth with a striped back wall, a toy strength tower with three prize plates, a
/// striker with a mallet who hits its pad, and a small onlooker who cheers. The tower comes in two setups, drawn
/// with dark outlines round every shape or without; the room films itself with a camera of its own.
/// </summary>
public static class PowerMeterRoomTemplate
{
    /// <summary>
    /// The clips call these methods by name, as strings, so nameof keeps the events in StrikerMoves
    /// in step when a method is renamed.
    /// </summary>
    public const string ChargingMethod = nameof(PowerMeterCharacterController.Charging);
    public const string DischargeMethod = nameof(PowerMeterCharacterController.Discharge);

    // When the striker's mallet lands, from the start of its swing; the tower answers then.
    public const float StrikeSeconds = 0.62f;
    /// <summary>
    /// Counted from the start of a tower hit state: the puck peaks at 0.8 of it, 0.6 s, and the
    /// plate's pop is largest at its end, 0.75 s. TowerMoves and the spark delays in Setup both
    /// work from it.
    /// </summary>
    private const float RiseSeconds = 0.75f;

    /// <summary>
    /// Heights above the tower's foot, rising, where entry i belongs to trigger "Hit" + (i + 1).
    /// Marks, plates, sparks and puck keys all read them, while the loops elsewhere count to a
    /// literal 3, so a fourth level needs those changed as well.
    /// </summary>
    private static readonly float[] Levels = [2.1f, 3.5f, 4.9f];
    /// <summary>
    /// The puck's height before a hit. The node's position, the Idle clip and the first key of Hit1
    /// share it, so the puck does not jump between them.
    /// </summary>
    private const float PuckRest = 0.78f;
    /// <summary>
    /// In room units. The nodes under a tower's root are placed relative to this point.
    /// </summary>
    private static readonly Vector3 TowerAt = new(0.7f, 0, 1.2f);
    /// <summary>
    /// In room units like TowerAt, as the striker's strike point hangs on the room; Setup subtracts
    /// TowerAt to place the pad within the tower.
    /// </summary>
    private static readonly Vector3 PadAt = new(-0.45f, 0.5f, 0.75f);
    /// <summary>
    /// The outline shells in Solids are pushed along the line from here to LookAt, so moving either
    /// point also changes how the outlines fall.
    /// </summary>
    private static readonly Vector3 CameraAt = new(0.25f, 3.7f, -13.6f);
    private static readonly Vector3 LookAt = new(0.25f, 3.05f, 1);

    private static readonly Color32 Outline = Color32.FromHex("#4A2E22");
    private static readonly Color32 Red = Color32.FromHex("#F2675A");
    private static readonly Color32 RedShade = Color32.FromHex("#C94A3F");
    private static readonly Color32 Cream = Color32.FromHex("#FFF3D9");
    private static readonly Color32 Gold = Color32.FromHex("#FFD23F");
    private static readonly Color32 Wood = Color32.FromHex("#C98A55");
    private static readonly Color32 WoodDark = Color32.FromHex("#A86C3C");
    private static readonly Color32 Blue = Color32.FromHex("#5DB7E8");
    private static readonly Color32 Tube = Color32.FromHex("#5B3A2C");
    private static readonly Color32 Skin = Color32.FromHex("#FFD2A6");

    /// <summary>
    /// Returns the root without putting it in a scene; PowerMeter3DScreenTemplate hands it to the
    /// screen as its room template.
    /// </summary>
    public static SceneObject Create()
    {
        var room = new SceneObject("Meter Room");
        var sun = SceneNodes.Node(room, "Sun", new Vector3(0, 8, -4));
        sun.LocalEulerAngles = new Vector3(48, 24, 0);
        sun.Add<SunLight>().Ambient = new Color(0.7f, 0.68f, 0.74f);
        Booth(room);

        var controller = room.Add<PowerMeter3DController>();
        // The names come out as Hit1, Hit2 and Hit3 and must equal the triggers that TowerMoves
        // builds. The delay of 0.62 s is the moment the mallet lands.
        controller.animationSettings = [.. Enumerable.Range(1, 3).Select(i => new AnimationSettings { triggerName = "Hit" + i, animationDelay = StrikeSeconds })];
        controller.textureSize = 256;
        controller.scaleCoefficient = [0.3f, 0.33f, 0.37f];
        // Both towers are built at TowerAt and so coincide; each has its own meshes, animator and
        // particles and is tagged with its type.
        controller.powerMeterSettings = [Setup(room, PowerMeterType.Outline), Setup(room, PowerMeterType.NoOutline)];

        Striker(room);
        Onlooker(room);

        // The node is placed first and then turned, since the direction to LookAt depends on where
        // it stands. The view dips by about 2.5 degrees: 0.65 down over 14.6 of depth.
        var camera = SceneNodes.Node(room, "Room Camera", CameraAt);
        camera.LookAt(LookAt);
        var lens = camera.Add<Camera>();
        lens.Orthographic = false;
        lens.FieldOfView = 42;
        lens.Depth = 1;
        lens.BackgroundGradient = new VerticalGradient(Color.FromHex("#F7B267"), Palette.SkyGlow);
        return room;
    }

    /// <summary>The booth both setups stand in: a plank floor, a striped wall with a scalloped awning, bunting.</summary>
    private static void Booth(SceneObject room)
    {
        // The slab is 0.3 thick and centred at -0.15, so its top is at y = 0, where the figures
        // and towers stand. It runs from z = -18.6 to 3.4, under the camera and up to the wall.
        var mesh = new MeshBuilder()
            .Box(new Vector3(22, 0.3f, 22), Wood, 0.05f, Matrix4x4.CreateTranslation(0, -0.15f, -7.6f));
        // The seams reach 0.015 above the floor, so they are not hidden in its surface.
        for (var x = -10.4f; x <= 10.4f; x += 1.3f)
            mesh.Box(new Vector3(0.04f, 0.02f, 22), WoodDark, 0, Matrix4x4.CreateTranslation(x, 0.005f, -7.6f));
        // Boards 1.1 wide at steps of 1.1 meet without gaps; the centres run from -8.25 to 8.25.
        for (var i = 0; i < 16; i++)
            mesh.Box(new Vector3(1.1f, 14, 0.2f), i % 2 == 0 ? Cream : Color32.FromHex("#F7C9A0"), 0, Matrix4x4.CreateTranslation(-8.25f + i * 1.1f, 7, 3.4f));
        mesh.Box(new Vector3(13.4f, 0.5f, 0.5f), Red, 0.1f, Matrix4x4.CreateTranslation(0, 7.4f, 3.1f));
        // The scale comes first in the product, so it flattens the ball about its own middle and
        // leaves the position alone. A radius of 0.52 at a spacing of 1 makes neighbours overlap
        // slightly.
        for (var i = 0; i < 13; i++)
            mesh.Sphere(0.52f, 10, 5, i % 2 == 0 ? Red : Cream, Matrix4x4.CreateScale(1, 0.7f, 0.4f) * Matrix4x4.CreateTranslation(-6 + i, 7.05f, 3.0f));
        for (var i = 0; i < 11; i++)
        {
            var x = -5 + i;
            // One full cosine wave over the row: y is 5.95 at x = -5 and x = 5, and 6.45 at x = 0.
            var y = 6.2f - 0.25f * MathF.Cos((x + 5) / 10 * MathF.Tau);
            var flag = i % 3 == 0 ? Gold : i % 3 == 1 ? Blue : Red;
            mesh.Extrude([new(-0.22f, 0), new(0.22f, 0), new(0, -0.45f)], 0.03f, flag, Matrix4x4.CreateTranslation(x, y, 2.9f));
        }
        // A cylinder grows upwards from its origin, so the turn of -90 degrees about z lays it
        // along +x, from x = -5.2 to 5.2.
        mesh.Cylinder(0.015f, 10.4f, 4, Outline, Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(-5.2f, 6.0f, 2.92f));
        SceneNodes.Node(room, "Booth", Vector3.Zero).Add<ModelRenderer>().Mesh = mesh.ToMesh("Booth");
    }

    /// <summary>
    /// One setup of the tower: the same tower with or without outlines, its puck and prize plates moved by an
    /// animator of one state per hit, and a burst of sparks at each plate.
    /// </summary>
    private static PowerMeterSetup Setup(SceneObject room, PowerMeterType type)
    {
        var outlined = type == PowerMeterType.Outline;
        var root = SceneNodes.Node(room, type == PowerMeterType.Outline ? "Outlined Tower" : "Plain Tower", TowerAt);
        var solid = new Solids(outlined);
        // The base spans x from -1.85 to 0.75, wide enough for the tower and for the pad on its
        // left, and its top is at 0.5, the pad's height.
        solid.Box(new Vector3(2.6f, 0.5f, 1.5f), Wood, new Vector3(-0.55f, 0.25f, -0.2f));
        solid.Box(new Vector3(2.6f, 0.12f, 1.5f), WoodDark, new Vector3(-0.55f, 0.06f, -0.2f));
        solid.Box(new Vector3(1.0f, 5.0f, 0.7f), Red, new Vector3(0, 3.0f, 0));
        solid.Box(new Vector3(0.14f, 4.8f, 0.72f), RedShade, new Vector3(0.42f, 3.0f, 0));
        solid.Box(new Vector3(0.42f, 4.6f, 0.1f), Tube, new Vector3(0, 3.0f, -0.36f));
        // The marks lie 0.12 below their levels, in front of the dark tube.
        foreach (var level in Levels)
            solid.Box(new Vector3(0.9f, 0.06f, 0.12f), Cream, new Vector3(0, level - 0.12f, -0.38f));
        solid.Sphere(0.42f, Gold, new Vector3(0, 5.75f, 0), new Vector3(1, 0.8f, 1));
        solid.Cylinder(0.42f, 0.14f, Red, PadAt - TowerAt + new Vector3(0, 0, -0.2f));
        // Narrower than the red disc and reaching 0.04 higher, so the red shows as a ring round
        // it.
        solid.Cylinder(0.24f, 0.16f, Cream, PadAt - TowerAt + new Vector3(0, 0.02f, -0.2f));
        var tower = SceneNodes.Node(root, "Tower", Vector3.Zero);
        tower.Add<ModelRenderer>().Mesh = solid.ToMesh("Tower");
        tower.Add<ContactShadow>().Radius = 1.6f;

        // A node of its own, apart from the tower's mesh, because the clips move it by the name
        // "Puck". They give a curve for y alone.
        var puck = SceneNodes.Node(root, "Puck", new Vector3(0, PuckRest, -0.48f));
        var puckMesh = new Solids(outlined);
        puckMesh.Box(new Vector3(0.7f, 0.26f, 0.3f), Blue, Vector3.Zero);
        puck.Add<ModelRenderer>().Mesh = puckMesh.ToMesh("Puck");
        var bell = SceneNodes.Node(root, "Bell Glow", new Vector3(0, 5.75f, -0.1f));

        var info = root.Add<PowerMeterInfo>();
        // Plates and sparks are both listed in the order of Levels, so an index means the same hit
        // in both.
        info.slotSettings = [.. Enumerable.Range(0, 3).Select(i => PrizePlate(root, i, outlined))];
        // Bursts grow with the level: 16, 26, then 36 sparks. The delay is 0.62 + 0.6 = 1.22 s,
        // when a puck set off at the strike reaches its peak.
        info.rewardParticles = [.. Enumerable.Range(0, 3).Select(i => new ParticlesSettings
        {
            effect = Sparks(SceneNodes.Node(root, "Sparks " + (i + 1), new Vector3(-1.15f, Levels[i], -0.6f)), 16 + 10 * i),
            particleDelay = StrikeSeconds + RiseSeconds * 0.8f,
        })];
        // It sits on the tower's root because the clips name the puck, the plates and the bell
        // glow as children of that root.
        info.animator = root.Add<Animator>();
        info.animator.Controller = TowerMoves();
        return new PowerMeterSetup { type = type, powerMeterInfo = info, root = root };
    }

    /// <summary>A round prize plate on the tower's side: the picture in it, and a blue tag with the amount below.</summary>
    private static PowerMeterSlotSettings PrizePlate(SceneObject root, int index, bool outlined)
    {
        // Picture and tag are children of this node, so the pop that TowerMoves puts on "Slot n"
        // scales them along with the disc.
        var plate = SceneNodes.Node(root, "Slot " + (index + 1), new Vector3(-1.15f, Levels[index], -0.3f));
        var disc = new Solids(outlined);
        // The turn of -90 degrees about x points the cylinder's axis at -z, so its flat end faces
        // the camera.
        disc.Cylinder(0.52f, 0.16f, Gold, Vector3.Zero, Matrix4x4.CreateRotationX(-MathF.PI / 2));
        // 0.02 taller than the gold disc, so its face lies in front and leaves a gold rim 0.1
        // wide.
        disc.Cylinder(0.42f, 0.18f, Cream, Vector3.Zero, Matrix4x4.CreateRotationX(-MathF.PI / 2));
        // A bracket from behind the disc into the tower: in tower units it spans x from -0.78 to
        // -0.28, and the tower's side is at -0.5.
        disc.Box(new Vector3(0.5f, 0.08f, 0.08f), Outline, new Vector3(0.62f, 0, 0.15f));
        plate.Add<ModelRenderer>().Mesh = disc.ToMesh("Prize Plate");
        // The cream face ends at z = -0.18, so the picture at -0.2 lies just in front of it. Its
        // sprite is left empty here.
        var image = SceneNodes.Node(plate, "Image", new Vector3(0, 0, -0.2f));
        var picture = image.Add<SpriteRenderer>();
        image.Add<PixelSizedSprite>().target = picture;
        var tag = SceneNodes.Node(plate, "Tag", new Vector3(0, -0.55f, -0.22f));
        var tagMesh = new Solids(outlined);
        tagMesh.Box(new Vector3(0.8f, 0.3f, 0.12f), Blue, Vector3.Zero);
        tag.Add<ModelRenderer>().Mesh = tagMesh.ToMesh("Tag");
        // The tag is 0.12 deep, so its front is at -0.06 and the text at -0.08 stays clear of it.
        var amount = SceneNodes.Node(tag, "Amount", new Vector3(0, 0, -0.08f)).Add<WorldText>();
        amount.Size = new Vector2(0.76f, 0.3f);
        // The with expression makes a changed copy, so the shared title style stays as it is.
        amount.Style = Theme.TextStyles.Title with { Size = 0.24f, MaxSize = 0.24f, MinSize = 0.12f, OutlineWidth = 0.025f };
        return new PowerMeterSlotSettings { spriteRenderer = picture, imageTransform = image, text = amount, textFrame = tag };
    }

    /// <summary>
    /// The tower's animator: at each hit the puck shoots up to the next plate with a little overshoot and the plate
    /// pops; the hit's state ends the slot, and the puck then holds there until the next hit or a reset.
    /// </summary>
    private static AnimatorController TowerMoves()
    {
        var c = new AnimatorController();
        c.Trigger(PowerMeter3DController.ResetAnimatorTrigger);
        c.State("Idle", new Clip("idle", 1).Position("Puck", y: Curve.Constant(PuckRest)), loop: true);
        // These two carry the chain from one turn of the loop to the next: Idle, Hit1, Held1,
        // Hit2, Held2, Hit3, Held3. Hit2 can be entered from Held1 alone, so the triggers must
        // come in order, starting after a reset.
        var from = PuckRest;
        var previous = "Idle";
        for (var i = 0; i < 3; i++)
        {
            var to = Levels[i];
            var hit = "Hit" + (i + 1);
            var held = "Held" + (i + 1);
            var plate = "Slot " + (i + 1);
            // The plate keeps its size until the puck peaks at 0.6 s, swells to 1.3 at 0.75 s,
            // dips to 0.92 at 0.95 s and is back at 1 by 1.15 s.
            var pop = Curves.Keys((0, 1), (RiseSeconds * 0.8f, 1), (RiseSeconds, 1.3f), (RiseSeconds + 0.2f, 0.92f), (RiseSeconds + 0.4f, 1));
            // For Hit1 the puck goes from 0.78 to 2.35 at 0.6 s, falls to 2.05 at 0.75 s and
            // settles at 2.1 at 0.95 s. The clip lasts 1.25 s, just long enough for the bell's
            // last key.
            c.State(hit, new Clip(hit, RiseSeconds + 0.5f)
                .Position("Puck", y: Curves.Keys((0, from), (RiseSeconds * 0.8f, to + 0.25f), (RiseSeconds, to - 0.05f), (RiseSeconds + 0.2f, to)))
                .Scale(plate, pop, pop, Curve.Constant(1))
                .Rotation("Bell Glow", z: Curves.Keys((0, 0), (RiseSeconds, 0), (RiseSeconds + 0.1f, 12), (RiseSeconds + 0.3f, -8), (RiseSeconds + 0.5f, 0))))
                .Behaviour<PowerMeterBehaviour>();
            // Holds the height at which the hit ended, which is also the first key of the next
            // hit.
            c.State(held, new Clip(held, 1).Position("Puck", y: Curve.Constant(to)), loop: true);
            c.From(previous).To(hit).OnTrigger(hit);
            c.From(hit).To(held).AfterExit();
            from = to;
            previous = held;
        }
        // Runs once all states exist, so a reset also works in the middle of a rise. ToArray gives
        // the loop a list of its own while transitions are being added to the controller.
        foreach (var state in c.States.ToArray())
            c.From(state.Name).To("Idle").OnTrigger(PowerMeter3DController.ResetAnimatorTrigger);
        c.DefaultState = "Idle";
        return c;
    }

    /// <summary>
    /// The striker: a round toy figure with a big mallet on its shoulder. Each strike winds up (its charge sparkles),
    /// swings and lands on the pad, where the hit's burst goes off; the super hit also shines god rays.
    /// </summary>
    private static void Striker(SceneObject room)
    {
        var striker = SceneNodes.Node(room, "Striker", new Vector3(-1.75f, 0, 0.6f));
        striker.LocalEulerAngles = new Vector3(0, -25, 0);
        // The animator goes on this body, not on the striker's node, so clips with an empty path
        // squash and tilt the body while the node keeps its place and turn.
        var body = Figure(striker, Color32.FromHex("#7BC74D"), Color32.FromHex("#F2675A"), 1.15f);
        // This node is the shoulder. The mallet is modelled upwards from its origin, with the head
        // at 1.22, so turning the node swings the whole mallet about the shoulder.
        var arm = SceneNodes.Node(body, "Arm", new Vector3(0.35f, 0.95f, -0.05f));
        var mallet = new MeshBuilder()
            .Cylinder(0.06f, 1.1f, 6, Color32.FromHex("#C98A4B"))
            .Box(new Vector3(0.62f, 0.36f, 0.36f), Red, 0.06f, Matrix4x4.CreateTranslation(0, 1.22f, 0))
            .Box(new Vector3(0.66f, 0.1f, 0.4f), Gold, 0.02f, Matrix4x4.CreateTranslation(0, 1.22f, 0))
            .Sphere(0.1f, 6, 4, Skin, Matrix4x4.CreateTranslation(0, 0.12f, 0));
        arm.Add<ModelRenderer>().Mesh = mallet.ToMesh("Mallet");

        var effects = body.Add<PowerMeterCharacterEffects>();
        // A child of the arm at the height of the mallet's head, so the sparkles' source follows
        // the swing. The rays and the strike point hang on the room instead and stay still.
        effects.charging = Charge(SceneNodes.Node(arm, "Charge", new Vector3(0, 1.22f, 0)));
        effects.godRays = Rays(SceneNodes.Node(room, "God Rays", new Vector3(-1.75f, 1.4f, 1.4f)));
        effects.hitEffectRoot = SceneNodes.Node(room, "Strike Point", PadAt + new Vector3(0, 0.1f, -0.25f));
        // Three impacts of growing strength, listed from light to heavy like the strikes in
        // StrikerMoves.
        effects.states = [.. new[] { (10, 0.8f), (18, 1.1f), (30, 1.5f) }.Select(s => new PowerMeterCharacterEffectState { hitEffectTemplate = Impact(s.Item1, s.Item2) })];

        var animator = body.Add<Animator>();
        animator.Controller = StrikerMoves();
        // On the same object as the animator, whose clips raise events named after this
        // component's methods.
        var character = body.Add<PowerMeterCharacterController>();
        character.animator = animator;
        character.effects = effects;
    }

    /// <summary>
    /// One idle loop and three strikes that differ in nothing but the wind-up. A strike can start
    /// from any state, even during another one, and falls back to Idle when its clip ends.
    /// </summary>
    private static AnimatorController StrikerMoves()
    {
        var c = new AnimatorController();
        // Breathing: the body widens to 1.03 while it sinks to 0.97, and both return to 1 at 1.6 s
        // so that the loop has no seam. The arm rests at 20 degrees.
        c.State("Idle", new Clip("idle", 1.6f, loop: true)
            .Rotation("Arm", z: Curve.Constant(20))
            .Scale("", Curve.EaseInOut(0, 1, 0.8f, 1.03f).Key(1.6f, 1), Curve.EaseInOut(0, 1, 0.8f, 0.97f).Key(1.6f, 1), Curve.Constant(1)), loop: true);
        // The second number is how many degrees the arm is drawn back beyond its rest: the arm
        // reaches 60, 75 or 95 at 0.45 s.
        var strikes = new[] { (PowerMeterCharacterController.HitLight, 40f), (PowerMeterCharacterController.HitMedium, 55f), (PowerMeterCharacterController.HitHeavy, 75f) };
        foreach (var (trigger, windUp) in strikes)
        {
            // Whatever the wind-up, the arm is at -112 degrees at StrikeSeconds, the same instant
            // as the discharge event. Arm, tilt and scale end at the values Idle starts with, so
            // the return does not jump.
            c.State(trigger, new Clip(trigger, 1.3f)
                .Rotation("Arm", z: Curves.Keys((0, 20), (0.45f, 20 + windUp), (StrikeSeconds, -112), (0.8f, -100), (1.3f, 20)))
                .Rotation("", z: Curves.Keys((0, 0), (0.45f, 8), (StrikeSeconds, -10), (0.9f, 0)))
                .Scale("", Curves.Keys((0, 1), (0.45f, 0.94f), (StrikeSeconds, 1.06f), (0.9f, 1)), Curves.Keys((0, 1), (0.45f, 1.08f), (StrikeSeconds, 0.92f), (0.9f, 1)), Curve.Constant(1))
                .Event(0.15f, ChargingMethod)
                .Event(StrikeSeconds, DischargeMethod));
            c.FromAny().To(trigger).OnTrigger(trigger);
            c.From(trigger).To("Idle").AfterExit();
        }
        c.DefaultState = "Idle";
        return c;
    }

    /// <summary>A little onlooker beside the tower who hops at a weak hit, cheers at a normal one and jumps for joy at a hard one.</summary>
    private static void Onlooker(SceneObject room)
    {
        var kid = SceneNodes.Node(room, "Onlooker", new Vector3(2.35f, 0, 0.4f));
        kid.LocalEulerAngles = new Vector3(0, 20, 0);
        // As with the striker, the body is what moves. The cheer clips set its x and z to 0, which
        // is harmless because it sits at the origin of the onlooker's node.
        var body = Figure(kid, Color32.FromHex("#A57FE3"), Color32.FromHex("#FFD23F"), 0.85f);
        foreach (var side in (float[])[-1, 1])
        {
            // The names must match the arm paths in the cheer clips below.
            var arm = SceneNodes.Node(body, side < 0 ? "ArmL" : "ArmR", new Vector3(side * 0.3f, 0.55f, 0));
            // Turned by half a circle so that the arm hangs down from the shoulder, with the hand
            // at its lower end.
            arm.Add<ModelRenderer>().Mesh = new MeshBuilder()
                .Cylinder(0.06f, 0.34f, 6, Color32.FromHex("#A57FE3"), Matrix4x4.CreateRotationZ(MathF.PI))
                .Sphere(0.07f, 6, 4, Skin, Matrix4x4.CreateTranslation(0, -0.34f, 0))
                .ToMesh("Arm");
        }
        var c = new AnimatorController();
        c.State("Idle", new Clip("idle", 1.4f, loop: true).Scale("", Curve.EaseInOut(0, 1, 0.7f, 1.04f).Key(1.4f, 1), Curve.EaseInOut(0, 1, 0.7f, 0.96f).Key(1.4f, 1), Curve.Constant(1)), loop: true);
        // For each cheer, the height of the jump and the degrees by which the arms are raised.
        var cheers = new[] { (TempAnimController.HitWeak, 0.25f, 60f), (TempAnimController.HitNormal, 0.45f, 140f), (TempAnimController.HitHard, 0.7f, 160f) };
        foreach (var (trigger, height, arms) in cheers)
        {
            // The feet stay down until 0.6 s, close to StrikeSeconds, peak at 0.8 s and land at
            // 1.0 s. These times are written out, so a change to StrikeSeconds does not move them.
            // The arms take opposite signs to move as mirror images.
            var clip = new Clip(trigger, 1.1f)
                .Position("", Curve.Constant(0), Curves.Keys((0, 0), (0.6f, 0), (0.8f, height), (1.0f, 0), (1.1f, 0)), Curve.Constant(0))
                .Rotation("ArmL", z: Curves.Keys((0, 0), (0.65f, -arms), (1.0f, -arms * 0.8f), (1.1f, 0)))
                .Rotation("ArmR", z: Curves.Keys((0, 0), (0.65f, arms), (1.0f, arms * 0.8f), (1.1f, 0)));
            // Adds a full turn to the existing clip, relying on Rotation to change it in place.
            // Ending on 360 leaves the body facing as it began.
            if (trigger == TempAnimController.HitHard)
                clip.Rotation("", y: Curves.Keys((0, 0), (0.65f, 0), (1.05f, 360)));
            c.State(trigger, clip);
            c.FromAny().To(trigger).OnTrigger(trigger);
            c.From(trigger).To("Idle").AfterExit();
        }
        c.DefaultState = "Idle";
        var animator = body.Add<Animator>();
        animator.Controller = c;
        var onlooker = body.Add<TempAnimController>();
        onlooker.animator = animator;
    }

    /// <summary>A round toy figure with a face and a cap, standing on its object's origin; its body is returned.</summary>
    private static SceneObject Figure(SceneObject owner, Color32 shirt, Color32 cap, float height)
    {
        var body = SceneNodes.Node(owner, "Body", Vector3.Zero);
        // The shape is drawn for a height of 1.2 and scaled from there: 0.85 gives s of about
        // 0.71. Callers place the arms themselves in unscaled units, so a new height needs new arm
        // positions.
        var s = height / 1.2f;
        var mesh = new MeshBuilder();
        // Pairs of radius and height turned about the y axis; the first and last radius are 0,
        // which closes the body below and above.
        mesh.Lathe([new(0, 0), new(0.34f * s, 0.05f * s), new(0.38f * s, 0.42f * s), new(0.28f * s, 0.74f * s), new(0, 0.8f * s)], 10, shirt);
        mesh.Sphere(0.29f * s, 10, 7, Skin, Matrix4x4.CreateTranslation(0, 1.0f * s, 0));
        // Eyes, mouth and peak are at negative z, the side towards the camera.
        foreach (var x in (float[])[-0.1f, 0.1f])
            mesh.Sphere(0.045f * s, 5, 3, Outline, Matrix4x4.CreateTranslation(x * s, 1.05f * s, -0.26f * s));
        mesh.Box(new Vector3(0.13f, 0.035f, 0.03f) * s, Red, 0, Matrix4x4.CreateTranslation(0, 0.92f * s, -0.27f * s));
        mesh.Sphere(0.3f * s, 10, 5, cap, Matrix4x4.CreateScale(1, 0.55f, 1) * Matrix4x4.CreateTranslation(0, 1.12f * s, 0));
        mesh.Box(new Vector3(0.34f, 0.05f, 0.26f) * s, cap, 0.02f, Matrix4x4.CreateTranslation(0, 1.12f * s, -0.28f * s));
        body.Add<ModelRenderer>().Mesh = mesh.ToMesh("Figure");
        // On the owner and not on the body, so the shadow's node does not hop or squash with the
        // animation.
        owner.Add<ContactShadow>().Radius = 0.5f * s;
        return body;
    }

    /// <summary>
    /// The glitter round the mallet's head while it winds up: 40 a second for 0.45 s, about 18 in
    /// all. Begun at the charging event at 0.15 s, it stops at 0.6 s, just before the blow.
    /// </summary>
    private static ParticleSystem Charge(SceneObject at)
    {
        var system = at.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Loop = false;
        system.Duration = 0.45f;
        system.RateOverTime = 40;
        system.StartLifetime = new ValueRange(0.3f, 0.5f);
        system.StartSpeed = new ValueRange(0.3f, 0.9f);
        system.StartSize = new ValueRange(0.12f, 0.22f);
        system.Shape.Kind = ParticleShapeKind.Sphere;
        system.Shape.Radius = 0.35f;
        system.ColorOverLifetime = Gradient.Between(Palette.Glow, Palette.Orange.WithAlpha(0));
        system.Sprite = Spark;
        return system;
    }

    /// <summary>
    /// With no speed and a point for a source, the sunbursts lie on top of one another at different
    /// angles, growing and fading where they are. About 9 appear in one run.
    /// </summary>
    private static ParticleSystem Rays(SceneObject at)
    {
        var system = at.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Loop = false;
        system.Duration = 0.9f;
        system.RateOverTime = 10;
        system.StartLifetime = new ValueRange(0.8f, 1.2f);
        system.StartSpeed = 0;
        system.StartSize = new ValueRange(2.2f, 3.2f);
        system.StartRotation = new ValueRange(0, 360);
        system.Shape.Kind = ParticleShapeKind.Point;
        system.SizeOverLifetime = Curve.Linear(0, 0.6f, 1, 1.2f);
        system.ColorOverLifetime = Gradient.Between(Color.FromHex("#FFF1B0").WithAlpha(0.55f), Palette.Gold.WithAlpha(0));
        system.Sprite = Resources.Load<Sprite>("art/ui/sunburst");
        return system;
    }

    /// <summary>
    /// The rate is 0, so the whole count comes from one burst at the start. It waits to be played,
    /// as the plates need; Impact reuses it and switches that off.
    /// </summary>
    private static ParticleSystem Sparks(SceneObject at, int count)
    {
        var system = at.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Loop = false;
        system.Duration = 1;
        system.RateOverTime = 0;
        system.AddBurst(0, count);
        system.StartLifetime = new ValueRange(0.6f, 1.0f);
        system.StartSpeed = new ValueRange(1.5f, 3.2f);
        system.StartSize = new ValueRange(0.15f, 0.32f);
        system.StartColor = new ColorRange(Palette.Spark, Color.FromHex("#FFFFFF"));
        system.GravityModifier = 0.35f;
        system.Shape.Kind = ParticleShapeKind.Sphere;
        system.Shape.Radius = 0.3f;
        system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.2f);
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        system.Sprite = Spark;
        return system;
    }

    /// <summary>
    /// Makes a detached object, used as a template, that bursts as soon as it is enabled. It must
    /// override the settings after Sparks has set them. A size of 1.5 gives sparks of 0.225 to
    /// 0.525; the dust grows with size too, but stays at 6 puffs.
    /// </summary>
    private static SceneObject Impact(int count, float size)
    {
        var impact = new SceneObject("Impact");
        var system = Sparks(impact, count);
        system.PlayOnEnable = true;
        system.StartSize = new ValueRange(0.15f * size, 0.35f * size);
        system.StartSpeed = new ValueRange(1.2f * size, 2.6f * size);
        var puff = SceneNodes.Node(impact, "Dust", Vector3.Zero).Add<ParticleSystem>();
        puff.Loop = false;
        puff.Duration = 0.6f;
        puff.RateOverTime = 0;
        puff.AddBurst(0, 6);
        puff.StartLifetime = new ValueRange(0.4f, 0.7f);
        puff.StartSpeed = new ValueRange(0.4f, 0.9f);
        puff.StartSize = new ValueRange(0.3f * size, 0.5f * size);
        puff.Shape.Kind = ParticleShapeKind.Circle;
        puff.Shape.Radius = 0.2f;
        puff.SizeOverLifetime = Curve.Linear(0, 0.7f, 1, 1.5f);
        puff.ColorOverLifetime = Gradient.Between(Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0));
        puff.Sprite = Resources.Load<Sprite>("art/fx/puff");
        return impact;
    }

    /// <summary>
    /// A property, so the sprite is asked for at each use and not when the class is first touched.
    /// </summary>
    private static Sprite Spark => Resources.Load<Sprite>("art/rewards/meter/spark");


    /// <summary>
    /// Shapes of one mesh, each with or without an outline: a dark shell a little larger, set back from the camera,
    /// so that it shows only round the shape's edges as seen from the room's camera.
    /// </summary>
    private sealed class Solids(bool outlined)
    {
        /// <summary>
        /// How far a shell stands out beyond the shape; the push away from the camera is 1.6 times
        /// this, 0.072.
        /// </summary>
        private const float Thickness = 0.045f;
        /// <summary>
        /// Nearly straight along +z. It is added to positions inside a node, which holds because
        /// the tower's nodes are not turned; in a turned node the shells would shift the wrong way.
        /// </summary>
        private static readonly Vector3 Away = Vector3.Normalize(LookAt - CameraAt);
        private readonly MeshBuilder mesh = new();

        public void Box(Vector3 size, Color32 color, Vector3 at)
        {
            // The shell is 0.045 larger on each side but pushed back by 0.072, so its front lies
            // about 0.027 behind the shape's front and the dark colour shows round the rim.
            if (outlined)
                mesh.Box(size + new Vector3(Thickness * 2), Outline, 0.04f, Matrix4x4.CreateTranslation(at + Away * Thickness * 1.6f));
            // The third argument is at most 0.06 and at most 30% of the smallest side, so thin
            // boxes stay in proportion: a level mark 0.06 high gets 0.018.
            mesh.Box(size, color, MathF.Min(0.06f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f), Matrix4x4.CreateTranslation(at));
        }

        public void Sphere(float radius, Color32 color, Vector3 at, Vector3 scale)
        {
            // The scale covers the added thickness too, so a ball squashed to 0.8 in y has an
            // outline of 0.036 at its top.
            if (outlined)
                mesh.Sphere(radius + Thickness, 14, 8, Outline, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at + Away * Thickness * 1.6f));
            mesh.Sphere(radius, 14, 8, color, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at));
        }

        /// <summary>A cylinder standing on <paramref name="at"/>, or turned by <paramref name="turn"/> about it.</summary>
        public void Cylinder(float radius, float height, Color32 color, Vector3 at, Matrix4x4? turn = null)
        {
            var pose = turn ?? Matrix4x4.Identity;
            // The order matters: the shell is first lowered by half the thickness along its own
            // axis, so that it sticks out 0.0225 at both ends, then turned with the shape, then
            // moved into place and away from the camera.
            if (outlined)
                mesh.Cylinder(radius + Thickness, height + Thickness, 18, Outline, Matrix4x4.CreateTranslation(0, -Thickness / 2, 0) * pose * Matrix4x4.CreateTranslation(at + Away * Thickness * 1.6f));
            mesh.Cylinder(radius, height, 18, color, pose * Matrix4x4.CreateTranslation(at));
        }

        public Mesh ToMesh(string name) => mesh.ToMesh(name);
    }
}
