using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The draw context of a frame: it gathers consecutive triangles that share texture, material and clip into one
/// batch and hands each finished batch to the renderer. Its buffers grow once and are reused. Asked to, it also
/// keeps a hash of everything drawn in the pass.
/// </summary>
internal sealed class FrameDrawContext : DrawContext
{
    private const int MaxBatchVertices = ushort.MaxValue + 1;
    private readonly FrameRenderer renderer;
    private DrawVertex[] vertices = new DrawVertex[4096];
    private ushort[] indices = new ushort[6144];
    private PixelRect[] clips = new PixelRect[16];
    private int vertexCount;
    private int indexCount;
    private int clipDepth;
    private Texture? batchTexture;
    private Material? batchMaterial;
    private PixelRect batchClip;
    private Matrix4x4 viewProjection;
    private Vector2 targetSize;
    private ContentHash content;
    private bool hashing;

    public FrameDrawContext(FrameRenderer renderer) => this.renderer = renderer;

    public override Vector2 TargetSize => targetSize;

    public override Matrix4x4 ViewProjection => viewProjection;

    /// <summary>The clip now in force, in stored pixels of the target.</summary>
    public PixelRect Clip => clips[clipDepth];

    /// <summary>How triangles meet the depth buffer in this pass.</summary>
    public DepthMode TriangleDepth { get; private set; }

    /// <summary>The hash of what this pass has drawn so far, begun by <see cref="Begin"/> when asked; 0 when unknown.</summary>
    public ulong Fingerprint => hashing ? content.Value : 0;

    /// <summary>Starts a pass; with <paramref name="hash"/> everything drawn in it is hashed, after <paramref name="setting"/>.</summary>
    public void Begin(Camera? camera, Matrix4x4 viewProjection, Vector2 targetSize, PixelRect whole, DepthMode triangleDepth, bool hash = false, ulong setting = 0)
    {
        hashing = hash;
        if (hash)
        {
            content.Reset();
            content.Add(setting);
            content.Add(viewProjection);
            content.Add(whole);
            content.Add((ulong)triangleDepth);
        }
        Camera = camera;
        this.viewProjection = viewProjection;
        this.targetSize = targetSize;
        clipDepth = 0;
        clips[0] = whole;
        TriangleDepth = triangleDepth;
        vertexCount = 0;
        indexCount = 0;
    }

    public override float PixelsPerUnit(Vector3 worldPosition)
    {
        if (Camera is not { } camera)
            return 1f;
        var depth = Vector3.Transform(worldPosition, camera.ViewMatrix).Z;
        return camera.PixelsPerUnitAt(depth);
    }

    public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (vertices.Length == 0 || indices.Length == 0 || Clip.IsEmpty)
            return;
        if (vertices.Length > MaxBatchVertices)
            throw new ArgumentException($"One call draws at most {MaxBatchVertices} vertices, not {vertices.Length}.", nameof(vertices));
        material ??= Material.Default;
        if (vertexCount > 0 && (texture != batchTexture || material != batchMaterial || Clip != batchClip || vertexCount + vertices.Length > MaxBatchVertices))
            Flush();
        batchTexture = texture;
        batchMaterial = material;
        batchClip = Clip;
        if (hashing)
        {
            content.Add(texture);
            content.Add(material);
            content.Add(Clip);
            content.Add(MemoryMarshal.AsBytes(vertices));
            content.Add(MemoryMarshal.AsBytes(indices));
        }
        EnsureRoom(vertices.Length, indices.Length);
        vertices.CopyTo(this.vertices.AsSpan(vertexCount));
        var offset = vertexCount;
        var target = this.indices.AsSpan(indexCount, indices.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            if (index >= vertices.Length)
                throw new ArgumentException($"The index {index} points past the {vertices.Length} vertices given.", nameof(indices));
            target[i] = (ushort)(index + offset);
        }
        vertexCount += vertices.Length;
        indexCount += indices.Length;
    }

    public override void Mesh(Mesh mesh, Matrix4x4 localToWorld, Material? material, Color tint)
    {
        if (Clip.IsEmpty || mesh.Indices.Length == 0)
            return;
        Flush();
        material ??= Material.DefaultLit;
        if (hashing)
            HashMesh(mesh, localToWorld, material, tint);
        renderer.DrawMesh(mesh, localToWorld, material, tint, Clip);
    }

    public override void PushClip(Rect targetPixels)
    {
        var stored = renderer.ToStored(PixelRect.Cover(targetPixels)).Intersect(Clip);
        if (clipDepth + 1 == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        clips[++clipDepth] = stored;
    }

    public override void PopClip()
    {
        if (clipDepth == 0)
            throw new InvalidOperationException("PopClip without a PushClip.");
        clipDepth--;
    }

    /// <summary>Sends the gathered batch, if any, to the device.</summary>
    public void Flush()
    {
        if (vertexCount == 0)
            return;
        renderer.DrawBatch(batchTexture, batchMaterial!, vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount), batchClip, TriangleDepth);
        vertexCount = 0;
        indexCount = 0;
        batchTexture = null;
        batchMaterial = null;
    }

    /// <summary>Ends the pass: sends what is left and forgets clips a drawable failed to pop.</summary>
    public void End()
    {
        Flush();
        clipDepth = 0;
        Camera = null;
    }

    // A mesh by its identity and version, where it stands, how it is tinted and the light it is drawn in.
    private void HashMesh(Mesh mesh, in Matrix4x4 localToWorld, Material material, Color tint)
    {
        content.Add((ulong)(uint)RuntimeHelpers.GetHashCode(mesh) << 32 | (uint)mesh.Version);
        content.Add(localToWorld);
        content.Add(material);
        content.Add(tint);
        content.Add(Clip);
        if (renderer.Loop?.SunLight is not { } sun)
            return;
        content.Add(sun.Direction);
        content.Add(sun.Color);
        content.Add(sun.Intensity);
        content.Add(sun.Ambient);
    }

    private void EnsureRoom(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
            Array.Resize(ref vertices, Math.Min(MaxBatchVertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices)));
        if (indexCount + moreIndices > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
    }
}
