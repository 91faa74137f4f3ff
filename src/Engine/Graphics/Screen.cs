namespace BrindleHollow.Engine.Graphics;

/// <summary>A loop's screen: its size in pixels, its density, and the area free of notches and bars.</summary>
public sealed class Screen
{
    /// <summary>Width in pixels of the area the game draws into.</summary>
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>Pixels per logical point: 1 on an ordinary desktop, 2 on a dense one.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>The part of the screen, in pixels from the lower left, where nothing of the system covers the game.</summary>
    public Rect SafeArea { get; set; } = new(0, 0, 540, 960);

    /// <summary>True while the screen is kept from dimming.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>Bumped each time the size or density changes; canvases rebuild when it moves.</summary>
    public int Version { get; private set; }

    public void Resize(int width, int height, float density, Rect? safeArea = null)
    {
        if (width == Width && height == Height && density == Density && (safeArea ?? new Rect(0, 0, width, height)) == SafeArea)
            return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Density = density <= 0 ? 1 : density;
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
        Version++;
    }
}
