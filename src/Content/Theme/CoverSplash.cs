using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Splash;

namespace BrindleHollow.Content.Theme;

/// <summary>The launch picture of the game: the village cover, drawn from its art rather than read from a file.</summary>
public sealed class CoverSplash : ISplashHelper
{
    private static float? prefetchedScale;

    /// <summary>
    /// The pixels per unit of the picture covering the window, as the loading cover's own picture does, so that
    /// both draw one texture rasterized for the window rather than a second one at full size.
    /// </summary>
    internal static float Scale(Screen screen) => MathF.Max(screen.Width / ScreenCanvas.Reference.X, screen.Height / ScreenCanvas.Reference.Y);

    /// <summary>
    /// Starts rasterizing the picture on a pool thread for the window about to open, before it is open; the cover's
    /// <see cref="Preload"/> takes that work when the window came out the size it was asked for.
    /// </summary>
    public static void Prefetch()
    {
        // No loop runs yet: the window is asked for at the screen's first size.
        var scale = Scale(new Screen());
        prefetchedScale = scale;
        Art.LoaderBackground.Prefetch(scale);
    }

    /// <summary>Makes the picture for the window as it opened, the first time on this thread unless it was prefetched.</summary>
    internal static Sprite? Preload(Screen screen)
    {
        var sprite = Art.LoaderBackground.Preload(Scale(screen));
        // A window that opened at another size or density leaves a raster that no cover asks for.
        if (prefetchedScale is { } asked)
            Art.LoaderBackground.DropPrefetched(asked);
        prefetchedScale = null;
        return sprite;
    }

    /// <summary>The picture's size in its own units, whatever the scale it was rasterized at.</summary>
    public Vector2 SplashSize { get; private set; }

    public Texture? LoadSplash()
    {
        var sprite = Preload(GameLoop.Running.Screen);
        SplashSize = sprite == null ? Vector2.Zero : new Vector2(MathF.Round(sprite.Size.X), MathF.Round(sprite.Size.Y));
        return sprite?.Texture;
    }

    // The texture stays with the art, which keeps it for the next cover.
    public void UnloadSplash(Texture? texture)
    {
    }
}
