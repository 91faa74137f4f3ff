/*
 * Assembles one district of the town from fixed coordinates. Build creates a TownLocation,
 * registers four buildings on it and pushes static scenery into its shared ground mesh builder,
 * while trees, decorations and the cannon go in through calls of their own. Cannon makes a small
 * tree of objects with Child, then wires up the recoil animation and the component references.
 * Finish runs only after everything has been added, and the same TownLocation is then returned.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Ambient;

namespace BrindleHollow.Content.Builder;

/// <summary>The harbour by the sea: a sandy quay with a jetty, crates and barrels, a lighthouse plot and a salute cannon.</summary>
internal static class HarborLocation
{
    public const string Id = "Harbor";

    public static TownLocation Build(SceneObject town, Vector3 at)
    {
        var harbor = new TownLocation(town, Id, at, TownColors.Sand);
        var sea = new BuildingLook(TownColors.Cream, TownColors.Blue, TownColors.Cream, TownColors.Teal);
        // The with expression copies sea and changes only the roof, so the later buildings still
        // start from the unmodified look. The shapes follow the order of TownBuilding.VariantIds:
        // Lighthouse is classic, Tower cosy and Chapel grand, so reordering them changes which
        // form a variant id shows.
        harbor.Building("harbor_lighthouse", new Vector3(5.5f, 0, 4.5f), -20, sea with { Roof = TownColors.Red }, [BuildingShape.Lighthouse, BuildingShape.Tower, BuildingShape.Chapel], TownColors.Blue);
        harbor.Building("harbor_fishmarket", new Vector3(-5.5f, 0, -3.5f), 15, sea, [BuildingShape.Shop, BuildingShape.Barn, BuildingShape.Gable], TownColors.Orange);
        harbor.Building("harbor_boathouse", new Vector3(5.5f, 0, -3.5f), -15, sea with { Wall = TownColors.Wall, Roof = TownColors.Teal }, [BuildingShape.Barn, BuildingShape.Gable, BuildingShape.Dome], TownColors.Red);
        harbor.Building("harbor_office", new Vector3(-5.5f, 0, 4.5f), 20, sea with { Roof = TownColors.Purple }, [BuildingShape.Tower, BuildingShape.Shop, BuildingShape.Lighthouse], TownColors.Teal);

        var ground = harbor.Ground;
        // A wooden jetty reaching out over the water with posts under it.
        ground.Box(new Vector3(2.0f, 0.16f, 6.5f), TownColors.Wood, 0.03f, Matrix4x4.CreateTranslation(0, 0.05f, -10.5f));
        // Pairs of posts stand at z -8, -9.7, -11.4 and -13.1, within the deck's span of -7.25 to
        // -13.75. Each starts at y -1.5 and is 1.6 high, so its top at 0.1 is hidden inside the
        // deck, whose upper face is at 0.13.
        for (var i = 0; i < 4; i++)
        {
            foreach (var x in (float[])[-0.85f, 0.85f])
                ground.Cylinder(0.12f, 1.6f, 6, TownColors.WoodDark, Matrix4x4.CreateTranslation(x, -1.5f, -8 - i * 1.7f));
        }
        SceneryMeshes.Path(ground, new Vector3(0, 0, 2), new Vector3(0, 0, -7.5f), 1.8f);
        SceneryMeshes.Crate(ground, new Vector3(-1.8f, 0, -6));
        SceneryMeshes.Crate(ground, new Vector3(-2.3f, 0, -5.3f), 0.5f);
        // The y of 0.6 equals the default crate size, so this smaller crate rests on the first
        // one; resize that crate and this height must follow.
        SceneryMeshes.Crate(ground, new Vector3(-1.9f, 0.6f, -5.9f), 0.45f);
        SceneryMeshes.Barrel(ground, new Vector3(1.9f, 0, -6.2f));
        SceneryMeshes.Barrel(ground, new Vector3(2.5f, 0, -5.6f));
        SceneryMeshes.Rock(ground, new Vector3(-9, 0, 2), 1.3f);
        SceneryMeshes.Rock(ground, new Vector3(9.2f, 0, -1), 1.1f);
        SceneryMeshes.Bush(ground, new Vector3(-8.5f, 0, -5));
        harbor.Tree(new Vector3(-9, 0, 6), (m, p) => SceneryMeshes.PineTree(m, p, 1.1f));
        harbor.Tree(new Vector3(0.5f, 0, 9), (m, p) => SceneryMeshes.PineTree(m, p));
        harbor.Tree(new Vector3(9, 0, -7), (m, p) => SceneryMeshes.RoundTree(m, p, 0.8f));
        Cannon(harbor);
        TownDecorations.Add(harbor.DecorRoot, Id, "Boats", DecorKind.Boat, new(-2.2f, -0.1f, -11.5f), new(2.2f, -0.1f, -12.5f), new(-9.5f, -0.1f, -9.5f));
        TownDecorations.Add(harbor.DecorRoot, Id, "Lamps", DecorKind.Lamp, new(-1.3f, 0, -2.5f), new(1.3f, 0, -2.5f), new(1.2f, 0.1f, -12.8f));
        harbor.Finish();
        return harbor;
    }

    // The salute cannon on the quay: a barrel on a wheeled carriage that recoils when it fires.
    private static void Cannon(TownLocation harbor)
    {
        // It stands with the buildings, so that it stays under the clouds until the harbour opens and drops in with them.
        var cannon = Child(harbor.Village, "Cannon", new Vector3(-2.9f, 0, -1.4f));
        cannon.LocalEulerAngles = new Vector3(0, 205, 0);
        var carriage = new MeshBuilder();
        carriage.Box(new Vector3(1.0f, 0.4f, 1.4f), TownColors.Wood, 0.05f, Matrix4x4.CreateTranslation(0, 0.45f, 0));
        foreach (var x in (float[])[-0.6f, 0.6f])
        {
            // The quarter turn about z lays the cylinder's axis along x, making it a wheel. With
            // radius 0.3 and its centre at y 0.3, the rim just touches the ground.
            foreach (var z in (float[])[-0.45f, 0.45f])
                carriage.Cylinder(0.3f, 0.12f, 8, TownColors.WoodDark, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x + (x < 0 ? -0.06f : 0.06f), 0.3f, z));
        }
        cannon.Add<ModelRenderer>().Mesh = carriage.ToMesh("Carriage");
        cannon.Add<ContactShadow>().Radius = 1.1f;
        // Yaw and pitch are separate nested objects, so each angle can be turned alone. The pitch
        // of -20 degrees tips the +z axis, along which the barrel points, upwards.
        var yaw = Child(cannon, "Yaw", new Vector3(0, 0.75f, 0));
        var pitch = Child(yaw, "Pitch", Vector3.Zero);
        pitch.LocalEulerAngles = new Vector3(-20, 0, 0);
        var barrel = Child(pitch, "Barrel", Vector3.Zero);
        // The lathe profile runs up y, and the quarter turn about x lays it along +z, from the
        // breech at -0.6 to the mouth at 1.3.
        barrel.Add<ModelRenderer>().Mesh = new MeshBuilder()
            .Lathe([new(0.3f, -0.6f), new(0.26f, 0.4f), new(0.2f, 1.2f), new(0.26f, 1.3f), new(0.18f, 1.3f)], 10, TownColors.Outline, Matrix4x4.CreateRotationX(MathF.PI / 2))
            .Sphere(0.32f, 8, 5, TownColors.Outline, Matrix4x4.CreateTranslation(0, 0, -0.6f))
            .ToMesh("Barrel");
        // Muzzle and Power hang from Pitch rather than Barrel: they follow the aim but stay put
        // while the barrel recoils.
        var muzzle = Child(pitch, "Muzzle", new Vector3(0, 0, 1.35f));
        var power = Child(pitch, "Power", new Vector3(0, 0, 1.4f));
        power.Add<ModelRenderer>().Mesh = new MeshBuilder().Sphere(0.28f, 8, 5, TownColors.Gold).ToMesh("Glow");

        var shot = barrel.Add<CannonAnimation>();
        var controller = new AnimatorController();
        // This clip has no curves or events, so the barrel simply rests here until the Shot
        // trigger.
        controller.State("Idle", new Clip("Idle", 1, loop: true));
        // Local z holds at 0 until 0.6 s, kicks back to -0.35 at 0.7 s and eases home by 1.2 s.
        // ShotEnd at 0.65 s therefore falls inside the kick. The constant x and y of 0 match the
        // barrel's own local position, so playing the clip doesn't shift it sideways.
        controller.State("Shot", new Clip("Shot", 1.2f)
            .Position("", Curve.Constant(0), Curve.Constant(0), Curve.Linear(0, 0, 0.6f, 0).Key(0.7f, -0.35f).Key(1.2f, 0))
            .Event(0.1f, nameof(CannonAnimation.ShotStart))
            .Event(0.65f, nameof(CannonAnimation.ShotEnd)));
        controller.FromAny().To("Shot").OnTrigger("Shot");
        controller.From("Shot").To("Idle").AfterExit();
        controller.DefaultState = "Idle";
        var animator = barrel.Add<Animator>();
        animator.Controller = controller;
        shot.animator = animator;
        shot.powerVfxRoot = power;
        shot.shotVfxRoot = muzzle;
        shot.shotVfx = Engine.Assets.Resources.Load<SceneObject>(TownEffects.Unlock);

        var parts = cannon.Add<Cannon>();
        parts.grindableOnShotRoot = barrel;
        parts.rotateYawRoot = yaw;
        parts.rotatePitchRoot = pitch;
        parts.animation = shot;
        parts.physicsRoot = muzzle;
    }

    /// <summary>
    /// Parenting with keepWorldPose false makes the child take on the parent's rotation, and the
    /// position is then read in that turned frame. That is why the cannon's parts need no yaw of
    /// their own.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = at;
        return child;
    }
}
