/*
 * Builds a town's trophy terrace and the trophy models shown on it. Add makes the pedestals and,
 * for each entry of Types, an anchor, a camera and a tap target, then gathers them in the
 * CustomTrophyRoots it returns. Register stores a model of each type and level in Resources under
 * TemplateName. Both take their models from Trophy, which shapes the mesh and gives it the states
 * of TrophyController. Add loads the burst TownEffects.Get from Resources, so that effect has to
 * be available before the terrace is built.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The trophy terrace: three stone pedestals, each with its trophy (a clover, a cup, a star) that waits hidden until
/// it is won, rises up spinning when placed, and then floats gently over its pedestal.
/// </summary>
internal static class TownTrophies
{
    /// <summary>
    /// The order sets the place on the terrace, left to right. The strings also name the nodes,
    /// form the resource names in lower case and choose the shape in Trophy, so renaming one
    /// reaches all of these.
    /// </summary>
    public static readonly string[] Types = ["Clover", "Cup", "Star"];

    /// <summary>The resource name of a trophy type's template at a level counted from 1.</summary>
    public static string TemplateName(string type, int level) => $"builder/trophies/{type.ToLowerInvariant()}_{level}";

    /// <summary>
    /// Matches the three metals in Trophy. With a higher count the extra levels would be clamped to
    /// the last metal and look like level 3.
    /// </summary>
    public const int Levels = 3;

    /// <summary>
    /// The position is local to the location. The trophies placed here are fresh level 1 models,
    /// not copies of the registered templates.
    /// </summary>
    public static CustomTrophyRoots Add(SceneObject location, Vector3 at)
    {
        var terrace = new SceneObject("Trophies");
        terrace.SetParent(location, keepWorldPose: false);
        terrace.LocalPosition = at;
        var slots = terrace.Add<CustomTrophyRoots>();
        var pedestals = new MeshBuilder();
        for (var i = 0; i < Types.Length; i++)
        {
            // Gives -2.4, 0 and 2.4. Subtracting 1 centres a row of exactly three, so another
            // count of types needs another offset.
            var x = (i - 1) * 2.4f;
            // Each drum starts at the height where the one below ends: 0 + 0.3 = 0.3, then 0.3 +
            // 1.0 = 1.3. The top ends at 1.48, just under the anchor at 1.5.
            pedestals.Cylinder(0.85f, 0.3f, 8, TownColors.StoneShade, Matrix4x4.CreateTranslation(x, 0, 0));
            pedestals.Cylinder(0.6f, 1.0f, 8, TownColors.Stone, Matrix4x4.CreateTranslation(x, 0.3f, 0));
            pedestals.Cylinder(0.75f, 0.18f, 8, TownColors.Cream, Matrix4x4.CreateTranslation(x, 1.3f, 0));
            var anchor = SceneNodes.Node(terrace, Types[i] + "Slot", new Vector3(x, 1.5f, 0));
            // The look vector set below is (0, -6.1, 8.5) for each trophy, because x cancels out;
            // the three cameras share one downward tilt and differ in x alone.
            var camera = SceneNodes.Node(terrace, Types[i] + "_camera", new Vector3(x, 5.5f, -8.5f));
            // The camera looks below the trophy, so that it stands in the upper half, clear of the claim panel.
            camera.LocalRotation = TownBuilding.LookRotation(new Vector3(x, -0.6f, 0) - camera.LocalPosition);
            // The tap target is a sibling of the anchor, so the collider stays still while the
            // trophy's clips move its model.
            var target = SceneNodes.Node(terrace, Types[i] + "_target", new Vector3(x, 1.5f, 0));
            target.Add<BoxCollider>().Size = new Vector3(1.6f, 2.6f, 1.6f);
            target.Add<BuilderFreeLookTarget>().anchor = camera;
            var trophy = Trophy(Types[i], 1);
            trophy.SetParent(anchor, keepWorldPose: false);
            slots.trophyRoots.Add(new CustomTrophyRoot
            {
                trophyType = Types[i],
                objectAnchor = anchor,
                cameraAnchor = camera,
                builderFreeLookTargetGo = target,
                trophyObject = trophy,
            });
        }
        // The three pedestals are one mesh with one renderer, so a single pedestal can't be hidden
        // or moved by itself. The shadow's 3.6 reaches past the outermost edge at 2.4 + 0.85 =
        // 3.25.
        terrace.Add<ModelRenderer>().Mesh = pedestals.ToMesh("Pedestals");
        terrace.Add<ContactShadow>().Radius = 3.6f;
        var spawn = new SceneObject("TrophySpawn");
        spawn.SetParent(terrace, keepWorldPose: false);
        // Switched off before the burst is cloned into it, so the clone joins an inactive parent
        // and shows nothing until the holder is switched on.
        spawn.SetActive(false);
        var burst = Resources.Load<SceneObject>(TownEffects.Get).Clone(spawn);
        var wrapper = spawn.Add<ParticleSystemWrapper>();
        wrapper.rootSystem = burst.Get<Engine.Particles.ParticleSystem>();
        slots.spawnVfx = wrapper;
        return slots;
    }

    /// <summary>Keeps a template of each trophy at each level, which sets how many levels a trophy has.</summary>
    public static void Register()
    {
        foreach (var type in Types)
        {
            for (var level = 1; level <= Levels; level++)
            {
                var name = TemplateName(type, level);
                // A name already taken keeps its object, so a second call adds nothing.
                if (!Resources.Contains(name))
                    Resources.Register(name, Trophy(type, level));
            }
        }
    }

    /// <summary>
    /// The root carries TrophyAnimator, while the mesh and the Animator sit on the Model child. The
    /// clips therefore move the child, and the root keeps the pose its parent gives it.
    /// </summary>
    private static SceneObject Trophy(string type, int level)
    {
        Color32[] metals = [Color32.FromHex("#E0A062"), Color32.FromHex("#D8DDE6"), TownColors.Gold];
        // Level 1 takes index 0 and level 3 index 2, gold; a level outside 1 to 3 gets the nearest
        // metal instead of failing.
        var metal = metals[Math.Clamp(level - 1, 0, metals.Length - 1)];
        var trophy = new SceneObject(type + "Trophy");
        var model = new SceneObject("Model");
        model.SetParent(trophy, keepWorldPose: false);
        var mesh = new MeshBuilder();
        mesh.Box(new Vector3(0.7f, 0.25f, 0.7f), TownColors.WoodDark, 0.05f, Matrix4x4.CreateTranslation(0, 0.125f, 0));
        mesh.Cylinder(0.1f, 0.45f, 6, metal, Matrix4x4.CreateTranslation(0, 0.25f, 0));
        switch (type)
        {
            case "Clover":
                for (var i = 0; i < 4; i++)
                {
                    // Turns of 45, 135, 225 and 315 degrees lay the leaves out as an X. Each
                    // sphere is flattened, lifted 0.3, turned about the origin and only then
                    // raised to 1.05, so the first leaf's centre lands near (-0.21, 1.26). Raising
                    // it before the turn would swing it about the base.
                    var turn = Matrix4x4.CreateRotationZ(i * MathF.PI / 2 + MathF.PI / 4);
                    mesh.Sphere(0.3f, 8, 5, TownColors.Leaf, Matrix4x4.CreateScale(1, 1, 0.35f) * Matrix4x4.CreateTranslation(0, 0.3f, 0) * turn * Matrix4x4.CreateTranslation(0, 1.05f, 0));
                }
                mesh.Sphere(0.14f, 6, 4, metal, Matrix4x4.CreateTranslation(0, 1.05f, -0.08f));
                break;
            case "Cup":
                // The points are radius and height. The outline climbs the outside to the rim at
                // 1.5, steps in from 0.5 to 0.42 and drops to the axis at 0.9, which hollows the
                // cup. It starts at 0.7, where the stem ends.
                mesh.Lathe([new(0.3f, 0.7f), new(0.12f, 0.75f), new(0.45f, 1.0f), new(0.5f, 1.5f), new(0.42f, 1.5f), new(0, 0.9f)], 12, metal, null);
                foreach (var side in (float[])[-1, 1])
                    mesh.Box(new Vector3(0.1f, 0.4f, 0.1f), metal, 0.03f, Matrix4x4.CreateTranslation(side * 0.58f, 1.2f, 0));
                break;
            default:
                // "Star" has no case of its own, so an unknown type is drawn as a star too.
                var star = new Vector2[10];
                for (var i = 0; i < 10; i++)
                {
                    // Ten points 36 degrees apart, starting at the top, alternate between tip and
                    // notch: the first is (0, 0.6), the second about (-0.15, 0.21).
                    var a = MathF.PI / 2 + i * MathF.PI / 5;
                    var r = i % 2 == 0 ? 0.6f : 0.26f;
                    star[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                }
                mesh.Extrude(star, 0.22f, metal, Matrix4x4.CreateTranslation(0, 1.25f, 0));
                break;
        }
        model.Add<ModelRenderer>().Mesh = mesh.ToMesh(type + "Trophy");
        var animator = model.Add<Animator>();
        animator.Controller = TrophyController();
        trophy.Add<TrophyAnimator>();
        return trophy;
    }

    // The appearance spins the trophy up out of nothing; its state raises the end of the appearance as it is left,
    // for idle or for floating after it, whichever trigger started it.
    private static AnimatorController TrophyController()
    {
        var controller = new AnimatorController();
        controller.State("Idle", new Clip("Idle", 12, loop: true).Rotation("", y: Curve.Linear(0, 0, 12, 360)));
        // Two states play the same clip because the state decides what follows: this one leaves
        // for Idle, the other for Float.
        controller.State("Appearance", Appearance()).Behaviour<TrophyAnimatorAppearanceStateBehaviour>();
        controller.State("AppearanceFloat", Appearance()).Behaviour<TrophyAnimatorAppearanceStateBehaviour>();
        // Height returns to 0 and the turn ends on a full 360, so the loop closes without a jump.
        // It turns at 150 degrees a second against 30 in Idle.
        controller.State("Float", new Clip("Float", 2.4f, loop: true)
            .Position("", Curve.Constant(0), Curve.EaseInOut(0, 0, 1.2f, 0.25f).Key(2.4f, 0), Curve.Constant(0))
            .Rotation("", y: Curve.Linear(0, 0, 2.4f, 360)));
        controller.FromAny().To("Idle").OnTrigger("Idle");
        controller.FromAny().To("Appearance").OnTrigger("AppearanceToIdle");
        controller.FromAny().To("AppearanceFloat").OnTrigger("AppearanceToFloat");
        controller.From("Appearance").To("Idle").AfterExit();
        controller.From("AppearanceFloat").To("Float").AfterExit();
        controller.DefaultState = "Idle";
        return controller;
    }

    /// <summary>
    /// The scale overshoots to 1.2 at 0.8 seconds and settles at 1. Two whole turns end at the
    /// facing where Idle and Float begin.
    /// </summary>
    private static Clip Appearance() => new Clip("Appearance", 1.2f)
        .Scale("", Curve.EaseInOut(0, 0, 0.8f, 1.2f).Key(1.2f, 1))
        .Rotation("", y: Curve.EaseInOut(0, 0, 1.2f, 720));
}
