using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Text in a UI rectangle: the style gives font, size, colours, outline, alignment, wrapping and fitting to the
/// box; <see cref="Graphic.Color"/> tints it all. It reports its text's size to layouts, wrapped at its width.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    [NotCopied]
    private readonly TextBlock block = new();
    private string text = "";
    private TextStyle style = new();
    [NotCopied]
    private TextStyle? measureStyle;
    [NotCopied]
    private TextBlock? shadowBlock;
    [NotCopied]
    private TextStyle? effectBase;
    [NotCopied]
    private TextStyle? effectStyle;
    [NotCopied]
    private TextStyle? shadowBase;

    public Label() => CatchesInput = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            SetLayoutDirty();
        }
    }

    public TextStyle Style
    {
        get => style;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (style == value)
                return;
            style = value;
            measureStyle = null;
            SetLayoutDirty();
        }
    }

    /// <summary>The text block as laid out for the last draw; controls read it to measure what they show.</summary>
    internal TextBlock Block
    {
        get
        {
            Sync();
            return block;
        }
    }

    private void Sync()
    {
        block.Text = text;
        block.Style = WithOutline(style);
    }

    /// <summary>The style with the outline of an outline effect on this object, when there is one; made again only when either changes.</summary>
    private TextStyle WithOutline(TextStyle s)
    {
        if (Owner?.Get<Outline>() is not { IsActiveAndEnabled: true } outline)
            return s;
        var width = MathF.Max(MathF.Abs(outline.EffectDistance.X), MathF.Abs(outline.EffectDistance.Y));
        if (effectStyle == null || !ReferenceEquals(effectBase, s) || effectStyle.OutlineColor != outline.EffectColor || effectStyle.OutlineWidth != width)
        {
            effectBase = s;
            effectStyle = s with { OutlineColor = outline.EffectColor, OutlineWidth = width };
        }
        return effectStyle;
    }

    public float MinWidth => 0;

    public float PreferredWidth
    {
        get
        {
            Sync();
            return block.PreferredSize(float.PositiveInfinity).X;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    /// <summary>The height of the text wrapped at the width the layout gave it.</summary>
    public float PreferredHeight
    {
        get
        {
            Sync();
            return block.PreferredSize(Rect.Size.X).Y;
        }
    }

    public float FlexibleHeight => -1;

    int ILayoutElement.LayoutPriority => 0;

    internal override void PrepareDraw(DrawContext context)
    {
        if (text.Length == 0)
            return;
        Sync();
        if (Owner.Get<Shadow>() is { IsActiveAndEnabled: true } shadow)
            SyncShadow(shadow).Prepare(context, ShadowOffset(shadow), Rect.Rect);
        block.Prepare(context, Owner.LocalToWorld, Rect.Rect);
    }

    // Text is drawn by its block straight into the context rather than through a mesh.
    internal override void Draw(DrawContext context, float alpha)
    {
        if (text.Length == 0)
            return;
        Sync();
        var tint = Color * Tint;
        tint.A *= alpha;
        if (Owner.Get<Shadow>() is { IsActiveAndEnabled: true } shadow)
            SyncShadow(shadow).Draw(context, ShadowOffset(shadow), Rect.Rect, Graphics.Color.White with { A = tint.A });
        block.Draw(context, Owner.LocalToWorld, Rect.Rect, tint);
    }

    // The shadow is the text again in one colour, under it and offset.
    private TextBlock SyncShadow(Shadow shadow)
    {
        shadowBlock ??= new TextBlock();
        shadowBlock.Text = text;
        var color = shadow.EffectColor;
        var faced = block.Style;
        if (!ReferenceEquals(shadowBase, faced) || shadowBlock.Style.FaceColor != color)
        {
            shadowBase = faced;
            shadowBlock.Style = faced with { FaceColor = color, OutlineColor = color };
        }
        return shadowBlock;
    }

    private Matrix4x4 ShadowOffset(Shadow shadow) =>
        Matrix4x4.CreateTranslation(shadow.EffectDistance.X, shadow.EffectDistance.Y, 0) * Owner.LocalToWorld;

    /// <summary>How wide the first <paramref name="length"/> characters are at the style's size, for placing a caret.</summary>
    internal float WidthOf(TextBlock measure, int length)
    {
        if (length <= 0)
            return 0;
        // One line of plain text at the style's size, the way a field shows what is typed.
        measure.Style = measureStyle ??= style with { Wrap = false, FitToBox = false, RichText = false };
        measure.Text = text[..Math.Min(length, text.Length)];
        return measure.PreferredSize(float.PositiveInfinity).X;
    }

    /// <summary>Where the text's left edge starts in the label's rectangle, for its alignment and the full text's width.</summary>
    internal float LineStart(TextBlock measure)
    {
        var box = Rect.Rect;
        var width = WidthOf(measure, text.Length);
        return style.Horizontal switch
        {
            HorizontalAlignment.Left => box.XMin,
            HorizontalAlignment.Right => box.XMax - width,
            _ => box.Center.X - width / 2,
        };
    }

    internal Vector2 Center => Rect.Rect.Center;
}
