/*
 * Appends small props, made of simple solids, to a mesh builder that the caller owns. The methods
 * keep no state, create no scene objects and leave turning the builder into a mesh to the caller,
 * so many props can share one mesh. Positions are the point where a prop meets the ground, and At
 * turns them into the final translation. Fence and Path instead run between two points and work
 * out their own turn and piece count.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;

namespace BrindleHollow.Content.Builder;

/// <summary>The small things of the village, each added into a builder at a place: trees, bushes, fences, lamps, rocks and flowers.</summary>
internal static class SceneryMeshes
{
    private static Matrix4x4 At(Vector3 at) => Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// Matrices apply from left to right: a part is offset within the tree, then scaled about the
    /// tree's foot, then moved into place. At size 1.1 the main crown's centre thus rises from 1.9
    /// to 2.09; scaling after the move would shift the whole tree.
    /// </summary>
    public static void RoundTree(MeshBuilder mesh, Vector3 at, float size = 1)
    {
        var s = Matrix4x4.CreateScale(size);
        mesh.Cylinder(0.22f, 1.2f, 6, TownColors.WoodDark, s * At(at));
        mesh.Sphere(1.0f, 8, 5, TownColors.Leaf, Matrix4x4.CreateTranslation(0, 1.9f, 0) * s * At(at));
        mesh.Sphere(0.7f, 8, 5, TownColors.LeafLight, Matrix4x4.CreateTranslation(0.45f, 2.35f, -0.3f) * s * At(at));
        mesh.Sphere(0.6f, 8, 5, TownColors.LeafDark, Matrix4x4.CreateTranslation(-0.5f, 1.6f, 0.3f) * s * At(at));
    }

    /// <summary>
    /// Each cone starts below the tip of the one under it: they span 0.6 to 2.1, 1.35 to 2.65 and
    /// 2.05 to 3.15, which leaves no gaps in the outline.
    /// </summary>
    public static void PineTree(MeshBuilder mesh, Vector3 at, float size = 1)
    {
        var s = Matrix4x4.CreateScale(size);
        mesh.Cylinder(0.18f, 0.7f, 6, TownColors.WoodDark, s * At(at));
        mesh.Cone(1.1f, 1.5f, 7, TownColors.LeafDark, Matrix4x4.CreateTranslation(0, 0.6f, 0) * s * At(at));
        mesh.Cone(0.85f, 1.3f, 7, TownColors.Leaf, Matrix4x4.CreateTranslation(0, 1.35f, 0) * s * At(at));
        mesh.Cone(0.55f, 1.1f, 7, TownColors.LeafLight, Matrix4x4.CreateTranslation(0, 2.05f, 0) * s * At(at));
    }

    /// <summary>
    /// The fruit offsets are not scaled, so they fit only the fixed tree size of 0.85. There the
    /// main crown is centred at 1.615 with radius 0.85, and the first fruit lies about 0.86 from
    /// that centre, right at its surface.
    /// </summary>
    public static void FruitTree(MeshBuilder mesh, Vector3 at, Color32 fruit)
    {
        RoundTree(mesh, at, 0.85f);
        foreach (var (x, y, z) in (ReadOnlySpan<(float, float, float)>)[(0.7f, 1.7f, -0.5f), (-0.6f, 2.0f, -0.5f), (0.1f, 2.5f, -0.7f), (0.8f, 2.2f, 0.3f)])
            mesh.Sphere(0.14f, 6, 4, fruit, At(at + new Vector3(x, y, z)));
    }

    public static void Bush(MeshBuilder mesh, Vector3 at, float size = 1)
    {
        var s = Matrix4x4.CreateScale(size);
        mesh.Sphere(0.55f, 8, 4, TownColors.Leaf, Matrix4x4.CreateTranslation(0, 0.35f, 0) * s * At(at));
        mesh.Sphere(0.4f, 8, 4, TownColors.LeafLight, Matrix4x4.CreateTranslation(0.45f, 0.3f, -0.1f) * s * At(at));
        mesh.Sphere(0.38f, 8, 4, TownColors.LeafDark, Matrix4x4.CreateTranslation(-0.45f, 0.28f, 0.1f) * s * At(at));
    }

    /// <summary>
    /// The sphere is flattened before it is moved. At size 1 it is 0.35 high either side of a
    /// centre at 0.15, so its lower part is sunk in the ground.
    /// </summary>
    public static void Rock(MeshBuilder mesh, Vector3 at, float size = 1) =>
        mesh.Sphere(0.5f, 6, 3, TownColors.Stone, Matrix4x4.CreateScale(1.3f * size, 0.7f * size, size) * At(at + new Vector3(0, 0.15f * size, 0)));

    public static void Flowers(MeshBuilder mesh, Vector3 at, Color32 color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 1.256 radians come to 6.28, a full circle, so the flowers are evenly
            // spaced.
            var a = i * 1.256f;
            var p = at + new Vector3(MathF.Cos(a) * 0.35f, 0, MathF.Sin(a) * 0.35f);
            mesh.Cylinder(0.03f, 0.3f, 4, TownColors.LeafDark, At(p));
            mesh.Sphere(0.11f, 6, 3, i % 2 == 0 ? color : TownColors.Cream, At(p + new Vector3(0, 0.32f, 0)));
        }
    }

    /// <summary>A picket fence from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static void Fence(MeshBuilder mesh, Vector3 from, Vector3 to, Color32 color)
    {
        var along = to - from;
        var length = along.Length();
        // Taking X before Z gives the angle from +z, so the turned rails run their z length along
        // the fence. Height is ignored, so both ends should be at the same y.
        var yaw = MathF.Atan2(along.X, along.Z);
        var turn = Matrix4x4.CreateRotationY(yaw);
        // A length of 5 gives 11 posts 0.5 apart, and 4.4 gives 9 posts 0.55 apart. The minimum of
        // two keeps the division by posts - 1 below from dividing by zero.
        var posts = Math.Max(2, (int)(length / 0.5f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var p = from + along * (i / (float)(posts - 1));
            mesh.Box(new Vector3(0.12f, 0.6f, 0.08f), color, 0.02f, turn * At(p + new Vector3(0, 0.3f, 0)));
        }
        var mid = (from + to) / 2;
        foreach (var y in (float[])[0.2f, 0.45f])
            mesh.Box(new Vector3(0.05f, 0.07f, length), color, 0, turn * At(mid + new Vector3(0, y, 0)));
    }

    public static void Lamp(MeshBuilder mesh, Vector3 at)
    {
        mesh.Cylinder(0.16f, 0.2f, 6, TownColors.StoneShade, At(at));
        mesh.Cylinder(0.06f, 2.0f, 6, TownColors.Outline, At(at));
        // The glass spans 1.95 to 2.35, so it overlaps the top of the 2.0 pole, and the cap starts
        // exactly where it ends.
        mesh.Box(new Vector3(0.34f, 0.4f, 0.34f), TownColors.Glass, 0.04f, At(at + new Vector3(0, 2.15f, 0)));
        mesh.Cone(0.3f, 0.25f, 6, TownColors.Outline, At(at + new Vector3(0, 2.35f, 0)));
    }

    /// <summary>A paved path: a chain of flat rounded slabs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Path(MeshBuilder mesh, Vector3 from, Vector3 to, float width = 1.4f)
    {
        var along = to - from;
        var length = along.Length();
        var yaw = MathF.Atan2(along.X, along.Z);
        mesh.Box(new Vector3(width, 0.08f, length), TownColors.Path, 0.03f, Matrix4x4.CreateRotationY(yaw) * At((from + to) / 2 + new Vector3(0, 0.04f, 0)));
        // The count is rounded down: 9.5 gives 8 stones. A path shorter than 1.1 gets none, and
        // the loop that divides by the count is then skipped.
        var stones = (int)(length / 1.1f);
        for (var i = 0; i < stones; i++)
        {
            var p = from + along * ((i + 0.5f) / stones);
            // The sideways shift is along x and isn't turned with the slab, so the stones zigzag
            // across paths that run along z. It grows with the width: 0.3 at 1.4, about 0.39 at
            // 1.8.
            mesh.Cylinder(0.22f, 0.1f, 6, TownColors.Stone, At(p + new Vector3((i % 2 == 0 ? 0.3f : -0.3f) * width / 1.4f, 0.02f, 0)));
        }
    }

    public static void Crate(MeshBuilder mesh, Vector3 at, float size = 0.6f)
    {
        mesh.Box(new Vector3(size), TownColors.Wood, 0.04f, At(at + new Vector3(0, size / 2, 0)));
        // The band is 0.02 wider than the crate, so it stands out by 0.01 on each side instead of
        // sharing a surface with it.
        mesh.Box(new Vector3(size + 0.02f, 0.08f, size + 0.02f), TownColors.WoodDark, 0.01f, At(at + new Vector3(0, size * 0.5f, 0)));
    }

    public static void Barrel(MeshBuilder mesh, Vector3 at)
    {
        // The last point, at radius 0, closes the lid; the bottom is left open where it meets the
        // ground.
        mesh.Lathe([new(0.25f, 0), new(0.32f, 0.35f), new(0.25f, 0.7f), new(0, 0.7f)], 8, TownColors.Wood, At(at));
        mesh.Cylinder(0.3f, 0.06f, 8, TownColors.WoodDark, At(at + new Vector3(0, 0.2f, 0)));
    }
}
