using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// The triangles of one graphic in its own space, kept between frames and refilled in place, so that building
/// and drawing a graphic allocates nothing once its buffers have grown to size.
/// </summary>
public sealed class UiMesh
{
    private DrawVertex[] vertices = new DrawVertex[16];
    private ushort[] indices = new ushort[24];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        if (VertexCount == vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount] = new DrawVertex(new Vector3(position, 0), uv, color);
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = (ushort)a;
        indices[IndexCount++] = (ushort)b;
        indices[IndexCount++] = (ushort)c;
    }

    /// <summary>A quad from its lower-left and upper-right corners and the matching texture coordinates.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var a = AddVertex(min, uvMin, color);
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddTriangle(a, a + 1, a + 2);
        AddTriangle(a, a + 2, a + 3);
    }

    /// <summary>Moves the first <paramref name="count"/> indices behind the rest, so that those triangles are drawn last.</summary>
    public void MoveIndicesToEnd(int count)
    {
        if (count <= 0 || count >= IndexCount)
            return;
        // Rotating by three reversals keeps every triangle's corners together and in order.
        var span = indices.AsSpan(0, IndexCount);
        span[..count].Reverse();
        span[count..].Reverse();
        span.Reverse();
    }

    /// <summary>The area the triangles cover, for tests and hit shapes.</summary>
    public float Area()
    {
        var total = 0f;
        for (var i = 0; i + 2 < IndexCount; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            total += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return total;
    }
}
