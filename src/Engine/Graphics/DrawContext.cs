using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// What a drawable draws into during a camera's pass. Positions are in world space (a canvas draws in its own
/// plane of world space); the camera's view and projection are already set. Consecutive triangles with the same
/// texture, material and clip are batched into one draw.
/// </summary>
public abstract class DrawContext
{
    private DrawVertex[] vertexScratch = new DrawVertex[64];

    /// <summary>The pixel size of the target being drawn, for drawables that rasterize to fit (text, vector art).</summary>
    public abstract Vector2 TargetSize { get; }

    /// <summary>How many target pixels one world unit covers at the drawable's depth, as the camera sees it.</summary>
    public abstract float PixelsPerUnit(Vector3 worldPosition);

    /// <summary>The camera's view-projection matrix (row vectors).</summary>
    public abstract Matrix4x4 ViewProjection { get; }

    /// <summary>The camera drawing now; none while screen-space drawables are drawn.</summary>
    public Camera? Camera { get; protected set; }

    /// <summary>
    /// Draws a mesh placed by <paramref name="localToWorld"/>, lit by the sun when its material is lit. This
    /// version draws it unlit in its vertex colours through <see cref="Triangles"/>; renderers draw it on the device.
    /// </summary>
    public virtual void Mesh(Mesh mesh, Matrix4x4 localToWorld, Material? material, Color tint)
    {
        Span<DrawVertex> corners = stackalloc DrawVertex[3];
        Span<ushort> order = [0, 1, 2];
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var v = indices[i + k];
                corners[k] = new DrawVertex(Vector3.Transform(mesh.Positions[v], localToWorld), mesh.Uvs[v], (Color32)((Color)mesh.Colors[v] * tint));
            }
            Triangles(null, null, corners, order);
        }
    }

    /// <summary>
    /// A buffer of <paramref name="length"/> vertices for a drawable to fill and hand to <see cref="Triangles"/>.
    /// It is this context's own, so the drawables of one pass share it and two loops drawing at once never do.
    /// </summary>
    public Span<DrawVertex> VertexScratch(int length)
    {
        if (vertexScratch.Length < length)
            vertexScratch = new DrawVertex[Math.Max(length, vertexScratch.Length * 2)];
        return vertexScratch.AsSpan(0, length);
    }

    /// <summary>Adds triangles. <paramref name="texture"/> none draws the vertex colours alone.</summary>
    public abstract void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices);

    /// <summary>Limits what follows to a rectangle in target pixels (origin lower left), inside any clip already set.</summary>
    public abstract void PushClip(Rect targetPixels);

    public abstract void PopClip();

    /// <summary>A quad from four corners given counter-clockwise from the lower left, each with its texture coordinate.</summary>
    public void Quad(Texture? texture, Material? material, in DrawVertex lowerLeft, in DrawVertex lowerRight, in DrawVertex upperRight, in DrawVertex upperLeft)
    {
        Span<DrawVertex> corners = [lowerLeft, lowerRight, upperRight, upperLeft];
        Triangles(texture, material, corners, QuadIndices);
    }

    /// <summary>The two triangles of a quad whose corners run counter-clockwise from the lower left.</summary>
    public static ReadOnlySpan<ushort> QuadIndices => [0, 1, 2, 0, 2, 3];
}
