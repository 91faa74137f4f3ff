/*
 * Stands in for a real draw context so that tests can call Draw and inspect the geometry, with a
 * fixed target size, identity projection and constant scale.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

/// <summary>A draw context that keeps every vertex and index it is given.</summary>
internal sealed class RecordingContext : DrawContext
{
    public List<DrawVertex> Vertices { get; } = [];

    public List<ushort> Indices { get; } = [];

    public Texture? LastTexture { get; private set; }

    public override Vector2 TargetSize => new(540, 960);

    public override Matrix4x4 ViewProjection => Matrix4x4.Identity;

    public override float PixelsPerUnit(Vector3 worldPosition) => 100;

    public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        LastTexture = texture;
        // Indices count from the start of their own call, so they are shifted to fit the joined
        // list: after four vertices, index 0 is kept as 4.
        var offset = Vertices.Count;
        Vertices.AddRange(vertices);
        foreach (var index in indices)
            Indices.Add((ushort)(index + offset));
    }

    /// <summary>
    /// Clips are ignored, so clipped geometry is recorded whole.
    /// </summary>
    public override void PushClip(Rect targetPixels)
    {
    }

    public override void PopClip()
    {
    }
}
