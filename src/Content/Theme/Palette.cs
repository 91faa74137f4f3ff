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
}
