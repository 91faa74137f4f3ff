namespace BrindleHollow.Engine.Graphics;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>How a texture's pixels are stored.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, a byte each, straight alpha.</summary>
    Rgba32,

    /// <summary>Coverage alone, a byte a pixel: white of that alpha, for glyphs that the vertex colour tints.</summary>
    Alpha8,
}

/// <summary>
/// An image in RGBA, 8 bits a channel, straight alpha, rows from the top, or coverage alone (see
/// <see cref="TextureFormat.Alpha8"/>). The renderer uploads the pixels when it first draws the texture and again
/// after <see cref="Version"/> changes; they stay readable on the CPU, except
/// for a texture that can make them again, which keeps only their alpha once uploaded. Released textures are freed
/// on the device at the next frame.
/// </summary>
public class Texture
{
    private static int live;
    private byte[]? pixels;
    private byte[]? alpha;
    private bool opaque;
    private Func<byte[]>? remake;

    public Texture(string name, int width, int height, byte[]? rgba = null)
        : this(name, width, height, TextureFormat.Rgba32, rgba)
    {
    }

    /// <summary>A texture of <paramref name="format"/>, whose <paramref name="pixels"/> hold that format's bytes.</summary>
    public Texture(string name, int width, int height, TextureFormat format, byte[]? pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Format = format;
        if (pixels != null && pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"Texture '{name}' needs {width * height * BytesPerPixel} bytes, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        Interlocked.Increment(ref live);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="remake"/> can make again (by decoding its file anew). Once uploaded
    /// it lets go of the RGBA and keeps only an alpha plane (none when every pixel is opaque), so that
    /// <see cref="AlphaAt"/> answers as before; a renderer on another device has the pixels made again.
    /// </summary>
    public Texture(string name, int width, int height, byte[] rgba, Func<byte[]> remake)
        : this(name, width, height, rgba ?? throw new ArgumentNullException(nameof(rgba)))
    {
        this.remake = remake ?? throw new ArgumentNullException(nameof(remake));
    }

    /// <summary>Textures made and not yet released; tests use it to find leaks.</summary>
    public static int LiveCount => Volatile.Read(ref live);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Whether sampling outside 0..1 repeats the image; otherwise it clamps to the edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Bumped by every change of the pixels.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>
    /// The pixels, or none for a texture that only lives on the device (a render target) or that let go of them
    /// once uploaded (see <see cref="CopyPixels"/>).
    /// </summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public bool HasPixels => pixels != null;

    /// <summary>Whether the pixels can be had, held or made again; false for a render target.</summary>
    public bool CanReadPixels => pixels != null || remake != null;

    /// <summary>The device's own object for this texture; set and read by the renderer only.</summary>
    internal object? DeviceHandle { get; set; }

    internal int UploadedVersion { get; set; } = -1;

    // The rows changed since the renderer last uploaded: from the top one, before the bottom one.
    internal int ChangedTop { get; private set; }

    internal int ChangedBottom { get; private set; }

    public void SetPixels(byte[] rgba) => SetPixels(rgba, 0, Height);

    /// <summary>
    /// Takes new pixels that differ from the last ones only in the <paramref name="rows"/> rows from
    /// <paramref name="top"/>, so that the renderer uploads those rows alone.
    /// </summary>
    public void SetPixels(byte[] rgba, int top, int rows)
    {
        if (rgba.Length != Width * Height * BytesPerPixel)
            throw new ArgumentException($"Texture '{Name}' needs {Width * Height * BytesPerPixel} bytes, not {rgba.Length}.", nameof(rgba));
        ArgumentOutOfRangeException.ThrowIfNegative(top);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(top + rows, Height, nameof(rows));
        var unchanged = ChangedBottom <= ChangedTop;
        ChangedTop = unchanged ? top : Math.Min(ChangedTop, top);
        ChangedBottom = unchanged ? top + rows : Math.Max(ChangedBottom, top + rows);
        pixels = rgba;
        remake = null;
        alpha = null;
        opaque = false;
        Version++;
    }

    internal void MarkUploaded()
    {
        UploadedVersion = Version;
        ChangedTop = 0;
        ChangedBottom = 0;
    }

    /// <summary>A copy of the pixels, made again when the texture let go of them; none for a render target.</summary>
    public byte[]? CopyPixels() => pixels?.ToArray() ?? Remade();

    /// <summary>The alpha (0 to 255) at a pixel, with y counted from the top; 0 outside or without pixels.</summary>
    public byte AlphaAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return 0;
        if (pixels != null)
            return Format == TextureFormat.Alpha8 ? pixels[y * Width + x] : pixels[(y * Width + x) * 4 + 3];
        if (alpha != null)
            return alpha[y * Width + x];
        return opaque ? byte.MaxValue : (byte)0;
    }

    /// <summary>The colour at a pixel of the held pixels; clear outside, or once the pixels were let go.</summary>
    public Color32 PixelAt(int x, int y)
    {
        if (pixels == null || x < 0 || y < 0 || x >= Width || y >= Height)
            return Color32.Clear;
        if (Format == TextureFormat.Alpha8)
            return new(255, 255, 255, pixels[y * Width + x]);
        var i = (y * Width + x) * 4;
        return new(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Frees the texture; drawing it afterwards draws nothing.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        pixels = null;
        alpha = null;
        remake = null;
        Interlocked.Decrement(ref live);
        DeviceReleases<Texture>.Queue(this, DeviceHandle != null);
    }

    /// <summary>
    /// The RGBA for an upload, made again when they were let go; none when there are none or making them failed.
    /// A texture that can make them again lets go of them here, keeping their alpha: then
    /// <paramref name="disposable"/> is set and the caller may overwrite them.
    /// </summary>
    internal byte[]? PixelsToUpload(out bool disposable)
    {
        disposable = remake != null;
        if (!disposable)
            return pixels;
        var rgba = pixels ?? Remade();
        if (rgba != null && alpha == null && !opaque)
            KeepAlpha(rgba);
        pixels = null;
        return rgba;
    }

    private void KeepAlpha(byte[] rgba)
    {
        var plane = new byte[Width * Height];
        var all = byte.MaxValue;
        for (var i = 0; i < plane.Length; i++)
        {
            plane[i] = rgba[i * 4 + 3];
            all &= plane[i];
        }
        opaque = all == byte.MaxValue;
        alpha = opaque ? null : plane;
    }

    private byte[]? Remade()
    {
        if (remake == null)
            return null;
        byte[] rgba;
        try
        {
            rgba = remake();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime.Log.Error($"Texture '{Name}' could not be made again: {e.Message}");
            return null;
        }
        if (rgba.Length == Width * Height * 4)
            return rgba;
        Runtime.Log.Error($"Texture '{Name}' was made again with {rgba.Length} bytes, not {Width * Height * 4}.");
        return null;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
