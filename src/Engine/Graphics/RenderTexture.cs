namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A texture that cameras and blits draw into. It lives only on the device, made when first used; like any
/// texture it can be drawn, and it is freed when released. Its rows are stored from the top, as other textures are.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, bool depth = true, string? name = null)
        : base(name ?? $"RenderTexture {width}x{height}", width, height)
    {
        HasDepth = depth;
    }

    /// <summary>Whether the target keeps a depth buffer, which 3D cameras need.</summary>
    public bool HasDepth { get; }

    /// <summary>
    /// A hash of the picture a camera last drew here, the same each time the same picture is drawn, so that work
    /// on an unchanged picture can be kept; 0 when unknown (after a copy or a clear, or a camera that did not paint
    /// the whole texture anew).
    /// </summary>
    public ulong Fingerprint { get; internal set; }

    internal int LastUsedFrame { get; set; }
}
