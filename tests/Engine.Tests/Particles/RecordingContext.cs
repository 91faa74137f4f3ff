/*
 * Catches what a particle system draws so that tests can measure it. One buffer, made up front, is
 * overwritten by each draw, so only the latest batch can be read.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Particles;

/// <summary>A draw context that keeps the last batch of vertices it was given, without allocating per draw.</summary>
internal sealed class RecordingContext : DrawContext
{
    public DrawVertex[] Vertices { get; } = new DrawVertex[16384];

    public int VertexCount { get; private set; }

    public int Draws { get; private set; }

    public override Vector2 TargetSize => new(540, 960);

    public override Matrix4x4 ViewProjection => Matrix4x4.Identity;

    public override float PixelsPerUnit(Vector3 worldPosition) => 100;

    public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        Draws++;
        // A batch longer than the buffer is cut to fit. Entries from VertexCount on are left over
        // from earlier draws.
        VertexCount = Math.Min(vertices.Length, Vertices.Length);
        vertices[..VertexCount].CopyTo(Vertices);
    }

    public override void PushClip(Rect targetPixels) { }

    public override void PopClip() { }
}
