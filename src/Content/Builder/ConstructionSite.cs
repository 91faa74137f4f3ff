using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The plot of a building not bought yet: a fenced patch of dug earth with scaffold poles, stacked planks, a crate
/// and a sign with a hammer on it; it goes in a cloud of dust when the building is bought, leaving the pegged-out lot
/// that the building rises on.
/// </summary>
internal static class ConstructionSite
{
    public const float DestroyingSeconds = 1.2f;

    public static ItemGroupZeroBuilding Add(SceneObject group)
    {
        var site = new SceneObject("ConstructionSite");
        site.SetParent(group, keepWorldPose: false);
        var mesh = new MeshBuilder();
        mesh.Cylinder(2.2f, 0.12f, 10, TownColors.Earth, null);
        mesh.Cylinder(1.6f, 0.16f, 10, TownColors.EarthShade, null);
        var corners = new[] { new Vector3(-2, 0, -2), new Vector3(2, 0, -2), new Vector3(2, 0, 2), new Vector3(-2, 0, 2) };
        for (var i = 0; i < 4; i++)
        {
            if (i == 0)
            {
                SceneryMeshes.Fence(mesh, corners[0], new Vector3(-0.7f, 0, -2), TownColors.Orange);
                SceneryMeshes.Fence(mesh, new Vector3(0.7f, 0, -2), corners[1], TownColors.Orange);
                continue;
            }
            SceneryMeshes.Fence(mesh, corners[i], corners[(i + 1) % 4], TownColors.Orange);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.2f, 0.6f), (1.2f, 0.6f)])
            mesh.Box(new Vector3(0.14f, 2.6f, 0.14f), TownColors.Wood, 0.02f, Matrix4x4.CreateTranslation(x, 1.3f, z));
        mesh.Box(new Vector3(2.7f, 0.14f, 0.14f), TownColors.Wood, 0.02f, Matrix4x4.CreateTranslation(0, 2.2f, 0.6f));
        mesh.Box(new Vector3(2.7f, 0.1f, 0.6f), TownColors.WoodDark, 0.02f, Matrix4x4.CreateTranslation(0, 1.3f, 0.6f));
        for (var i = 0; i < 3; i++)
            mesh.Box(new Vector3(1.6f, 0.12f, 0.32f), TownColors.Wood, 0.02f, Matrix4x4.CreateRotationY(0.1f * i) * Matrix4x4.CreateTranslation(0.6f, 0.22f + i * 0.13f, -0.6f));
        SceneryMeshes.Crate(mesh, new Vector3(-0.9f, 0.1f, -0.5f));
        SceneryMeshes.Barrel(mesh, new Vector3(-1.4f, 0.1f, 1.3f));
        // The sign by the gap in the fence, with a hammer painted on it.
        mesh.Box(new Vector3(0.1f, 1.3f, 0.1f), TownColors.WoodDark, 0.02f, Matrix4x4.CreateTranslation(1.1f, 0.65f, -2.3f));
        mesh.Box(new Vector3(0.9f, 0.6f, 0.08f), TownColors.Cream, 0.03f, Matrix4x4.CreateTranslation(1.1f, 1.25f, -2.36f));
        mesh.Box(new Vector3(0.1f, 0.42f, 0.04f), TownColors.WoodDark, 0, Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(1.1f, 1.22f, -2.42f));
        mesh.Box(new Vector3(0.3f, 0.12f, 0.05f), TownColors.StoneShade, 0.01f, Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(1.0f, 1.38f, -2.43f));
        site.Add<ModelRenderer>().Mesh = mesh.ToMesh("ConstructionSite");
        site.Add<ContactShadow>().Radius = 2.4f;

        Lot(group);

        var dust = Dust();
        dust.SetParent(group, keepWorldPose: false);
        dust.SetActive(false);

        var zero = group.Add<ItemGroupZeroBuilding>();
        zero.ZeroObjects = site;
        zero.destroyingTime = DestroyingSeconds;
        zero.objectsActivatedOnDestroying = [dust];
        zero.animator = site.Add<Animator>();
        zero.animator.Controller = Motion();
        zero.IdleAnimationTrigger = "Idle";
        zero.DestroyingAnimationTrigger = "Clear";
        return zero;
    }

    // The pegged-out lot the site leaves behind: it marks where the building will rise while a look is picked, and
    // lies within every look's walls, so that the building hides it once it stands.
    private static void Lot(SceneObject group)
    {
        var lot = new SceneObject("Lot");
        lot.SetParent(group, keepWorldPose: false);
        var mesh = new MeshBuilder();
        mesh.Box(new Vector3(2.3f, 0.05f, 2.3f), TownColors.EarthShade, 0.02f, Matrix4x4.CreateTranslation(0, 0.03f, 0));
        var corners = new[] { new Vector3(-1.05f, 0, -1.05f), new Vector3(1.05f, 0, -1.05f), new Vector3(1.05f, 0, 1.05f), new Vector3(-1.05f, 0, 1.05f) };
        for (var i = 0; i < 4; i++)
        {
            mesh.Box(new Vector3(0.1f, 0.55f, 0.1f), TownColors.Wood, 0.02f, Matrix4x4.CreateTranslation(corners[i] + new Vector3(0, 0.27f, 0)));
            var next = corners[(i + 1) % 4];
            var along = next - corners[i];
            mesh.Box(new Vector3(0.03f, 0.03f, along.Length()), TownColors.Orange, 0,
                Matrix4x4.CreateRotationY(MathF.Atan2(along.X, along.Z)) * Matrix4x4.CreateTranslation((corners[i] + next) / 2 + new Vector3(0, 0.42f, 0)));
        }
        lot.Add<ModelRenderer>().Mesh = mesh.ToMesh("Lot");
    }

    // Standing still while it waits; when the building is bought it shudders, heaves up a little and sinks into the
    // dust, gone by the time the site's destruction ends.
    private static AnimatorController Motion()
    {
        var controller = new AnimatorController();
        controller.Trigger("Idle").Trigger("Clear");
        controller.State("Idle", new Clip("Idle").Scale("", Curve.Constant(1)).Position("", Curve.Constant(0), Curve.Constant(0), Curve.Constant(0)));
        controller.DefaultState = "Idle";
        var d = DestroyingSeconds;
        var shake = Curve.Linear(0, 0, 0.08f, 0.12f).Key(0.16f, -0.12f).Key(0.24f, 0.1f).Key(0.32f, -0.08f).Key(0.4f, 0);
        controller.FromAny().To("Clear", new Clip("Clear", d)
            .Position("", shake, Curve.Linear(0, 0, 0.4f, 0.25f).Key(d * 0.9f, -0.6f), Curve.Constant(0))
            .Scale("", Curve.Linear(0, 1, 0.4f, 1.06f).Key(d * 0.9f, 0.05f).Key(d, 0.05f))).OnTrigger("Clear");
        controller.FromAny().To("Idle").OnTrigger("Idle");
        return controller;
    }

    private static SceneObject Dust()
    {
        var dust = new SceneObject("Dust");
        dust.LocalPosition = new Vector3(0, 0.5f, 0);
        var puffs = dust.Add<ParticleSystem>();
        puffs.Loop = false;
        puffs.Duration = 1;
        puffs.RateOverTime = 0;
        puffs.AddBurst(0, 24);
        puffs.StartLifetime = new ValueRange(0.8f, 1.3f);
        puffs.StartSpeed = new ValueRange(1.5f, 3f);
        puffs.StartSize = new ValueRange(0.9f, 1.6f);
        puffs.Shape.Kind = ParticleShapeKind.Sphere;
        puffs.Shape.Radius = 1.6f;
        puffs.SizeOverLifetime = Curve.Linear(0, 0.6f, 1, 1.5f);
        puffs.ColorOverLifetime = Gradient.Between(((Color)TownColors.Path).WithAlpha(0.95f), Palette.Cream.WithAlpha(0));
        puffs.Sprite = Resources.Load<Sprite>("art/fx/puff.svg");
        return dust;
    }
}
