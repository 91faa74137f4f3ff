using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Device.Splash;

namespace BrindleHollow.Content.Theme;

/// <summary>The launch picture of the game: the village cover, drawn from its art rather than read from a file.</summary>
public sealed class CoverSplash : ISplashHelper
{
    // Sharp on a full-height window of the largest screens the game opens on.
    private const float Scale = 1;

    public Vector2 SplashSize { get; private set; }

    public Texture? LoadSplash()
    {
        var texture = Art.LoaderBackground.Preload(Scale)?.Texture;
        SplashSize = texture == null ? Vector2.Zero : new Vector2(texture.Width, texture.Height);
        return texture;
    }

    // The texture stays with the art, which keeps it for the next cover.
    public void UnloadSplash(Texture? texture)
    {
    }
}
