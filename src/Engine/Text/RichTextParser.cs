/*
 * Walks the text once, turning each character or sprite tag into an element and letting size and
 * colour tags change the state that later elements receive. Parse tries TryTag at each '<' and
 * hands everything else to Add, which classifies the character, picks its glyph and kerns it
 * against the element before. Opening tags push the current value on a stack and closing tags pop
 * it, so tags of one kind nest while sizes and colours stay independent of each other. The stacks
 * are fields reused between calls, so one instance can handle only one Parse at a time.
 */
using System.Globalization;
using System.Text;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Text;

/// <summary>
/// Turns text into elements, reading &lt;sprite=N&gt;, &lt;size=+N&gt;, &lt;size=-N&gt;, &lt;size=N&gt; … &lt;/size&gt; and
/// &lt;color=#RRGGBB&gt; … &lt;/color&gt;. Relative sizes are counted from the style's size. A tag that is unknown or
/// malformed, or a sprite the sheet lacks, is kept as text.
/// </summary>
internal sealed class RichTextParser
{
    private readonly List<float> sizes = [];
    private readonly List<Color32> colors = [];

    public void Parse(string text, TextStyle style, List<TextElement> into)
    {
        into.Clear();
        sizes.Clear();
        colors.Clear();
        var font = style.Font;
        // Sizes are stored as factors of this value, so it must not be zero. With a base of 20,
        // text at size 30 gets the factor 1.5.
        var baseSize = style.Size > 0 ? style.Size : 1;
        var size = baseSize;
        Color32 color = style.FaceColor;
        var sheet = style.Sprites ?? TextSpriteSheet.Default;
        var i = 0;
        while (i < text.Length)
        {
            if (style.RichText && text[i] == '<' && TryTag(text, i, baseSize, sheet, ref size, ref color, out var end, out var sprite))
            {
                if (sprite != null)
                {
                    // Advances are per unit of font size: the sprite is as tall as ascent plus
                    // descent, and one twice as wide as tall advances by twice that.
                    var extent = font.Ascent + font.Descent;
                    var aspect = sprite.Area.Height > 0 ? sprite.Area.Width / sprite.Area.Height : 1;
                    into.Add(new TextElement
                    {
                        Kind = TextElementKind.Sprite,
                        Source = i,
                        Advance = extent * aspect,
                        SizeFactor = size / baseSize,
                        Color = Color32.White,
                        Sprite = sprite,
                    });
                }
                i = end;
                continue;
            }
            // A rejected tag arrives here too: its '<' becomes an ordinary glyph and parsing
            // resumes at the next character. An unpaired surrogate becomes the replacement
            // character and uses up one UTF-16 unit, so the loop always moves on.
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }
            Add(into, font, rune.Value, i, size / baseSize, color);
            i += used;
        }
    }

    private static void Add(List<TextElement> into, Font font, int codepoint, int source, float factor, Color32 color)
    {
        // Order matters: the line feed and the no-break spaces also count as white space, so they
        // must be matched before the general test.
        var kind = codepoint switch
        {
            '\n' => TextElementKind.LineBreak,
            // No-break spaces hold their neighbours together.
            '\u00A0' or '\u2007' or '\u202F' => TextElementKind.Glyph,
            _ when Rune.IsWhiteSpace(new Rune(codepoint)) => TextElementKind.Space,
            _ => TextElementKind.Glyph,
        };
        // Dropping '\r' makes "\r\n" a single break. It is named because it classifies as a space
        // and would pass the control test; a tab is a space as well and is kept.
        if (codepoint is '\r' or '\u200B' || (kind == TextElementKind.Glyph && Rune.IsControl(new Rune(codepoint))))
            return;
        // A tab borrows the space glyph and takes four times its advance, and a space the font
        // lacks (glyph 0) borrows it too.
        var glyph = font.GlyphFor(codepoint == '\t' || kind == TextElementKind.Space && font.GlyphFor(codepoint) == 0 ? ' ' : codepoint);
        var element = new TextElement
        {
            Kind = kind,
            Source = source,
            Codepoint = codepoint,
            Glyph = glyph,
            SizeFactor = factor,
            Color = color,
            Advance = kind == TextElementKind.LineBreak ? 0 : font.Advance(glyph) * (codepoint == '\t' ? 4 : 1),
        };
        if (into.Count > 0 && kind == TextElementKind.Glyph)
        {
            var before = into[^1];
            // Kerning is stored on the second glyph of a pair, and only when both share a size.
            // Colour tags add no element, so a pair is kerned across them.
            if (before.Kind == TextElementKind.Glyph && before.SizeFactor == factor)
                element.Kerning = font.Kerning(before.Glyph, glyph);
        }
        into.Add(element);
    }

    private bool TryTag(string text, int start, float baseSize, TextSpriteSheet? sheet, ref float size, ref Color32 color, out int end, out Sprite? sprite)
    {
        sprite = null;
        end = text.IndexOf('>', start + 1);
        if (end < 0)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        // From here on, end is the index just past '>', where Parse resumes once the tag is
        // accepted.
        end++;
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            size = Pop(sizes, baseSize);
            return true;
        }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // With nothing open the colour stays as it is, but the stray closing tag is still
            // consumed.
            color = colors.Count > 0 ? colors[^1] : color;
            if (colors.Count > 0)
                colors.RemoveAt(colors.Count - 1);
            return true;
        }
        var equals = body.IndexOf('=');
        if (equals < 0)
            return false;
        var name = body[..equals].Trim();
        var value = body[(equals + 1)..].Trim().Trim('"');
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            // An empty value fails to parse, which makes reading value[0] below possible.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                return false;
            // A sign makes the number relative to baseSize, not to the enclosing size: with a base
            // of 20, +10 inside a size of 40 gives 30, and -30 gives the floor of 1.
            var relative = value[0] is '+' or '-';
            if (!relative && !(number > 0))
                return false;
            // A relative size never shrinks text to nothing, whatever the size it is added to.
            var next = relative ? MathF.Max(baseSize + number, baseSize * 0.05f) : number;
            sizes.Add(size);
            size = next;
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            // Accepts '#' with six or eight digits. Checking before the push leaves the stack
            // untouched when the tag is rejected.
            if (value.Length is not (7 or 9) || value[0] != '#' ||
                !uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
                return false;
            colors.Add(color);
            color = Color32.FromHex(value.ToString());
            return true;
        }
        if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
        {
            // NumberStyles.None admits no sign, so an index such as -1 leaves the tag as text.
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return false;
            sprite = sheet?[index];
            return sprite != null;
        }
        return false;
    }

    private static float Pop(List<float> stack, float fallback)
    {
        if (stack.Count == 0)
            return fallback;
        var value = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return value;
    }
}
