using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Game.Effects.Blur;

/// <summary>
/// A full-screen blur that works at a reduced resolution: its two work textures are the source's size divided by
/// <see cref="Downscale"/>, each side truncated, with the source's depth, taken from the pool for one frame.
/// A picture that holds still is blurred once: while the source shows the same picture (by its fingerprint) at the
/// same size and the blur's settings stay, the kept result is copied out and nothing is blurred again.
/// </summary>
public abstract class BlurPostEffect : PostEffect
{
    private RenderTexture? kept;
    private ulong keptPicture;
    private int keptSettings;
    private ulong lastPicture;
    private int lastSettings;

    public float Downscale { get; set; } = 1f;

    public sealed override void Process(RenderTexture source, RenderTexture destination)
    {
        if (!IsActive)
        {
            Forget();
            Blitter.Blit(source, destination);
            return;
        }
        var picture = source.Fingerprint;
        var settings = HashCode.Combine(Downscale, Settings());
        if (kept != null && picture != 0 && picture == keptPicture && settings == keptSettings
            && kept.Width == destination.Width && kept.Height == destination.Height)
        {
            Blitter.Blit(kept, destination);
            return;
        }
        // A picture is kept once it has held still for a frame, so that a fade, new every frame, costs no copy.
        var steady = picture != 0 && picture == lastPicture && settings == lastSettings;
        lastPicture = picture;
        lastSettings = settings;
        keptPicture = 0;
        if (!steady)
        {
            BlurInto(source, destination);
            return;
        }
        if (kept == null || kept.Width != destination.Width || kept.Height != destination.Height)
        {
            kept?.Release();
            kept = new RenderTexture(destination.Width, destination.Height, false, $"{GetType().Name} kept");
        }
        BlurInto(source, kept);
        keptPicture = picture;
        keptSettings = settings;
        Blitter.Blit(kept, destination);
    }

    /// <summary>The work resolution for a source of the given size; never less than one pixel a side.</summary>
    public static (int Width, int Height) WorkSize(int width, int height, float downscale) =>
        (Math.Max(1, (int)(width / downscale)), Math.Max(1, (int)(height / downscale)));

    /// <summary>Blurs <paramref name="source"/> into all of <paramref name="destination"/> through the work textures.</summary>
    protected abstract void Blur(RenderTexture source, RenderTexture destination, RenderTexture a, RenderTexture b);

    /// <summary>A hash of every setting that changes the blurred picture, so that a change blurs it again.</summary>
    protected abstract int Settings();

    protected override void OnDisabled() => Forget();

    protected override void OnDestroyed() => Forget();

    private void BlurInto(RenderTexture source, RenderTexture destination)
    {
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

    private void Forget()
    {
        kept?.Release();
        kept = null;
        keptPicture = 0;
        lastPicture = 0;
    }
}
