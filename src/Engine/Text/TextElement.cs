using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Text;

/// <summary>What one element of parsed text is.</summary>
internal enum TextElementKind : byte
{
    Glyph,
    Space,
    LineBreak,
    Sprite,
}

/// <summary>
/// One glyph, space, line break or inline sprite of parsed text. Widths are in ems of its own size, which is
/// <see cref="SizeFactor"/> times the block's size, so one parse serves every size that fitting tries.
/// </summary>
internal struct TextElement
{
    public TextElementKind Kind;

    /// <summary>Where the element starts in the source text.</summary>
    public int Source;

    public int Codepoint;

    public ushort Glyph;

    public float Advance;

    /// <summary>The kerning against the element before it, added before this one is placed.</summary>
    public float Kerning;

    public float SizeFactor;

    public Color32 Color;

    public Sprite? Sprite;

    public readonly bool BreaksAfter => Kind == TextElementKind.Space;
}
