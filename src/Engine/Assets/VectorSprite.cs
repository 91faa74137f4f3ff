using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// A picture drawn from an SVG file that stays sharp at any size and density. Asked for the pixel scale it is drawn
/// at, it answers the sprite of that scale, rounded to a quarter of an octave; a scale not made yet is rasterized on
/// a pool thread while the nearest one already made stands in. Sprite sizes are in the SVG's own units. Once a
/// picture has a raster at least half as sharp, a new scale is made only when the picture stays at it a moment, so
/// that an animation passing through many sizes does not rasterize each; the nearest made one stands in meanwhile. A
/// scale that has not been asked for in a while is freed once the scale asked for is made; preloaded scales are kept.
/// </summary>
public sealed class VectorSprite
{
    private const float MinimumScale = 1f / 16f;
    private const float MaximumScale = 16f;

    // About ten seconds of frames: long enough that a screen shown again soon finds its pictures made.
    private const long ForgetAfterFrames = 600;

    // How long a picture stays at a new scale before that scale is rasterized, when another one can stand in.
    private const double SettleSeconds = 0.25;

    private readonly Dictionary<float, Made> scales = [];
    private string? file;

    /// <param name="path">The SVG, relative to the assets folder.</param>
    /// <param name="border">Nine-slice borders in SVG units: left, bottom, right, top.</param>
    public VectorSprite(string path, Vector4 border = default, Vector2? pivot = null)
    {
        Path = path;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Path { get; }

    // Found when first loaded, as the assets folder is known only once the application has started.
    private string File => file ??= Resources.FindFile(Path) ?? Path;

    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    /// <summary>The picture's size in SVG units, known once any scale has been made.</summary>
    public Vector2? Size { get; private set; }

    /// <summary>The scale drawn or preloaded last, so that a caller without a camera can ask for the same again.</summary>
    public float LastScale { get; private set; } = 1;

    /// <summary>The scale bucket for <paramref name="pixelsPerUnit"/> pixels per SVG unit.</summary>
    public static float Bucket(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            return 1;
        var clamped = Math.Clamp(pixelsPerUnit, MinimumScale, MaximumScale);
        return MathF.Pow(2, MathF.Round(MathF.Log2(clamped) * 4) / 4);
    }

    // A picture has no owner to ask: the loop drawing it is the one current on this thread.
    private static long FrameCount => GameLoop.Current?.Time.FrameCount ?? 0;

    private static double RealSinceStart => GameLoop.Current?.Time.RealSinceStart ?? 0;

    /// <summary>
    /// The sprite to draw at <paramref name="pixelsPerUnit"/>: that scale's when made, else the nearest one made
    /// (and that scale is started), else none until the first one arrives.
    /// </summary>
    public Sprite? Resolve(float pixelsPerUnit)
    {
        var scale = Bucket(pixelsPerUnit);
        LastScale = scale;
        if (!scales.TryGetValue(scale, out var entry))
        {
            entry = new Made(null) { Since = RealSinceStart };
            scales[scale] = entry;
        }
        else if (entry.Load == null && entry.Asked < FrameCount - 1)
        {
            entry.Since = RealSinceStart;
        }
        entry.Asked = FrameCount;
        // A stand-in more than twice as coarse is not waited with.
        if (entry.Load == null && (RealSinceStart - entry.Since >= SettleSeconds || SharpestLoaded() < scale / 2))
            entry.Load = ImageLoader.LoadAsync(File, scale);
        if (entry.Sprite == null && entry.Load is { IsDone: true, Result: { } texture })
            entry.Sprite = MakeSprite(texture, scale);
        if (entry.Sprite == null)
            return Nearest(scale);
        ForgetOneUnused(scale);
        return entry.Sprite;
    }

    /// <summary>Makes the sprite of this scale on this thread, for a first frame that must not wait.</summary>
    public Sprite? Preload(float pixelsPerUnit)
    {
        var scale = Bucket(pixelsPerUnit);
        LastScale = scale;
        if (scales.TryGetValue(scale, out var entry) && entry.Sprite != null)
        {
            entry.Kept = true;
            return entry.Sprite;
        }
        var load = ImageLoader.Load(File, scale);
        if (load.Result is not { } texture)
            return Nearest(scale);
        if (entry?.Load != null && entry.Load != load)
            entry.Load.Release();
        var sprite = MakeSprite(texture, scale);
        scales[scale] = new Made(load) { Sprite = sprite, Kept = true, Asked = FrameCount };
        return sprite;
    }

    /// <summary>
    /// Starts rasterizing the scale for <paramref name="pixelsPerUnit"/> on a pool thread, so that a
    /// <see cref="Preload"/> of it soon after finds the work done or under way; <see cref="DropPrefetched"/> gives it up.
    /// </summary>
    public void Prefetch(float pixelsPerUnit) => ImageLoader.Prefetch(File, Bucket(pixelsPerUnit));

    /// <summary>Gives up a <see cref="Prefetch"/> of that scale that nothing has taken.</summary>
    public void DropPrefetched(float pixelsPerUnit) => ImageLoader.DropPrefetched(File, Bucket(pixelsPerUnit));

    // One at a time, so that the frame that draws the picture allocates nothing.
    private void ForgetOneUnused(float drawn)
    {
        if (scales.Count < 2)
            return;
        var now = FrameCount;
        foreach (var (scale, entry) in scales)
        {
            if (scale == drawn || entry.Kept || now - entry.Asked <= ForgetAfterFrames)
                continue;
            entry.Load?.Release();
            scales.Remove(scale);
            return;
        }
    }

    private Sprite MakeSprite(Texture texture, float scale)
    {
        Size ??= new Vector2(texture.Width / scale, texture.Height / scale);
        return new Sprite(Path, texture, pivot: Pivot, pixelsPerUnit: scale, border: Border * scale);
    }

    private Sprite? Nearest(float scale)
    {
        Sprite? best = null;
        var bestDistance = float.MaxValue;
        foreach (var (candidate, entry) in scales)
        {
            if (entry.Sprite == null && entry.Load is { IsDone: true, Result: { } texture })
                entry.Sprite = MakeSprite(texture, candidate);
            if (entry.Sprite == null)
                continue;
            // Prefer a sharper stand-in over a blurrier one at the same distance in octaves.
            var distance = MathF.Abs(MathF.Log2(candidate / scale)) - (candidate > scale ? 0.01f : 0);
            if (distance < bestDistance)
            {
                best = entry.Sprite;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Frees every scale made; the textures go when no other user holds them.</summary>
    public void Release()
    {
        foreach (var (_, entry) in scales)
            entry.Load?.Release();
        scales.Clear();
    }

    /// <summary>The largest scale made or on its way; 0 when none is.</summary>
    private float SharpestLoaded()
    {
        var sharpest = 0f;
        foreach (var (scale, entry) in scales)
        {
            if (entry.Load != null && scale > sharpest)
                sharpest = scale;
        }
        return sharpest;
    }

    private sealed class Made(ImageLoad? load)
    {
        /// <summary>The raster's load; none while the picture has not yet stayed at this scale long enough.</summary>
        public ImageLoad? Load { get; set; } = load;

        public Sprite? Sprite { get; set; }

        /// <summary>Made by <see cref="Preload"/>, whose caller may hold the sprite: never freed before <see cref="Release"/>.</summary>
        public bool Kept { get; set; }

        /// <summary>The frame this scale was last asked for.</summary>
        public long Asked { get; set; }

        /// <summary>When this scale began to be asked for on every frame, in real seconds.</summary>
        public double Since { get; set; }
    }
}
