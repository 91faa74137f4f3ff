using System.Numerics;

namespace BrindleHollow.Desktop.Window;

/// <summary>
/// The part of the window the game fills, in window pixels from the top left. The game takes the whole window up
/// to a width of three quarters of its height; a wider window shows the game centred with quiet sides.
/// </summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height)
{
    /// <summary>The widest shape the game fills: width over height.</summary>
    public const float WidestAspect = 3f / 4f;

    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var width = Math.Min(windowWidth, Math.Max(1, (int)MathF.Round(windowHeight * WidestAspect)));
        return new GameViewport((windowWidth - width) / 2, 0, width, windowHeight);
    }

    /// <summary>True when the window pixel lies on the game, not on a quiet side.</summary>
    public bool Contains(Vector2 windowPixel) =>
        windowPixel.X >= X && windowPixel.X < X + Width && windowPixel.Y >= Y && windowPixel.Y < Y + Height;

    /// <summary>A window pixel (origin top left) as a game screen pixel (origin lower left of the viewport).</summary>
    public Vector2 ToScreen(Vector2 windowPixel) => new(windowPixel.X - X, Height - (windowPixel.Y - Y));

    public Vector2 Centre => new(Width / 2f, Height / 2f);
}
