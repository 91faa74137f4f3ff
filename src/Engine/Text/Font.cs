using System.Text;
using SkiaSharp;

namespace BrindleHollow.Engine.Text;

/// <summary>
/// A typeface and what layout needs from it, in units of the em (multiply by the font size): glyph lookup,
/// advances, kerning and the vertical metrics. Lookups are cached, so laying out known text allocates nothing; loops
/// on several threads share the game's two faces, so lookups take turns.
/// </summary>
public sealed class Font : IDisposable
{
    private static readonly Lazy<Font> RegularFont = new(() => FromPack("Inter-Regular.ttf", "Regular"));
    private static readonly Lazy<Font> BoldFont = new(() => FromPack("Inter-Bold.ttf", "Bold"));
    private static int nextId;

    // Advances and kerning are read at this size, with linear metrics, and scaled from there.
    private const float MeasureSize = 256f;

    private readonly SKFont measure;
    private readonly Dictionary<int, ushort> glyphs = [];
    private readonly Dictionary<ushort, float> advances = [];
    private readonly Dictionary<uint, float> kerning = [];
    private readonly Lazy<PairKerning?> pairKerning;
    private readonly ushort[] oneGlyph = new ushort[1];
    private readonly float[] oneAdvance = new float[1];
    private readonly Lock gate = new();

    public Font(string name, SKTypeface typeface)
    {
        ArgumentNullException.ThrowIfNull(typeface);
        Name = name;
        Typeface = typeface;
        Id = Interlocked.Increment(ref nextId);
        measure = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        var metrics = measure.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        LineGap = metrics.Leading / MeasureSize;
        UnitsPerEm = typeface.UnitsPerEm;
        pairKerning = new(() => PairKerning.Read(typeface.TryGetTableData(Tag("GPOS"), out var gpos) ? gpos : null));
    }

    /// <summary>The game's regular face (Latin and Cyrillic).</summary>
    public static Font Regular => RegularFont.Value;

    /// <summary>The game's bold face, for titles and buttons.</summary>
    public static Font Bold => BoldFont.Value;

    public string Name { get; }

    public SKTypeface Typeface { get; }

    /// <summary>Tells fonts apart in the glyph atlas.</summary>
    internal int Id { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    public int UnitsPerEm { get; }

    /// <summary>The distance from one baseline to the next at line spacing 1, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Loads a font file's bytes (TrueType or OpenType).</summary>
    public static Font FromBytes(string name, byte[] data)
    {
        using var skData = SKData.CreateCopy(data);
        var typeface = SKTypeface.FromData(skData) ?? throw new InvalidDataException($"'{name}' is not a font that can be read.");
        return new Font(name, typeface);
    }

    private static Font FromPack(string file, string name) => FromBytes(name, TypefacePack.ReadEmbedded(file));

    /// <summary>The glyph for a character, or 0 (the missing-glyph box) when the font has none.</summary>
    public ushort GlyphFor(int codepoint)
    {
        lock (gate)
        {
            if (glyphs.TryGetValue(codepoint, out var glyph))
                return glyph;
            glyph = measure.GetGlyph(codepoint);
            glyphs[codepoint] = glyph;
            return glyph;
        }
    }

    /// <summary>Whether every character of the text has a glyph of its own.</summary>
    public bool HasGlyphs(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && GlyphFor(rune.Value) == 0)
                return false;
        }
        return true;
    }

    /// <summary>How far the pen moves after the glyph, in ems.</summary>
    public float Advance(ushort glyph)
    {
        lock (gate)
        {
            if (advances.TryGetValue(glyph, out var advance))
                return advance;
            oneGlyph[0] = glyph;
            measure.GetGlyphWidths(oneGlyph, oneAdvance, []);
            advance = oneAdvance[0] / MeasureSize;
            advances[glyph] = advance;
            return advance;
        }
    }

    /// <summary>The adjustment between two neighbouring glyphs, in ems (negative draws them closer).</summary>
    public float Kerning(ushort left, ushort right)
    {
        if (left == 0 || right == 0 || pairKerning.Value is not { } pairs)
            return 0;
        var key = ((uint)left << 16) | right;
        lock (gate)
        {
            if (kerning.TryGetValue(key, out var value))
                return value;
            value = pairs.Adjustment(left, right) / (float)UnitsPerEm;
            kerning[key] = value;
            return value;
        }
    }

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    public void Dispose()
    {
        measure.Dispose();
        Typeface.Dispose();
    }

    public override string ToString() => Name;
}
