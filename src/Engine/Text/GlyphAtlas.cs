using BrindleHollow.Engine.Graphics;
using SkiaSharp;

namespace BrindleHollow.Engine.Text;

/// <summary>Where a rasterized glyph lies in the atlas and how its bitmap sits around the pen position.</summary>
internal readonly record struct AtlasGlyph(Texture Page, Rect Uv, float Left, float Top, float Width, float Height, int PixelSize)
{
    /// <summary>True for glyphs with no ink (spaces).</summary>
    public bool IsEmpty => Width <= 0;
}

/// <summary>
/// Glyph bitmaps rasterized at the pixel size they are drawn at, packed in shelves on coverage pages (drawn as
/// white of that alpha) that the vertex colour tints. Sizes are bucketed (within about 3 %), so text stays sharp at any scale while the
/// number of rasterizations stays bounded. Outlines are a second rasterization of the glyph, stroked and filled.
/// A new page opens when one is full. Loops drawing on several threads share it, so lookups take turns.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    public const int MaxPixelSize = 256;
    private const int Padding = 1;

    private readonly Dictionary<Key, AtlasGlyph> glyphs = [];
    private readonly List<Page> pages = [];
    private readonly Lock gate = new();

    public static GlyphAtlas Shared { get; } = new();

    /// <summary>The atlas textures, oldest first; a new list each call.</summary>
    public IReadOnlyList<Texture> Pages
    {
        get
        {
            lock (gate)
                return pages.ConvertAll(p => p.Texture);
        }
    }

    public int GlyphCount
    {
        get
        {
            lock (gate)
                return glyphs.Count;
        }
    }

    /// <summary>
    /// The bucket that a glyph drawn <paramref name="pixels"/> high is rasterized at: whole pixels up to 32, then
    /// steps of 2, 4 and 8 as sizes double, up to <see cref="MaxPixelSize"/>.
    /// </summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > 1))
            return 1;
        if (pixels >= MaxPixelSize)
            return MaxPixelSize;
        var step = Math.Max(1, (int)MathF.Pow(2, MathF.Floor(MathF.Log2(pixels / 16f))));
        return Math.Max(1, (int)MathF.Round(pixels / step) * step);
    }

    /// <summary>The glyph at a bucketed pixel size, with an outline of <paramref name="outlinePixels"/> when above zero.</summary>
    public AtlasGlyph Get(Font font, ushort glyph, int pixelSize, float outlinePixels)
    {
        // An outline wider than half the em would only be a blot, and might not fit a page.
        var outlineQuarters = (ushort)Math.Clamp((int)MathF.Round(outlinePixels * 4), 0, pixelSize * 2);
        var key = new Key(font.Id, glyph, (ushort)pixelSize, outlineQuarters);
        lock (gate)
        {
            if (glyphs.TryGetValue(key, out var found))
                return found;
            found = Rasterize(font, glyph, pixelSize, outlineQuarters / 4f);
            glyphs[key] = found;
            return found;
        }
    }

    private AtlasGlyph Rasterize(Font font, ushort glyph, int pixelSize, float outline)
    {
        using var skFont = new SKFont(font.Typeface, pixelSize) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var path = skFont.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty)
            return new AtlasGlyph(EnsurePage(1, 1).Texture, default, 0, 0, 0, 0, pixelSize);

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = outline * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeCap = SKStrokeCap.Round;
        }
        var bounds = path.Bounds;
        bounds.Inflate(outline + Padding, outline + Padding);
        var left = MathF.Floor(bounds.Left);
        var top = MathF.Floor(bounds.Top);
        var width = (int)MathF.Ceiling(bounds.Right) - (int)left;
        var height = (int)MathF.Ceiling(bounds.Bottom) - (int)top;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }

        var page = EnsurePage(width, height);
        var (x, y) = page.Place(width, height);
        page.Write(x, y, width, height, bitmap.GetPixelSpan(), bitmap.RowBytes);
        var uv = new Rect(x / (float)PageSize, y / (float)PageSize, width / (float)PageSize, height / (float)PageSize);
        return new AtlasGlyph(page.Texture, uv, left, -top, width, height, pixelSize);
    }

    private Page EnsurePage(int width, int height)
    {
        if (pages.Count > 0 && pages[^1].Fits(width, height))
            return pages[^1];
        var page = new Page($"Glyphs {pages.Count}");
        pages.Add(page);
        return page;
    }

    private readonly record struct Key(int Font, ushort Glyph, ushort PixelSize, ushort OutlineQuarters);

    /// <summary>One atlas texture, filled left to right in shelves from the top.</summary>
    private sealed class Page
    {
        private readonly byte[] coverage = new byte[PageSize * PageSize];
        private int shelfY;
        private int shelfHeight;
        private int cursorX;

        public Page(string name) => Texture = new Texture(name, PageSize, PageSize, TextureFormat.Alpha8, coverage);

        public Texture Texture { get; }

        public bool Fits(int width, int height)
        {
            if (width > PageSize || height > PageSize)
                throw new ArgumentOutOfRangeException(nameof(width), $"A glyph of {width}x{height} pixels is larger than an atlas page.");
            if (cursorX + width + Padding <= PageSize && shelfY + Math.Max(shelfHeight, height) <= PageSize)
                return true;
            return shelfY + shelfHeight + Padding + height <= PageSize;
        }

        public (int X, int Y) Place(int width, int height)
        {
            if (cursorX + width + Padding > PageSize || shelfY + height > PageSize)
            {
                shelfY += shelfHeight + Padding;
                shelfHeight = 0;
                cursorX = 0;
            }
            var at = (cursorX, shelfY);
            cursorX += width + Padding;
            shelfHeight = Math.Max(shelfHeight, height);
            return at;
        }

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> alpha, int rowBytes)
        {
            for (var row = 0; row < height; row++)
                alpha.Slice(row * rowBytes, width).CopyTo(coverage.AsSpan((y + row) * PageSize + x, width));
            Texture.SetPixels(coverage, y, height);
        }
    }
}
