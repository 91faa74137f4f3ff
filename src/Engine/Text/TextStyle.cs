using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Text;

/// <summary>Where lines sit across their box.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits up and down its box.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// How a text looks and fits. Sizes and the outline width are in the local units of the text's box; with
/// <see cref="FitToBox"/> the size is the largest between <see cref="MinSize"/> and <see cref="MaxSize"/> at which
/// the text fits, and tag sizes and the outline scale with it.
/// </summary>
public sealed record TextStyle
{
    public Font Font { get; init; } = Font.Regular;

    public float Size { get; init; } = 36;

    public Color FaceColor { get; init; } = Color.White;

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the glyphs' edge; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Center;

    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Middle;

    /// <summary>Whether lines break between words to stay inside the box's width.</summary>
    public bool Wrap { get; init; } = true;

    public bool FitToBox { get; init; }

    public float MinSize { get; init; } = 12;

    public float MaxSize { get; init; } = 72;

    /// <summary>A multiple of the font's own distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether tags such as &lt;size=+12&gt; are read; otherwise they are shown as they are.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>The sheet that &lt;sprite=N&gt; draws from; none uses <see cref="TextSpriteSheet.Default"/>.</summary>
    public TextSpriteSheet? Sprites { get; init; }
}
