/*
 * Gives overlap tests a common world-space shape. From builds it out of an object's matrix,
 * ClosestPoint serves the tests against spheres, and Overlaps compares two boxes by their shadows
 * on up to fifteen axes.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>A box in world space: its centre, its three unit axes and its half size along each.</summary>
internal readonly record struct OrientedBox(Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
{
    /// <summary>The box of <paramref name="centre"/> and <paramref name="size"/> given in the space of <paramref name="toWorld"/>.</summary>
    public static OrientedBox From(Matrix4x4 toWorld, Vector3 centre, Vector3 size)
    {
        var x = Vector3.TransformNormal(Vector3.UnitX, toWorld);
        var y = Vector3.TransformNormal(Vector3.UnitY, toWorld);
        var z = Vector3.TransformNormal(Vector3.UnitZ, toWorld);
        // The scale moves from the axes into the half size: a size of 2 under a scale of 3 gives
        // 3. Abs below keeps the halves from going negative, as Math.Clamp throws when its minimum
        // exceeds its maximum.
        var half = new Vector3(size.X * 0.5f * x.Length(), size.Y * 0.5f * y.Length(), size.Z * 0.5f * z.Length());
        return new(Vector3.Transform(centre, toWorld), Unit(x), Unit(y), Unit(z), Vector3.Abs(half));
    }

    /// <summary>
    /// An axis scaled to zero stays zero, where normalising it would give NaN.
    /// </summary>
    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var d = point - Centre;
        return Centre
            + AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -Half.X, Half.X)
            + AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -Half.Y, Half.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -Half.Z, Half.Z);
    }

    /// <summary>Whether two boxes overlap, by looking for an axis that separates them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        Span<Vector3> axes = [AxisX, AxisY, AxisZ, other.AxisX, other.AxisY, other.AxisZ, default, default, default, default, default, default, default, default, default];
        var n = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
            {
                var cross = Vector3.Cross(axes[i], axes[j]);
                // Parallel edges give a cross product near zero with no usable direction; the face
                // axes already cover that case.
                if (cross.LengthSquared() > 1e-10f)
                    axes[n++] = Vector3.Normalize(cross);
            }
        }
        var between = other.Centre - Centre;
        for (var i = 0; i < n; i++)
        {
            var axis = axes[i];
            // Boxes that just touch count as overlapping: unit cubes one apart compare 1 with 0.5
            // + 0.5.
            if (MathF.Abs(Vector3.Dot(between, axis)) > Reach(axis) + other.Reach(axis))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis; a unit cube turned 45 degrees about z
    /// reaches about 0.707 along x.
    /// </summary>
    private float Reach(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));
}
