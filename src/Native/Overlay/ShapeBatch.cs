/*
 * Collects triangles in memory and hands them over in one call: Begin empties the batch, the
 * rectangle methods add shapes, and Draw submits them. Pivot, scale and opacity from Begin are
 * worked into each vertex as it is added. Shapes are laid down in the order added, which
 * OutlinedRectangle relies on for the fill to cover the middle of the outline's shape.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Native.Overlay;

/// <summary>
/// Flat shapes in screen pixels built from coloured triangles, with a one-pixel soft edge so that curves stay
/// smooth at any size. The buffers are kept between frames, so rebuilding allocates nothing once warm.
/// </summary>
public sealed class ShapeBatch
{
    private const int CornerSegments = 8;
    private DrawVertex[] vertices = new DrawVertex[512];
    private ushort[] indices = new ushort[1024];
    private int vertexCount;
    private int indexCount;
    private Vector2 pivot;
    private float scale = 1;
    private float alpha = 1;

    public int VertexCount => vertexCount;

    /// <summary>Empties the batch and sets how what follows is scaled about <paramref name="center"/> and faded.</summary>
    public void Begin(Vector2 center, float scaleBy, float opacity)
    {
        vertexCount = 0;
        indexCount = 0;
        pivot = center;
        scale = scaleBy;
        alpha = Math.Clamp(opacity, 0, 1);
    }

    public void Rectangle(Rect area, Color32 color) => RoundedRectangle(area, 0, color);

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> pixels.</summary>
    public void RoundedRectangle(Rect area, float radius, Color32 color)
    {
        if (area.Width <= 0 || area.Height <= 0 || color.A == 0)
            return;
        radius = Math.Clamp(radius, 0, MathF.Min(area.Width, area.Height) / 2);
        var segments = radius > 0 ? CornerSegments : 0;
        var ring = 4 * (segments + 1);
        // One centre plus a solid and a faded vertex per ring point: a rounded shape has 4 * 9 =
        // 36 points, so 73 vertices and 324 indices; a square one has 4 points, so 9 and 36.
        Reserve(1 + 2 * ring, ring * 3 + ring * 6);
        var solid = Fade(color, 1);
        var edge = Fade(color, 0);
        var center = vertexCount;
        Add(area.Center, solid);
        // Add multiplies by the scale, so the edge is divided by it here to come out one pixel
        // wide on screen; the floor keeps a scale of zero from dividing by zero.
        var feather = 1f / MathF.Max(scale, 0.01f);
        // Goes round from the top right corner, a quarter turn each; the end of one arc and the
        // start of the next span the straight side between them.
        for (var corner = 0; corner < 4; corner++)
        {
            var (cx, cy, start) = corner switch
            {
                0 => (area.XMax - radius, area.YMax - radius, 0f),
                1 => (area.X + radius, area.YMax - radius, MathF.PI / 2),
                2 => (area.X + radius, area.Y + radius, MathF.PI),
                _ => (area.XMax - radius, area.Y + radius, MathF.PI * 1.5f),
            };
            for (var s = 0; s <= segments; s++)
            {
                var angle = start + (segments == 0 ? MathF.PI / 4 : MathF.PI / 2 * s / segments);
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var cornerPoint = segments == 0 ? CornerOf(area, corner) : new Vector2(cx, cy) + direction * radius;
                Add(cornerPoint, solid);
                // At a square corner the 45-degree step is lengthened by the root of two, which
                // moves the edge a full pixel out on both axes.
                Add(cornerPoint + direction * feather * (segments == 0 ? 1.41421f : 1), edge);
            }
        }
        // The remainder closes the ring: of 36 points, the last joins the first. Each step adds
        // one triangle of the solid fan and two of the soft edge.
        for (var i = 0; i < ring; i++)
        {
            var inner = center + 1 + i * 2;
            var next = center + 1 + (i + 1) % ring * 2;
            Triangle(center, inner, next);
            Triangle(inner, inner + 1, next + 1);
            Triangle(inner, next + 1, next);
        }
    }

    /// <summary>A rounded rectangle with an outline of <paramref name="outline"/> pixels around it.</summary>
    public void OutlinedRectangle(Rect area, float radius, Color32 fill, Color32 outlineColor, float outline)
    {
        RoundedRectangle(area.Expand(outline), radius + outline, outlineColor);
        RoundedRectangle(area, radius, fill);
    }

    public void Draw(DrawContext context)
    {
        if (indexCount == 0)
            return;
        context.Triangles(null, null, vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
    }

    private static Vector2 CornerOf(Rect area, int corner) => corner switch
    {
        0 => new(area.XMax, area.YMax),
        1 => new(area.X, area.YMax),
        2 => new(area.X, area.Y),
        _ => new(area.XMax, area.Y),
    };

    /// <summary>
    /// Changes just the alpha, rounded to nearest: 255 at opacity 0.5 gives 128. The clamp in Begin
    /// keeps the result within a byte.
    /// </summary>
    private Color32 Fade(Color32 color, float edge) => color with { A = (byte)(color.A * alpha * edge + 0.5f) };

    private void Add(Vector2 point, Color32 color)
    {
        var placed = pivot + (point - pivot) * scale;
        vertices[vertexCount++] = new DrawVertex(new Vector3(placed, 0), Vector2.Zero, color);
    }

    private void Triangle(int a, int b, int c)
    {
        indices[indexCount++] = (ushort)a;
        indices[indexCount++] = (ushort)b;
        indices[indexCount++] = (ushort)c;
    }

    /// <summary>
    /// Has to run before a shape's first Add, since Add and Triangle write without checking for
    /// room. The vertex limit comes from the 16-bit indices.
    /// </summary>
    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > ushort.MaxValue)
            throw new InvalidOperationException("Too many shapes in one batch.");
        if (vertexCount + moreVertices > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        if (indexCount + moreIndices > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
    }
}
