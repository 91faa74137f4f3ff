/*
 * Builds the house as one mesh by adding coloured solids to a single builder. Boxes are placed by
 * their centre, so one resting on y = 0 is raised by half its height. Cylinders and cones are
 * placed by their base, so the tower roof starts at the tower's height, 3.6.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;

namespace BrindleHollow.Demos.Scenes;

/// <summary>A little house with a round tower, built from the mesh builder, standing on y = 0 with its door to -z.</summary>
internal static class ToyHouse
{
    private static readonly Color32 Wall = Color32.FromHex("#FFE2B8");
    private static readonly Color32 Trim = Color32.FromHex("#FFF6E6");
    private static readonly Color32 Roof = Color32.FromHex("#5DB7E8");
    private static readonly Color32 TowerRoof = Color32.FromHex("#F2675A");
    private static readonly Color32 Door = Color32.FromHex("#9A6B3F");
    private static readonly Color32 Glass = Color32.FromHex("#FFE9A8");

    public static Mesh Build()
    {
        var house = new MeshBuilder();
        house.Box(new Vector3(3.2f, 2.4f, 2.6f), Wall, bevel: 0.08f, Matrix4x4.CreateTranslation(0, 1.2f, 0));
        house.Box(new Vector3(3.4f, 0.2f, 2.8f), Trim, bevel: 0.05f, Matrix4x4.CreateTranslation(0, 0.1f, 0));
        // A pitched roof: a triangular prism laid along x, a little wider than the walls.
        house.Extrude([new(-1.7f, 0), new(1.7f, 0), new(0, 1.4f)], 3.0f, Roof,
            Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.4f, 0));
        // Spans 0.2 to 1.5 in height, so the door stands on top of the base trim.
        house.Box(new Vector3(0.8f, 1.3f, 0.12f), Door, bevel: 0.04f, Matrix4x4.CreateTranslation(-0.5f, 0.85f, -1.32f));
        foreach (var x in new[] { 0.7f })
        {
            house.Box(new Vector3(0.7f, 0.7f, 0.08f), Trim, bevel: 0.03f, Matrix4x4.CreateTranslation(x, 1.5f, -1.32f));
            // The pane reaches z = -1.38 and its frame -1.36, so the glass shows in front instead
            // of flickering against it.
            house.Box(new Vector3(0.55f, 0.55f, 0.1f), Glass, bevel: 0.02f, Matrix4x4.CreateTranslation(x, 1.5f, -1.33f));
        }
        house.Cylinder(0.8f, 3.6f, 10, Wall, Matrix4x4.CreateTranslation(2.1f, 0, 0.4f));
        house.Cone(1.05f, 1.6f, 10, TowerRoof, Matrix4x4.CreateTranslation(2.1f, 3.6f, 0.4f));
        house.Box(new Vector3(0.45f, 0.6f, 0.1f), Glass, bevel: 0.02f, Matrix4x4.CreateTranslation(2.1f, 2.6f, -0.42f));
        // Spans 2.7 to 3.7, with its foot hidden under the slope, which is about 3.4 high at z =
        // 0.5.
        house.Box(new Vector3(0.4f, 1.0f, 0.4f), Color32.FromHex("#B45A3C"), bevel: 0.03f, Matrix4x4.CreateTranslation(-0.9f, 3.2f, 0.5f));
        return house.ToMesh("ToyHouse");
    }
}
