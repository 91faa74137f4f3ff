using System.Numerics;
using System.Text;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Text;

/// <summary>
/// A text laid out in a box and drawn with glyphs rasterized at the size they appear: word wrap, explicit line
/// breaks, alignment, fitting the size to the box, an outline and rich-text tags. Work is redone only when the
/// text, the style, the box or the pixel density changes; drawing unchanged text allocates nothing. Drawn at a
/// new density (a label scaled by an animation), it keeps its glyphs for a moment and then takes those of the
/// density it has by then, or at once when they would be more than twice too coarse, so that a pop-in does not
/// rasterize every size it passes.
/// </summary>
public sealed class TextBlock
{
    private const float Slack = 1e-3f;
    private const int MaxQuadsPerDraw = ushort.MaxValue / 4;

    // How long text drawn at another density keeps its glyphs, in real seconds.
    private const double SettleSeconds = 0.25;
    private static readonly ushort[] QuadIndexPattern = BuildQuadIndices();

    private readonly RichTextParser parser = new();
    private readonly List<TextElement> elements = [];
    private readonly List<TextLine> lines = [];
    private readonly List<TextLine> scratch = [];
    private readonly GlyphAtlas atlas;
    private string text = "";
    private TextStyle style = new();
    private bool parsed;
    private int parsedSheetVersion;
    private bool laidOut;
    private Vector2 layoutBox = new(float.NaN);
    private float rasterPixelsPerUnit = float.NaN;
    private double movedSince = double.NaN;
    private Quad[] quads = [];
    private int quadCount;
    private DrawVertex[] vertices = [];

    public TextBlock() : this(GlyphAtlas.Shared)
    {
    }

    internal TextBlock(GlyphAtlas atlas) => this.atlas = atlas;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            parsed = false;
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
            parsed = false;
        }
    }

    /// <summary>The size the text was laid out at: the style's, or the fitted one.</summary>
    public float LaidOutSize { get; private set; }

    /// <summary>The width of the widest line and the height of all lines, in local units.</summary>
    public Vector2 LaidOutExtent { get; private set; }

    /// <summary>True when the text does not fit its box even at the smallest size it may take.</summary>
    public bool Overflows { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Lays the text out in a box of that size, rasterizing glyphs at <paramref name="pixelsPerUnit"/>.</summary>
    public void Layout(Vector2 boxSize, float pixelsPerUnit) => Layout(boxSize, pixelsPerUnit, settle: false);

    private void Layout(Vector2 boxSize, float pixelsPerUnit, bool settle)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            pixelsPerUnit = 1;
        EnsureParsed();
        if (!laidOut || boxSize != layoutBox)
        {
            LayoutLines(boxSize);
            layoutBox = boxSize;
            laidOut = true;
            rasterPixelsPerUnit = float.NaN;
        }
        // Buckets are about 3 % apart: a smaller change of density lands in the same ones.
        if (Near(pixelsPerUnit, rasterPixelsPerUnit))
        {
            movedSince = double.NaN;
            return;
        }
        if (settle && !IsDue(pixelsPerUnit))
            return;
        BuildQuads(pixelsPerUnit);
        rasterPixelsPerUnit = pixelsPerUnit;
        movedSince = double.NaN;
    }

    // Whether glyphs are due at this density: at once when there are none or they would be more than twice too
    // coarse, else a moment after the density left theirs, even when it still moves (a pulsing label), so that no
    // text stays blurred. Quads are in box units, so held glyphs scale with the text meanwhile.
    private bool IsDue(float pixelsPerUnit)
    {
        if (float.IsNaN(rasterPixelsPerUnit) || pixelsPerUnit >= rasterPixelsPerUnit * 2)
            return true;
        // A text has no owner to ask: the loop drawing it is the one current on this thread.
        var now = GameLoop.Current?.Time.RealSinceStart ?? 0;
        if (double.IsNaN(movedSince))
            movedSince = now;
        return now - movedSince >= SettleSeconds;
    }

    private static float DrawnPixelsPerUnit(DrawContext ctx, in Matrix4x4 localToWorld, Rect box)
    {
        var center = Vector3.Transform(new Vector3(box.Center, 0), localToWorld);
        var scale = MathF.Max(
            Vector3.TransformNormal(Vector3.UnitX, localToWorld).Length(),
            Vector3.TransformNormal(Vector3.UnitY, localToWorld).Length());
        return ctx.PixelsPerUnit(center) * scale;
    }

    private static bool Near(float value, float reference) => MathF.Abs(value - reference) <= reference * 0.005f;

    /// <summary>
    /// The size the text takes at its style's size (the largest size when it fits to its box), wrapped at
    /// <paramref name="maxWidth"/> when it wraps.
    /// </summary>
    public Vector2 PreferredSize(float maxWidth)
    {
        EnsureParsed();
        if (elements.Count == 0)
            return Vector2.Zero;
        var size = style.FitToBox ? style.MaxSize : style.Size;
        var (width, height, _) = BreakLines(size, style.Wrap ? maxWidth : float.PositiveInfinity, scratch);
        return new Vector2(width, height);
    }

    /// <summary>
    /// Lays the text out as <see cref="Draw"/> with the same arguments would, rasterizing the glyphs it needs, so
    /// that the draw itself adds none to the atlas.
    /// </summary>
    public void Prepare(DrawContext ctx, Matrix4x4 localToWorld, Rect box) =>
        Layout(box.Size, DrawnPixelsPerUnit(ctx, localToWorld, box), settle: true);

    /// <summary>Draws the text in <paramref name="box"/> (in the space that <paramref name="localToWorld"/> maps to the world).</summary>
    public void Draw(DrawContext ctx, Matrix4x4 localToWorld, Rect box, Color tint)
    {
        Layout(box.Size, DrawnPixelsPerUnit(ctx, localToWorld, box), settle: true);
        if (quadCount == 0 || tint.A <= 0)
            return;
        if (vertices.Length < quadCount * 4)
            vertices = new DrawVertex[quadCount * 4];

        var start = 0;
        while (start < quadCount)
        {
            var texture = quads[start].Texture;
            var end = start + 1;
            while (end < quadCount && end - start < MaxQuadsPerDraw && quads[end].Texture == texture)
                end++;
            var count = end - start;
            for (var q = 0; q < count; q++)
            {
                ref readonly var quad = ref quads[start + q];
                Color32 color = (Color)quad.Color * tint;
                var v = q * 4;
                var x0 = box.X + quad.Min.X;
                var y0 = box.Y + quad.Min.Y;
                var x1 = box.X + quad.Max.X;
                var y1 = box.Y + quad.Max.Y;
                vertices[v] = new DrawVertex(Vector3.Transform(new Vector3(x0, y0, 0), localToWorld), new Vector2(quad.UvMin.X, quad.UvMin.Y), color);
                vertices[v + 1] = new DrawVertex(Vector3.Transform(new Vector3(x1, y0, 0), localToWorld), new Vector2(quad.UvMax.X, quad.UvMin.Y), color);
                vertices[v + 2] = new DrawVertex(Vector3.Transform(new Vector3(x1, y1, 0), localToWorld), new Vector2(quad.UvMax.X, quad.UvMax.Y), color);
                vertices[v + 3] = new DrawVertex(Vector3.Transform(new Vector3(x0, y1, 0), localToWorld), new Vector2(quad.UvMin.X, quad.UvMax.Y), color);
            }
            ctx.Triangles(texture, null, vertices.AsSpan(0, count * 4), QuadIndexPattern.AsSpan(0, count * 6));
            start = end;
        }
    }

    /// <summary>The visible characters of a laid-out line, tags left out; for checks and tools.</summary>
    internal string LineText(int line)
    {
        var builder = new StringBuilder();
        var l = lines[line];
        for (var i = l.Start; i < l.End; i++)
        {
            var e = elements[i];
            if (e.Kind == TextElementKind.Sprite)
                builder.Append('\uFFFC');
            else
                builder.Append(new Rune(e.Codepoint).ToString());
        }
        return builder.ToString();
    }

    /// <summary>Each quad to be drawn, in box space, with its colour and texture, in drawing order.</summary>
    internal IEnumerable<(Vector2 Min, Vector2 Max, Color32 Color, Texture Texture)> DrawnQuads()
    {
        for (var i = 0; i < quadCount; i++)
            yield return (quads[i].Min, quads[i].Max, quads[i].Color, quads[i].Texture);
    }

    internal IReadOnlyList<TextLine> Lines => lines;

    internal IReadOnlyList<TextElement> Elements
    {
        get
        {
            EnsureParsed();
            return elements;
        }
    }

    private void EnsureParsed()
    {
        if (parsed && (style.Sprites != null || parsedSheetVersion == TextSpriteSheet.DefaultVersion))
            return;
        parser.Parse(text, style, elements);
        parsed = true;
        parsedSheetVersion = TextSpriteSheet.DefaultVersion;
        laidOut = false;
    }

    private void LayoutLines(Vector2 box)
    {
        var wrapWidth = style.Wrap ? box.X : float.PositiveInfinity;
        var size = style.Size;
        if (style.FitToBox)
            size = FitSize(box, wrapWidth);
        var (width, height, split) = BreakLines(size, wrapWidth, lines);
        LaidOutSize = size;
        LaidOutExtent = new Vector2(width, height);
        Overflows = width > box.X + Slack || height > box.Y + Slack || split;
        Place(box, height);
    }

    /// <summary>The largest size between the style's bounds at which the text fits without breaking a word.</summary>
    private float FitSize(Vector2 box, float wrapWidth)
    {
        var low = MathF.Max(0.01f, MathF.Min(style.MinSize, style.MaxSize));
        var high = MathF.Max(low, style.MaxSize);
        if (Fits(high, box, wrapWidth))
            return high;
        if (!Fits(low, box, wrapWidth))
            return low;
        for (var i = 0; i < 14 && high - low > 0.05f; i++)
        {
            var middle = (low + high) / 2;
            if (Fits(middle, box, wrapWidth))
                low = middle;
            else
                high = middle;
        }
        return low;
    }

    private bool Fits(float size, Vector2 box, float wrapWidth)
    {
        var (width, height, split) = BreakLines(size, wrapWidth, scratch);
        return !split && width <= box.X + Slack && height <= box.Y + Slack;
    }

    /// <summary>Breaks the elements into lines at a size; answers the widest line, the total height and whether a word was split.</summary>
    private (float Width, float Height, bool SplitWord) BreakLines(float size, float wrapWidth, List<TextLine> into)
    {
        into.Clear();
        var font = style.Font;
        var count = elements.Count;
        var start = 0;
        float widest = 0, height = 0;
        var anySplit = false;
        bool hardBreak;
        do
        {
            hardBreak = false;
            var end = count;
            var next = count;
            var split = false;
            var x = 0f;
            var lastSpace = -1;
            for (var j = start; j < count; j++)
            {
                var e = elements[j];
                if (e.Kind == TextElementKind.LineBreak)
                {
                    end = j;
                    next = j + 1;
                    hardBreak = true;
                    break;
                }
                var advance = Width(e, j > start, size);
                if (e.Kind != TextElementKind.Space && j > start && x + advance > wrapWidth + Slack)
                {
                    if (lastSpace >= 0)
                    {
                        end = lastSpace;
                        next = lastSpace + 1;
                    }
                    else
                    {
                        end = j;
                        next = j;
                        split = true;
                    }
                    break;
                }
                if (e.Kind == TextElementKind.Space)
                    lastSpace = j;
                x += advance;
            }
            while (end > start && elements[end - 1].Kind == TextElementKind.Space)
                end--;
            if (!hardBreak)
            {
                while (next < count && elements[next].Kind == TextElementKind.Space)
                    next++;
            }

            var width = 0f;
            var factor = 0f;
            for (var j = start; j < end; j++)
            {
                width += Width(elements[j], j > start, size);
                factor = MathF.Max(factor, elements[j].SizeFactor);
            }
            if (factor == 0)
                factor = start < count ? elements[start].SizeFactor : count > 0 ? elements[^1].SizeFactor : 1;
            var lineHeight = size * factor * font.LineHeight * style.LineSpacing;
            into.Add(new TextLine { Start = start, End = end, Width = width, Height = lineHeight, SizeFactor = factor, SplitWord = split });
            widest = MathF.Max(widest, width);
            height += lineHeight;
            anySplit |= split;
            start = next;
        }
        while (hardBreak || start < count);
        return (widest, height, anySplit);
    }

    private static float Width(in TextElement e, bool kerned, float size) =>
        (e.Advance + (kerned ? e.Kerning : 0)) * size * e.SizeFactor;

    private void Place(Vector2 box, float height)
    {
        var font = style.Font;
        var size = LaidOutSize;
        var y = style.Vertical switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => height,
            _ => (box.Y + height) / 2,
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var em = size * line.SizeFactor;
            line.Baseline = y - (line.Height - em * (font.Ascent + font.Descent)) / 2 - em * font.Ascent;
            line.X = style.Horizontal switch
            {
                HorizontalAlignment.Left => 0,
                HorizontalAlignment.Right => box.X - line.Width,
                _ => (box.X - line.Width) / 2,
            };
            y -= line.Height;
            lines[i] = line;
        }
    }

    private void BuildQuads(float pixelsPerUnit)
    {
        quadCount = 0;
        var font = style.Font;
        var size = LaidOutSize;
        var outline = style.OutlineWidth > 0 && style.OutlineColor.A > 0 && style.Size > 0 ? style.OutlineWidth * size / style.Size : 0;
        Color32 outlineColor = style.OutlineColor;
        // Outlines first, faces over them, sprites last, so that no glyph's outline covers its neighbour's face.
        for (var pass = 0; pass < 3; pass++)
        {
            if (pass == 0 && outline <= 0)
                continue;
            foreach (var line in lines)
            {
                var x = line.X;
                for (var j = line.Start; j < line.End; j++)
                {
                    var e = elements[j];
                    if (j > line.Start)
                        x += e.Kerning * size * e.SizeFactor;
                    var em = size * e.SizeFactor;
                    if (e.Kind == TextElementKind.Glyph && pass < 2)
                        AddGlyph(font, e, x, line.Baseline, em, pixelsPerUnit, pass == 0 ? outline : 0, pass == 0 ? outlineColor : e.Color);
                    else if (e.Kind == TextElementKind.Sprite && pass == 2)
                        AddSprite(e.Sprite!, x, line.Baseline - font.Descent * em, e.Advance * em, (font.Ascent + font.Descent) * em);
                    x += e.Advance * em;
                }
            }
        }
    }

    private void AddGlyph(Font font, in TextElement e, float x, float baseline, float em, float pixelsPerUnit, float outline, Color32 color)
    {
        var pixelSize = GlyphAtlas.Bucket(em * pixelsPerUnit);
        var unitsPerPixel = em / pixelSize;
        var glyph = atlas.Get(font, e.Glyph, pixelSize, outline / unitsPerPixel);
        if (glyph.IsEmpty)
            return;
        // Whole pixels from the box's corner, so that a box on the pixel grid shows each bitmap texel for pixel.
        var left = (MathF.Round(x / unitsPerPixel) + glyph.Left) * unitsPerPixel;
        var top = (MathF.Round(baseline / unitsPerPixel) + glyph.Top) * unitsPerPixel;
        // The page's rows run from the top, so v grows downwards.
        Add(new Quad(
            glyph.Page,
            new Vector2(left, top - glyph.Height * unitsPerPixel),
            new Vector2(left + glyph.Width * unitsPerPixel, top),
            new Vector2(glyph.Uv.X, glyph.Uv.Y + glyph.Uv.Height),
            new Vector2(glyph.Uv.X + glyph.Uv.Width, glyph.Uv.Y),
            color));
    }

    private void AddSprite(Sprite sprite, float x, float bottom, float width, float height)
    {
        var (uvMin, uvMax) = sprite.Uv;
        Add(new Quad(sprite.Texture, new Vector2(x, bottom), new Vector2(x + width, bottom + height), uvMin, uvMax, Color32.White));
    }

    private void Add(in Quad quad)
    {
        if (quadCount == quads.Length)
            Array.Resize(ref quads, Math.Max(16, quads.Length * 2));
        quads[quadCount++] = quad;
    }

    private static ushort[] BuildQuadIndices()
    {
        var indices = new ushort[MaxQuadsPerDraw * 6];
        for (var q = 0; q < MaxQuadsPerDraw; q++)
        {
            var v = (ushort)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        return indices;
    }

    /// <summary>One textured rectangle in box space, with the texture coordinates of its lower-left and upper-right corners.</summary>
    private readonly record struct Quad(Texture Texture, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, Color32 Color);
}
