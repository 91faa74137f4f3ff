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

    internal int LastUsedFrame { get; set; }
}
