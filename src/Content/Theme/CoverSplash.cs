using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Device.Splash;

namespace BrindleHollow.Content.Theme;

/// <summary>The launch picture of the game: the village cover, drawn from its art rather than read from a file.</summary>
public sealed class CoverSplash : ISplashHelper
{
    /// <summary>
    /// The pixels per unit of the picture covering the window, as the loading cover's own picture does, so that
    /// both draw one texture rasterized for the window rather than a second one at full size.
    /// </summary>
    internal static float Scale => MathF.Max(Screen.Width / ScreenCanvas.Reference.X, Screen.Height / ScreenCanvas.Reference.Y);

    /// <summary>The picture's size in its own units, whatever the scale it was rasterized at.</summary>
    public Vector2 SplashSize { get; private set; }

    public Texture? LoadSplash()
    {
        var sprite = Art.LoaderBackground.Preload(Scale);
        SplashSize = sprite == null ? Vector2.Zero : new Vector2(MathF.Round(sprite.Size.X), MathF.Round(sprite.Size.Y));
        return sprite?.Texture;
    }

    // The texture stays with the art, which keeps it for the next cover.
    public void UnloadSplash(Texture? texture)
    {
    }
}
