using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Content.Theme;

/// <summary>The colours the screens' art is drawn in, for the text and plain shapes drawn beside it.</summary>
public static class Palette
{
    /// <summary>The one warm dark outline of every piece of art, and the colour of body text.</summary>
    public static readonly Color Outline = Color.FromHex("#4A2E22");
    public static readonly Color Cream = Color.FromHex("#FFF3D9");
    /// <summary>The cream's shade, as under a panel's lip.</summary>
    public static readonly Color CreamShade = Color.FromHex("#D9B98A");
    public static readonly Color Green = Color.FromHex("#7BC74D");
    public static readonly Color Orange = Color.FromHex("#FFA93A");
    public static readonly Color Blue = Color.FromHex("#5DB7E8");
    public static readonly Color Red = Color.FromHex("#F2675A");
    public static readonly Color Purple = Color.FromHex("#A57FE3");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    /// <summary>Text that says less than the body: hints and placeholders.</summary>
    public static readonly Color Muted = Color.FromHex("#A08672");

    /// <summary>The sky's blue overhead, at the top of an outdoor gradient.</summary>
    public static readonly Color SkyTop = Color.FromHex("#7EC8F0");

    /// <summary>The warm light low in the sky, at the bottom of an outdoor gradient and behind the power meter's stage.</summary>
    public static readonly Color SkyGlow = Color.FromHex("#FFE7C2");

    /// <summary>The bright yellow of sparks and bursts.</summary>
    public static readonly Color Spark = Color.FromHex("#FFE27A");

    /// <summary>The pale yellow of a glow as it fades.</summary>
    public static readonly Color Glow = Color.FromHex("#FFF6B8");

    /// <summary>The light green of an item's cell once the item is found.</summary>
    public static readonly Color FoundTile = Color.FromHex("#D8F0C4");

    /// <summary>The near-black brown behind the developer's menus.</summary>
    public static readonly Color Backdrop = Color.FromHex("#2B1E18");

    /// <summary>The tint of a pressed control whose art has no pressed look of its own.</summary>
    public static readonly Color PressedTint = new(0.92f, 0.92f, 0.92f);

    /// <summary>White a little under half seen through, as rays behind a prize or a veil over what is behind.</summary>
    public static readonly Color Haze = new(1, 1, 1, 0.45f);
}
