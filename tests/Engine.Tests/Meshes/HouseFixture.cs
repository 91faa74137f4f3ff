using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;

namespace BrindleHollow.Engine.Tests.Meshes;

/// <summary>A small cottage built from the mesh builder: walls, a pitched roof, a door, windows and a chimney.</summary>
internal static class HouseFixture
{
    public static readonly Color32 Wall = Color32.FromHex("#F3E3C3");
    public static readonly Color32 Roof = Color32.FromHex("#C8553D");
    public static readonly Color32 Door = Color32.FromHex("#7A4A2A");
    public static readonly Color32 Glass = Color32.FromHex("#9ED4E8");
    public static readonly Color32 Brick = Color32.FromHex("#9C4A3A");

    /// <summary>The front, with the door, faces -z, towards a camera that looks along +z.</summary>
    public static Mesh Build()
    {
        var house = new MeshBuilder();
        house.Box(new Vector3(4, 3, 3), Wall, bevel: 0.08f, Matrix4x4.CreateTranslation(0, 1.5f, 0));
        house.Extrude([new(-2.4f, 0), new(2.4f, 0), new(0, 1.8f)], 3.6f, Roof, Matrix4x4.CreateTranslation(0, 3, 0));
        house.Box(new Vector3(0.5f, 1.2f, 0.5f), Brick, bevel: 0.04f, Matrix4x4.CreateTranslation(1.2f, 3.9f, 0.6f));
        house.Box(new Vector3(0.8f, 1.4f, 0.12f), Door, bevel: 0.03f, Matrix4x4.CreateTranslation(0, 0.7f, -1.52f));
        foreach (var x in new[] { -1.3f, 1.3f })
            house.Box(new Vector3(0.7f, 0.7f, 0.1f), Glass, bevel: 0.03f, Matrix4x4.CreateTranslation(x, 1.8f, -1.52f));
        // The side windows: the front window turned a quarter round and mirrored onto the other wall.
        var side = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(2.02f, 1.8f, 0);
        house.Box(new Vector3(0.7f, 0.7f, 0.1f), Glass, bevel: 0.03f, side);
        house.Box(new Vector3(0.7f, 0.7f, 0.1f), Glass, bevel: 0.03f, side * Matrix4x4.CreateScale(-1, 1, 1));
        return house.ToMesh("House");
    }
}
