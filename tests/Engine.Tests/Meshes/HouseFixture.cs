using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;

namespace BrindleHollow.Engine.Tests.Meshes;

/// <summary>A small cottage built from the mesh builder: walls, a pitched roof, a door, windows and a chimney.</summary>
internal static class HouseFixture
{
    public static readonly Color32 Wall = Color32.FromHex("#F3E3C3");
    public static readonly Color32 Trim = Color32.FromHex("#FFF6E6");
    public static readonly Color32 Roof = Color32.FromHex("#C8553D");
    public static readonly Color32 Door = Color32.FromHex("#7A4A2A");
    public static readonly Color32 Glass = Color32.FromHex("#9ED4E8");
    public static readonly Color32 Brick = Color32.FromHex("#9C4A3A");

    public const float EaveHeight = 3f;
    public const float RidgeHeight = 4.5f;

    /// <summary>The front, with the door, faces -z, towards a camera that looks along +z. It stands on y = 0.</summary>
    public static Mesh Build()
    {
        var house = new MeshBuilder();
        house.Box(new Vector3(4, EaveHeight, 3), Wall, bevel: 0.08f, Matrix4x4.CreateTranslation(0, EaveHeight / 2, 0));
        house.Extrude([new(-1.95f, EaveHeight), new(1.95f, EaveHeight), new(0, RidgeHeight - 0.05f)], 2.9f, Wall);
        house.Box(new Vector3(4.2f, 0.25f, 3.2f), Trim, bevel: 0.05f, Matrix4x4.CreateTranslation(0, 0.125f, 0));

        // Two roof slabs from the eaves, which overhang the walls, up to the ridge.
        var eave = new Vector2(2.35f, EaveHeight - 0.1f);
        var ridge = new Vector2(0, RidgeHeight + 0.1f);
        var slope = ridge - eave;
        var angle = MathF.Atan2(slope.Y, -slope.X); // the pitch, in radians
        foreach (var sign in new[] { 1f, -1f })
        {
            var place = Matrix4x4.CreateTranslation(0, 0.08f, 0)
                * Matrix4x4.CreateRotationZ(-sign * angle)
                * Matrix4x4.CreateTranslation(sign * (eave.X + ridge.X) / 2, (eave.Y + ridge.Y) / 2, 0);
            house.Box(new Vector3(slope.Length() + 0.1f, 0.16f, 3.6f), Roof, bevel: 0.05f, place);
        }

        house.Box(new Vector3(0.55f, 1.4f, 0.55f), Brick, bevel: 0.04f, Matrix4x4.CreateTranslation(1.1f, 4.2f, 0.6f));
        house.Box(new Vector3(0.9f, 1.6f, 0.12f), Door, bevel: 0.04f, Matrix4x4.CreateTranslation(0, 0.8f + 0.25f, -1.52f));
        house.Sphere(0.06f, 6, 4, Trim, Matrix4x4.CreateTranslation(0.28f, 1.05f, -1.6f));
        foreach (var x in new[] { -1.3f, 1.3f })
            Window(house, Matrix4x4.CreateTranslation(x, 1.9f, -1.52f));
        // The side windows: one turned a quarter round onto the right wall and its mirror image on the left.
        var side = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(2.02f, 1.9f, 0);
        Window(house, side);
        Window(house, side * Matrix4x4.CreateScale(-1, 1, 1));
        return house.ToMesh("House");
    }

    public static void Window(MeshBuilder house, Matrix4x4 place)
    {
        house.Box(new Vector3(0.8f, 0.8f, 0.08f), Trim, bevel: 0.03f, place);
        house.Box(new Vector3(0.64f, 0.64f, 0.1f), Glass, bevel: 0.02f, place);
        house.Box(new Vector3(0.95f, 0.1f, 0.2f), Trim, bevel: 0.03f, Matrix4x4.CreateTranslation(0, -0.45f, 0) * place);
    }
}
