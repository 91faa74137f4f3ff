using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Blur;

/// <summary>
/// A full-screen blur that works at a reduced resolution: its two work textures are the source's size divided by
/// <see cref="Downscale"/>, each side truncated, with the source's depth, taken from the pool for one frame.
/// </summary>
public abstract class BlurPostEffect : PostEffect
{
    public float Downscale { get; set; } = 1f;

    public sealed override void Process(RenderTexture source, RenderTexture destination)
    {
        if (!IsActive)
        {
            Blitter.Blit(source, destination);
            return;
        }
        var (width, height) = WorkSize(source.Width, source.Height, Downscale);
        var a = RenderTexturePool.Get(width, height, source.HasDepth);
        var b = RenderTexturePool.Get(width, height, source.HasDepth);
        try
        {
            Blur(source, destination, a, b);
        }
        finally
        {
            RenderTexturePool.Release(a);
            RenderTexturePool.Release(b);
        }
    }

    /// <summary>The work resolution for a source of the given size; never less than one pixel a side.</summary>
    public static (int Width, int Height) WorkSize(int width, int height, float downscale) =>
        (Math.Max(1, (int)(width / downscale)), Math.Max(1, (int)(height / downscale)));

    /// <summary>Blurs <paramref name="source"/> into all of <paramref name="destination"/> through the work textures.</summary>
    protected abstract void Blur(RenderTexture source, RenderTexture destination, RenderTexture a, RenderTexture b);
}
