/*
 * Records what the UI draws so that tests can inspect it. Triangles appends its vertices to one
 * shared array and adds a batch holding their start, their count, the texture and the clip in
 * force, while indices and material are dropped. Clear rewinds both stores between draws but
 * leaves the clip stack and MaxClipDepth as they are.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Ui;

/// <summary>A draw context for screen pixels that keeps what it is given, in fixed buffers so that drawing into it allocates nothing.</summary>
internal sealed class RecordingContext : DrawContext
{
    private readonly DrawVertex[] vertices = new DrawVertex[1 << 16];
    private readonly List<(int Start, int Count, Texture? Texture, Rect? Clip)> batches = new(1024);
    private readonly Stack<Rect> clips = new(16);
    private int vertexCount;

    public RecordingContext(float width, float height)
    {
        TargetSize = new Vector2(width, height);
        // Maps x 0..width and y 0..height to -1..1: with width 1080, x = 1080 scales to 2 and then
        // shifts to 1.
        ViewProjection = Matrix4x4.CreateScale(2 / width, 2 / height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
    }

    public override Vector2 TargetSize { get; }

    public override Matrix4x4 ViewProjection { get; }

    public IReadOnlyList<(int Start, int Count, Texture? Texture, Rect? Clip)> Batches => batches;

    public int MaxClipDepth { get; private set; }

    public int ClipDepth => clips.Count;

    public override float PixelsPerUnit(Vector3 worldPosition) => 1;

    public void Clear()
    {
        batches.Clear();
        vertexCount = 0;
    }

    public ReadOnlySpan<DrawVertex> Vertices(int batch) => vertices.AsSpan(batches[batch].Start, batches[batch].Count);

    public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> drawn, ReadOnlySpan<ushort> indices)
    {
        drawn.CopyTo(vertices.AsSpan(vertexCount));
        batches.Add((vertexCount, drawn.Length, texture, clips.Count > 0 ? clips.Peek() : null));
        vertexCount += drawn.Length;
    }

    public override void PushClip(Rect targetPixels)
    {
        // Each entry is already cut by those beneath it, so Triangles need only peek at the top.
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(targetPixels) : targetPixels);
        MaxClipDepth = Math.Max(MaxClipDepth, clips.Count);
    }

    public override void PopClip() => clips.Pop();
}
