namespace BrindleHollow.Engine.Graphics;

/// <summary>A rectangle of whole pixels of a render target, from its lower-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels that <paramref name="area"/> covers, rounded outwards to whole pixels.</summary>
    public static PixelRect Cover(Rect area)
    {
        var x0 = (int)MathF.Floor(area.XMin);
        var y0 = (int)MathF.Floor(area.YMin);
        var x1 = (int)MathF.Ceiling(area.XMax);
        var y1 = (int)MathF.Ceiling(area.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The pixels that this and <paramref name="other"/> share.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(X + Width, other.X + other.Width);
        var y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
