using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Desktop.Rendering;

/// <summary>
/// Where the game's screen lies in the window. The game fills the window up to a width of three quarters of its
/// height; a wider window shows the game at that shape in the middle, with quiet sides.
/// </summary>
public readonly record struct GameViewport(PixelRect Area, int FramebufferWidth, int FramebufferHeight, float Density)
{
    /// <summary>The widest window (width over height) the game fills.</summary>
    public const float WidestAspect = 3f / 4f;

    /// <param name="framebufferWidth">The window's width in real pixels.</param>
    /// <param name="density">Real pixels per window point.</param>
    public static GameViewport Fit(int framebufferWidth, int framebufferHeight, float density)
    {
        var width = Math.Max(1, framebufferWidth);
        var height = Math.Max(1, framebufferHeight);
        density = density > 0 ? density : 1;
        var gameWidth = Math.Min(width, Math.Max(1, (int)MathF.Round(height * WidestAspect)));
        return new GameViewport(new PixelRect((width - gameWidth) / 2, 0, gameWidth, height), width, height, density);
    }

    /// <summary>A point of the window in points from its top left (as the mouse reports it) in game pixels from the lower left.</summary>
    public Vector2 WindowToGame(Vector2 windowPoint)
    {
        var x = windowPoint.X * Density;
        var y = FramebufferHeight - windowPoint.Y * Density;
        return new Vector2(x - Area.X, y - Area.Y);
    }

    /// <summary>A game pixel as a point of the window from its top left.</summary>
    public Vector2 GameToWindow(Vector2 gamePoint) =>
        new((gamePoint.X + Area.X) / Density, (FramebufferHeight - (gamePoint.Y + Area.Y)) / Density);

    /// <summary>The middle of the game's screen in game pixels.</summary>
    public Vector2 Centre => new(Area.Width / 2f, Area.Height / 2f);

    /// <summary>True when a game pixel lies on the game's screen rather than on a quiet side.</summary>
    public bool Contains(Vector2 gamePoint) => gamePoint.X >= 0 && gamePoint.Y >= 0 && gamePoint.X < Area.Width && gamePoint.Y < Area.Height;
}
