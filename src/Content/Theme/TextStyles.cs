using BrindleHollow.Engine.Text;

namespace BrindleHollow.Content.Theme;

/// <summary>The screens' text: bold cream titles in the art's dark outline, and dark body text for cream panels.</summary>
public static class TextStyles
{
    // The type scale, in canvas units, largest first; a screen's text takes one of these steps.

    /// <summary>The game's name on its loading screens, and a prize's amount standing alone.</summary>
    public const float DisplaySize = 120;

    /// <summary>A screen's or popup's title.</summary>
    public const float TitleSize = 84;

    /// <summary>The amount of a prize among other parts, and a big count.</summary>
    public const float AmountSize = 70;

    /// <summary>Words that call out over the screen: a currency's gain, an event's cheer, its clock.</summary>
    public const float CalloutSize = 64;

    /// <summary>The words on a chunky button, and a line that heads a part of a screen.</summary>
    public const float HeadingSize = 56;

    /// <summary>A number beside an icon, and a caption under a picture.</summary>
    public const float CounterSize = 54;

    /// <summary>A caption or a small heading in the outlined style.</summary>
    public const float CaptionSize = 52;

    /// <summary>Body text on cream.</summary>
    public const float BodySize = 46;

    /// <summary>A short note beside a larger part: a name under an offer, a count on a badge.</summary>
    public const float NoteSize = 44;

    /// <summary>Plain lines that tell details: what went wrong, a developer's row.</summary>
    public const float DetailSize = 42;

    /// <summary>A small tag or count on a button's corner.</summary>
    public const float TagSize = 38;

    /// <summary>How small text that fits its box may shrink before it wraps or is cut; never tiny.</summary>
    public const float SmallestFitSize = 30;

    /// <summary><paramref name="style"/> at one size, <paramref name="size"/>, which fitting its box may only shrink.</summary>
    public static TextStyle Sized(this TextStyle style, float size) => style with { Size = size, MaxSize = size };

    /// <summary>A screen's or popup's title.</summary>
    public static readonly TextStyle Title = new()
    {
        Font = Font.Bold,
        Size = TitleSize,
        FaceColor = Palette.Cream,
        OutlineColor = Palette.Outline,
        OutlineWidth = 7,
        Wrap = false,
        FitToBox = true,
        // Titles are short, so they may keep a larger floor than body text.
        MinSize = 40,
        MaxSize = TitleSize,
    };

    /// <summary>The words on a chunky button.</summary>
    public static readonly TextStyle ButtonLabel = Title.Sized(HeadingSize) with { MinSize = SmallestFitSize, OutlineWidth = 5 };

    /// <summary>The words on a cream button, dark as on a panel.</summary>
    public static readonly TextStyle ButtonLabelOnCream = ButtonLabel with { FaceColor = Palette.Outline, OutlineWidth = 0 };

    /// <summary>Body text on cream: dark and plain.</summary>
    public static readonly TextStyle Body = new()
    {
        Font = Font.Bold,
        Size = BodySize,
        FaceColor = Palette.Outline,
        Horizontal = HorizontalAlignment.Left,
        FitToBox = true,
        MinSize = SmallestFitSize,
        MaxSize = BodySize,
    };

    /// <summary>What is typed in a field: one line at one size, so that the caret can follow it.</summary>
    public static readonly TextStyle Field = Body with { Wrap = false, FitToBox = false, RichText = false };

    /// <summary>A hint in a field that is still empty.</summary>
    public static readonly TextStyle Placeholder = Body with { Font = Font.Regular, FaceColor = Palette.Muted };

    /// <summary>A number beside an icon, as on a coin counter.</summary>
    public static readonly TextStyle Counter = Body.Sized(CounterSize) with { Horizontal = HorizontalAlignment.Center, Wrap = false };
}
