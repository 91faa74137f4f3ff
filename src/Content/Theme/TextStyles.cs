using BrindleHollow.Engine.Text;

namespace BrindleHollow.Content.Theme;

/// <summary>The screens' text: bold cream titles in the art's dark outline, and dark body text for cream panels.</summary>
public static class TextStyles
{
    /// <summary>A screen's or popup's title.</summary>
    public static readonly TextStyle Title = new()
    {
        Font = Font.Bold,
        Size = 84,
        FaceColor = Palette.Cream,
        OutlineColor = Palette.Outline,
        OutlineWidth = 7,
        Wrap = false,
        FitToBox = true,
        MinSize = 40,
        MaxSize = 84,
    };

    /// <summary>The words on a chunky button.</summary>
    public static readonly TextStyle ButtonLabel = Title with { Size = 56, MaxSize = 56, MinSize = 30, OutlineWidth = 5 };

    /// <summary>The words on a cream button, dark as on a panel.</summary>
    public static readonly TextStyle ButtonLabelOnCream = ButtonLabel with { FaceColor = Palette.Outline, OutlineWidth = 0 };

    /// <summary>Body text on cream: dark and plain.</summary>
    public static readonly TextStyle Body = new()
    {
        Font = Font.Bold,
        Size = 46,
        FaceColor = Palette.Outline,
        Horizontal = HorizontalAlignment.Left,
        FitToBox = true,
        MinSize = 30,
        MaxSize = 46,
    };

    /// <summary>What is typed in a field: one line at one size, so that the caret can follow it.</summary>
    public static readonly TextStyle Field = Body with { Wrap = false, FitToBox = false, RichText = false };

    /// <summary>A hint in a field that is still empty.</summary>
    public static readonly TextStyle Placeholder = Body with { Font = Font.Regular, FaceColor = Palette.Muted };

    /// <summary>A number beside an icon, as on a coin counter.</summary>
    public static readonly TextStyle Counter = Body with { Size = 54, MaxSize = 54, Horizontal = HorizontalAlignment.Center, Wrap = false };
}
