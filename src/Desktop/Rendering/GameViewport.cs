using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Desktop.Rendering;

/// <summary>
/// Where the game's screen lies in the window. A window up to 3:4 wide is the game's screen entire; a wider one
/// shows a portrait 9:16 screen of its full height in the middle, with quiet sides.
/// </summary>
public readonly record struct GameViewport(PixelRect Area, int FramebufferWidth, int FramebufferHeight, float Density)
{
    /// <summary>The widest window (width over height) the game fills.</summary>
    public const float WidestAspect = 3f / 4f;

    /// <summary>The shape of the game's screen in a window wider than that.</summary>
    public const float PortraitAspect = 9f / 16f;

    /// <param name="framebufferWidth">The window's width in real pixels.</param>
    /// <param name="density">Real pixels per window point.</param>
    public static GameViewport Fit(int framebufferWidth, int framebufferHeight, float density)
    {
        var width = Math.Max(1, framebufferWidth);
        var height = Math.Max(1, framebufferHeight);
        density = density > 0 ? density : 1;
        if (width <= height * WidestAspect)
            return new GameViewport(new PixelRect(0, 0, width, height), width, height, density);
        var gameWidth = Math.Max(1, (int)MathF.Round(height * PortraitAspect));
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

    /// <summary>True when a game pixel lies on the game's screen rather than on a quiet side.</summary>
    public bool Contains(Vector2 gamePoint) => gamePoint.X >= 0 && gamePoint.Y >= 0 && gamePoint.X < Area.Width && gamePoint.Y < Area.Height;
}
