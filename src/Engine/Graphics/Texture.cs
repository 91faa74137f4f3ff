namespace BrindleHollow.Engine.Graphics;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// An image in RGBA, 8 bits a channel, straight alpha, rows from the top. The pixels stay readable on the CPU
/// (tap shapes and silhouettes are read from them); the renderer uploads them when it first draws the texture
/// and again after <see cref="Version"/> changes. Released textures are freed on the device at the next frame.
/// </summary>
public class Texture
{
    private static int live;
    private byte[]? pixels;

    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba != null && rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
        Interlocked.Increment(ref live);
    }

    /// <summary>Textures made and not yet released; tests use it to find leaks.</summary>
    public static int LiveCount => Volatile.Read(ref live);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Whether sampling outside 0..1 repeats the image; otherwise it clamps to the edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Bumped by every change of the pixels.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>The pixels, or none for a texture that only lives on the device (a render target).</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public bool HasPixels => pixels != null;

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
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {Width * Height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        ArgumentOutOfRangeException.ThrowIfNegative(top);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(top + rows, Height, nameof(rows));
        var unchanged = ChangedBottom <= ChangedTop;
        ChangedTop = unchanged ? top : Math.Min(ChangedTop, top);
        ChangedBottom = unchanged ? top + rows : Math.Max(ChangedBottom, top + rows);
        pixels = rgba;
        Version++;
    }

    internal void MarkUploaded()
    {
        UploadedVersion = Version;
        ChangedTop = 0;
        ChangedBottom = 0;
    }

    /// <summary>The alpha (0 to 255) at a pixel, with y counted from the top; 0 outside or without pixels.</summary>
    public byte AlphaAt(int x, int y) =>
        pixels == null || x < 0 || y < 0 || x >= Width || y >= Height ? (byte)0 : pixels[(y * Width + x) * 4 + 3];

    public Color32 PixelAt(int x, int y)
    {
        if (pixels == null || x < 0 || y < 0 || x >= Width || y >= Height)
            return Color32.Clear;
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
        Interlocked.Decrement(ref live);
        DeviceReleases<Texture>.Queue(this, DeviceHandle != null);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
