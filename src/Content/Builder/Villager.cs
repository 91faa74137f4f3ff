/*
 * Builds villagers out of simple shapes, with the clips that move them. Create makes a root
 * holding the shadow and BuilderCharacterAnimations, a Body under it with the mesh and the
 * Animator, and two arms under the body. Controller defines the idle bob and three cheers, and its
 * result is kept in a static field that the villagers share. The clips find the arms by node name,
 * so the names in Create and the paths in Controller must agree.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Ambient;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// A round little villager with a face, arms and a hat, who bobs while idle and cheers three ways: a hop, a spin
/// and a wave of both arms.
/// </summary>
internal static class Villager
{
    private static readonly Color32 Skin = Color32.FromHex("#FFD2A6");
    /// <summary>
    /// Built by the first Create and reused from then on, so a change to this object reaches each
    /// villager made with it.
    /// </summary>
    private static AnimatorController? controller;

    public static SceneObject Create(string name, Color32 shirt, Color32 hat)
    {
        var villager = new SceneObject(name);
        var body = new SceneObject("Body");
        body.SetParent(villager, keepWorldPose: false);
        var mesh = new MeshBuilder();
        mesh.Lathe([new(0, 0), new(0.32f, 0.05f), new(0.36f, 0.4f), new(0.26f, 0.72f), new(0, 0.78f)], 8, shirt, null);
        mesh.Sphere(0.27f, 8, 6, Skin, Matrix4x4.CreateTranslation(0, 0.98f, 0));
        foreach (var x in (float[])[-0.1f, 0.1f])
            mesh.Sphere(0.04f, 5, 3, TownColors.Outline, Matrix4x4.CreateTranslation(x, 1.02f, -0.24f));
        mesh.Box(new Vector3(0.12f, 0.03f, 0.03f), TownColors.Red, 0, Matrix4x4.CreateTranslation(0, 0.9f, -0.25f));
        mesh.Cylinder(0.33f, 0.05f, 8, hat, Matrix4x4.CreateTranslation(0, 1.17f, 0));
        mesh.Cylinder(0.2f, 0.22f, 8, hat, Matrix4x4.CreateTranslation(0, 1.2f, 0));
        body.Add<ModelRenderer>().Mesh = mesh.ToMesh(name);
        foreach (var side in (float[])[-1, 1])
        {
            // The wave clip turns the arms by these very names.
            var arm = new SceneObject(side < 0 ? "ArmL" : "ArmR");
            arm.SetParent(body, keepWorldPose: false);
            arm.LocalPosition = new Vector3(side * 0.33f, 0.6f, 0);
            // The half turn makes the cylinder run down from 0.05 to -0.35, with the hand at
            // -0.37. The node's origin is thus the shoulder, and turning the node swings the arm
            // from there.
            arm.Add<ModelRenderer>().Mesh = new MeshBuilder()
                .Cylinder(0.07f, 0.4f, 6, shirt, Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.05f, 0))
                .Sphere(0.08f, 6, 4, Skin, Matrix4x4.CreateTranslation(0, -0.37f, 0))
                .ToMesh("Arm");
        }
        body.Add<Animator>().Controller = controller ??= Controller();
        villager.Add<ContactShadow>().Radius = 0.45f;
        villager.Add<BuilderCharacterAnimations>();
        return villager;
    }

    /// <summary>
    /// An empty path in a clip means the Body, which carries the Animator; the root is left alone,
    /// so a hop or spin never shifts the villager's own position.
    /// </summary>
    private static AnimatorController Controller()
    {
        // Widens by 3 percent while it sinks by 4, and comes back to 1 at the end so that the loop
        // has no jump.
        var idle = new Clip("Idle", 1.6f, loop: true)
            .Scale("", Curve.EaseInOut(0, 1, 0.8f, 1.03f).Key(1.6f, 1), Curve.EaseInOut(0, 1, 0.8f, 0.96f).Key(1.6f, 1), Curve.EaseInOut(0, 1, 0.8f, 1.03f).Key(1.6f, 1));
        // Peaks at 0.7, lands at 0.5 seconds and bounces once to 0.2. The body is squashed when on
        // the ground and stretched at the peak, and ends at rest.
        var hop = new Clip("Best_00", 0.8f)
            .Position("", Curve.Constant(0), Curve.EaseInOut(0, 0, 0.25f, 0.7f).Key(0.5f, 0).Key(0.62f, 0.2f).Key(0.8f, 0), Curve.Constant(0))
            .Scale("", Curve.Linear(0, 1.15f, 0.25f, 0.95f).Key(0.5f, 1.15f).Key(0.8f, 1), Curve.Linear(0, 0.8f, 0.25f, 1.1f).Key(0.5f, 0.85f).Key(0.8f, 1), Curve.Linear(0, 1.15f, 0.25f, 0.95f).Key(0.5f, 1.15f).Key(0.8f, 1));
        var spin = new Clip("Best_01", 0.9f)
            .Rotation("", y: Curve.EaseInOut(0, 0, 0.9f, 360))
            .Position("", Curve.Constant(0), Curve.EaseInOut(0, 0, 0.45f, 0.35f).Key(0.9f, 0), Curve.Constant(0));
        // Opposite signs mirror the arms: 150 of the 180 degrees that would point them straight
        // up. Both swing between 150 and 120 while the body rocks 8 degrees each way.
        var wave = new Clip("Best_02", 1.0f)
            .Rotation("ArmL", z: Curve.EaseInOut(0, 0, 0.2f, -150).Key(0.5f, -120).Key(0.8f, -150).Key(1.0f, 0))
            .Rotation("ArmR", z: Curve.EaseInOut(0, 0, 0.2f, 150).Key(0.5f, 120).Key(0.8f, 150).Key(1.0f, 0))
            .Rotation("", z: Curve.EaseInOut(0, 0, 0.25f, 8).Key(0.5f, -8).Key(0.75f, 8).Key(1.0f, 0));
        var controller = new AnimatorController();
        controller.State("Idle", idle);
        // The clip's name serves as both state and trigger, so renaming a clip renames its
        // trigger. A cheer can interrupt any state and falls back to Idle when it ends.
        foreach (var cheer in (Clip[])[hop, spin, wave])
        {
            controller.State(cheer.Name, cheer);
            controller.FromAny().To(cheer.Name).OnTrigger(cheer.Name);
            controller.From(cheer.Name).To("Idle").AfterExit();
        }
        controller.DefaultState = "Idle";
        return controller;
    }
}
