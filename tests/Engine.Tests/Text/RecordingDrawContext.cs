using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Text;

/// <summary>A draw target that keeps every triangle batch it is given, at a fixed pixel density.</summary>
internal sealed class RecordingDrawContext(float pixelsPerUnit = 1) : DrawContext
{
    public List<(Texture? Texture, DrawVertex[] Vertices)> Batches { get; } = [];

    /// <summary>When false, batches are only counted, so that recording allocates nothing.</summary>
    public bool Keep { get; set; } = true;

    public int BatchCount { get; private set; }

    public float Density { get; set; } = pixelsPerUnit;

    public override Vector2 TargetSize => new(540, 960);

    public override Matrix4x4 ViewProjection => Matrix4x4.Identity;

    public override float PixelsPerUnit(Vector3 worldPosition) => Density;

    public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        BatchCount++;
        if (Keep)
            Batches.Add((texture, vertices.ToArray()));
    }

    public override void PushClip(Rect targetPixels)
    {
    }

    public override void PopClip()
    {
    }

    public IEnumerable<DrawVertex> Vertices => Batches.SelectMany(b => b.Vertices);
}
