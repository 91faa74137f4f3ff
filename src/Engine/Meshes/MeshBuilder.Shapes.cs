using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Meshes;

/// <summary>The solids a toy village is made of: boxes with bevelled edges, prisms, turned shapes and extrusions.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A box centred on the origin whose edges and corners are cut off by <paramref name="bevel"/> (none: sharp),
    /// so that light catches its edges.
    /// </summary>
    public MeshBuilder Box(Vector3 size, Color32 color, float bevel = 0, Matrix4x4? transform = null)
    {
        var h = Vector3.Abs(size) * 0.5f;
        var b = Math.Clamp(bevel, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(b);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var axis = 0; axis < 3; axis++)
        {
            var a1 = (axis + 1) % 3;
            var a2 = (axis + 2) % 3;
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The flat side facing along this axis.
                quad[0] = Corner(axis, sign * h[axis], a1, -inner[a1], a2, -inner[a2]);
                quad[1] = Corner(axis, sign * h[axis], a1, inner[a1], a2, -inner[a2]);
                quad[2] = Corner(axis, sign * h[axis], a1, inner[a1], a2, inner[a2]);
                quad[3] = Corner(axis, sign * h[axis], a1, -inner[a1], a2, inner[a2]);
                Outward(quad, color, transform);
                if (b <= 0)
                    continue;
                for (var sign1 = -1; sign1 <= 1; sign1 += 2)
                {
                    // The bevel along the edge between this side and the next axis's side.
                    quad[0] = Corner(axis, sign * h[axis], a1, sign1 * inner[a1], a2, -inner[a2]);
                    quad[1] = Corner(axis, sign * h[axis], a1, sign1 * inner[a1], a2, inner[a2]);
                    quad[2] = Corner(axis, sign * inner[axis], a1, sign1 * h[a1], a2, inner[a2]);
                    quad[3] = Corner(axis, sign * inner[axis], a1, sign1 * h[a1], a2, -inner[a2]);
                    Outward(quad, color, transform);
                }
            }
        }
        if (b <= 0)
            return this;
        Span<Vector3> corner = stackalloc Vector3[3];
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    corner[0] = new Vector3(sx * h.X, sy * inner.Y, sz * inner.Z);
                    corner[1] = new Vector3(sx * inner.X, sy * h.Y, sz * inner.Z);
                    corner[2] = new Vector3(sx * inner.X, sy * inner.Y, sz * h.Z);
                    Outward(corner, color, transform);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// A straight prism along z, centred on the origin, whose end is a regular polygon of <paramref name="sides"/>
    /// with a corner straight up: three sides make a gable roof with its ridge along z.
    /// </summary>
    public MeshBuilder Prism(int sides, float radius, float length, Color32 color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var outline = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.PI / 2 + MathF.Tau * i / sides;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Extrude(outline, length, color, transform);
    }

    /// <summary>
    /// A solid made by pushing a flat outline in the xy plane (either way round, concave or not) out along z by
    /// <paramref name="depth"/>, centred on z = 0.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, Color32 color, Matrix4x4? transform = null)
    {
        if (outline.Length < 3)
            throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        var ccw = SignedArea(outline) > 0;
        var n = outline.Length;
        var front = new Vector3[n];
        var back = new Vector3[n];
        var z = MathF.Abs(depth) * 0.5f;
        for (var i = 0; i < n; i++)
        {
            var p = outline[ccw ? i : n - 1 - i];
            front[i] = new Vector3(p, z);
            back[n - 1 - i] = new Vector3(p, -z);
        }
        Face(front, color, transform);
        Face(back, color, transform);
        for (var i = 0; i < n; i++)
        {
            var a = front[i];
            var b = front[(i + 1) % n];
            // Along a counter-clockwise outline the outside is on the right.
            Face([a with { Z = -z }, b with { Z = -z }, b, a], color, transform);
        }
        return this;
    }

    /// <summary>
    /// A solid turned about the y axis: <paramref name="profile"/> gives (radius, height) points from bottom to
    /// top, and points of radius 0 close it. Each band of the turn is one flat face per segment.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments, Color32 color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        if (profile.Length < 2)
            throw new ArgumentException("A profile needs at least two points.", nameof(profile));
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var lower = profile[i];
            var upper = profile[i + 1];
            for (var j = 0; j < segments; j++)
            {
                var (s0, c0) = MathF.SinCos(MathF.Tau * j / segments);
                var (s1, c1) = MathF.SinCos(MathF.Tau * (j + 1) / segments);
                quad[0] = new Vector3(lower.X * s0, lower.Y, lower.X * c0);
                quad[1] = new Vector3(lower.X * s1, lower.Y, lower.X * c1);
                quad[2] = new Vector3(upper.X * s1, upper.Y, upper.X * c1);
                quad[3] = new Vector3(upper.X * s0, upper.Y, upper.X * c0);
                Face(quad, color, transform);
            }
        }
        return this;
    }

    /// <summary>A cylinder standing on the origin, <paramref name="height"/> tall.</summary>
    public MeshBuilder Cylinder(float radius, float height, int segments, Color32 color, Matrix4x4? transform = null) =>
        Lathe([new(0, 0), new(radius, 0), new(radius, height), new(0, height)], segments, color, transform);

    /// <summary>A cone standing on the origin with its tip <paramref name="height"/> above it.</summary>
    public MeshBuilder Cone(float radius, float height, int segments, Color32 color, Matrix4x4? transform = null) =>
        Lathe([new(0, 0), new(radius, 0), new(0, height)], segments, color, transform);

    /// <summary>A faceted sphere centred on the origin, with <paramref name="rings"/> bands from pole to pole.</summary>
    public MeshBuilder Sphere(float radius, int segments, int rings, Color32 color, Matrix4x4? transform = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / rings);
            profile[i] = new Vector2(i == 0 || i == rings ? 0 : sin * radius, -cos * radius);
        }
        return Lathe(profile, segments, color, transform);
    }

    private static Vector3 Corner(int axis, float value, int axis1, float value1, int axis2, float value2)
    {
        var p = Vector3.Zero;
        p[axis] = value;
        p[axis1] = value1;
        p[axis2] = value2;
        return p;
    }

    // For the faces of a solid round the origin: turns the face to look away from the origin.
    private void Outward(Span<Vector3> ring, Color32 color, Matrix4x4? transform)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring)
            centre += p;
        if (Vector3.Dot(NewellNormal(ring), centre) < 0)
            ring.Reverse();
        Face(ring, color, transform);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }
}
