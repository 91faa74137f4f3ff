/*
 * Builds a camera-facing strip of triangles from a line of points and submits it in one call. One
 * pass measures the total length, the next lays two vertices per point, and the last joins
 * neighbouring pairs into quads. The buffers are overwritten by each draw, so calls on one
 * instance must not overlap.
 */
using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Turns a run of points into a flat band that faces the camera, with a width and a colour at each point; shared
/// by lines and trails. Its buffers grow once and are reused.
/// </summary>
internal sealed class Ribbon
{
    /// <summary>
    /// Room for 32 points: 64 vertices, and 31 segments of 6 indices.
    /// </summary>
    private DrawVertex[] vertices = new DrawVertex[64];
    private ushort[] indices = new ushort[186];

    /// <summary>The most points one band holds.</summary>
    public const int MaxPoints = ushort.MaxValue / 2;

    public void Draw(DrawContext context, Texture? texture, Material material, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color32> colors)
    {
        // Points beyond the limit are dropped from the end; at 32767 points the highest vertex
        // index, 65533, still fits a ushort.
        var count = Math.Min(points.Length, MaxPoints);
        if (count < 2)
            return;
        if (vertices.Length < count * 2)
            vertices = new DrawVertex[count * 2];
        if (indices.Length < (count - 1) * 6)
            indices = new ushort[(count - 1) * 6];
        var camera = context.Camera;
        var along = 0f;
        var total = 0f;
        for (var i = 1; i < count; i++)
            total += Vector3.Distance(points[i - 1], points[i]);
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            if (i > 0)
                along += Vector3.Distance(points[i - 1], p);
            var tangent = points[Math.Min(i + 1, count - 1)] - points[Math.Max(i - 1, 0)];
            var toViewer = camera == null ? -Vector3.UnitZ : camera.Orthographic ? -camera.Owner.Forward : camera.Owner.Position - p;
            var side = Vector3.Cross(tangent, toViewer);
            // When the tangent is zero or points along the view, normalizing would give NaN, so
            // the band pinches to no width there.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * (widths[i] * 0.5f) : Vector3.Zero;
            var u = total > 0 ? along / total : 0;
            vertices[i * 2] = new DrawVertex(p - side, new Vector2(u, 1), colors[i]);
            vertices[i * 2 + 1] = new DrawVertex(p + side, new Vector2(u, 0), colors[i]);
        }
        for (var i = 0; i < count - 1; i++)
        {
            // Segment 1, for example, becomes triangles 2, 4, 5 and 2, 5, 3.
            var a = (ushort)(i * 2);
            var at = i * 6;
            indices[at] = a;
            indices[at + 1] = (ushort)(a + 2);
            indices[at + 2] = (ushort)(a + 3);
            indices[at + 3] = a;
            indices[at + 4] = (ushort)(a + 3);
            indices[at + 5] = (ushort)(a + 1);
        }
        context.Triangles(texture, material, vertices.AsSpan(0, count * 2), indices.AsSpan(0, (count - 1) * 6));
    }
}
