using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The garden windmill's 3D preview: a whitewashed tower with a red cap, a door and a round window, whose four
/// lattice sails turn on their hub while the whole mill slowly turns on its stand.
/// </summary>
public static class WindmillModelTemplate
{
    private static readonly Color32 Wall = Color32.FromHex("#FFF3D9");
    private static readonly Color32 Base = Color32.FromHex("#E8D6B4");
    private static readonly Color32 Cap = Color32.FromHex("#F2675A");
    private static readonly Color32 Wood = Color32.FromHex("#A0704A");
    private static readonly Color32 Sail = Color32.FromHex("#FFF8E8");
    private static readonly Color32 Glass = Color32.FromHex("#5DB7E8");
    private static readonly Color32 Grass = Color32.FromHex("#86C95A");

    // The sails' hub, in front of the cap, facing -z.
    private static readonly Vector3 Hub = new(0, 2.75f, -0.95f);

    /// <summary>A UI object of <paramref name="size"/> that shows the turning windmill.</summary>
    public static SceneObject Create(float size = 360)
    {
        var root = new SceneObject("Windmill Preview");
        root.Add<UiRect>().SizeDelta = new Vector2(size);
        root.Add<RawImage>().CatchesInput = false;
        var preview = root.Add<ModelPreview>();
        preview.mesh = Tower();
        preview.rotor = Sails();
        preview.rotorPosition = Hub;
        preview.focus = new Vector3(0, 2.3f, 0);
        preview.cameraDistance = 7.2f;
        return root;
    }

    private static Mesh Tower()
    {
        var mill = new MeshBuilder();
        mill.Cylinder(1.6f, 0.2f, 14, Grass);
        mill.Lathe([new(0, 0.2f), new(1.12f, 0.2f), new(1.1f, 0.5f), new(0.98f, 0.5f), new(0.78f, 2.5f), new(0, 2.5f)], 8, Wall);
        mill.Lathe([new(0, 0.2f), new(1.14f, 0.2f), new(1.12f, 0.5f), new(0, 0.5f)], 8, Base);
        mill.Cylinder(0.9f, 0.16f, 8, Wood, Matrix4x4.CreateTranslation(0, 2.45f, 0));
        mill.Cone(0.95f, 0.95f, 8, Cap, Matrix4x4.CreateTranslation(0, 2.6f, 0));
        mill.Box(new Vector3(0.5f, 0.8f, 0.12f), Wood, bevel: 0.04f, Matrix4x4.CreateTranslation(0, 0.9f, -0.98f));
        mill.Cylinder(0.2f, 0.1f, 10, Glass, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.8f, -0.86f));
        mill.Cylinder(0.12f, 0.5f, 8, Wood, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.75f, -0.5f));
        return mill.ToMesh("Windmill");
    }

    // Four blades about the hub, each a spar with a lattice frame, built around the origin so that they turn in place.
    private static Mesh Sails()
    {
        var sails = new MeshBuilder();
        sails.Cylinder(0.2f, 0.22f, 10, Wood, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 0.05f));
        for (var i = 0; i < 4; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(MathF.PI / 4 + i * MathF.PI / 2);
            sails.Box(new Vector3(0.1f, 2.0f, 0.08f), Wood, bevel: 0.02f, Matrix4x4.CreateTranslation(0, 1.05f, 0) * turn);
            sails.Box(new Vector3(0.5f, 1.45f, 0.04f), Sail, bevel: 0.015f, Matrix4x4.CreateTranslation(0.3f, 1.3f, 0.02f) * turn);
            for (var bar = 0; bar < 3; bar++)
                sails.Box(new Vector3(0.56f, 0.05f, 0.06f), Wood, 0, Matrix4x4.CreateTranslation(0.3f, 0.75f + bar * 0.55f, -0.02f) * turn);
        }
        return sails.ToMesh("Windmill Sails");
    }
}
