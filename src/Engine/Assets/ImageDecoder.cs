using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Turns image files into pixels: SVG rasterized at a pixel scale (1 gives the size the file gives), PNG and JPEG
/// decoded at their own size. Safe on any thread; the first SVG of a process is slow, see <see cref="ImageLoader.WarmUp"/>.
/// </summary>
public static class ImageDecoder
{
    /// <summary>The largest side a rasterized image may have, so that a stray scale cannot exhaust memory.</summary>
    public const int MaximumSide = 8192;

    public static bool IsImagePath(string path) => Path.GetExtension(path).ToLowerInvariant() is ".svg" or ".png" or ".jpg" or ".jpeg";

    public static bool IsSvg(string path) => Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>Decodes <paramref name="data"/>; <paramref name="name"/> names the image in errors and tells SVG by its extension.</summary>
    public static DecodedImage Decode(byte[] data, string name, float scale = 1)
    {
        if (IsSvg(name))
            return RasterizeSvg(data, name, scale);
        using var bitmap = SKBitmap.Decode(data) ?? throw new InvalidDataException($"'{name}' is not a PNG or JPEG image.");
        return ReadPixels(bitmap, name);
    }

    public static DecodedImage RasterizeSvg(byte[] data, string name, float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
            throw new ArgumentOutOfRangeException(nameof(scale), scale, $"'{name}' needs a positive pixel scale.");
        using var svg = new SKSvg();
        using var input = new MemoryStream(data, writable: false);
        SKPicture? picture;
        try
        {
            picture = svg.Load(input);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{name}' is not a readable SVG: {e.Message}", e);
        }
        if (picture == null)
            throw new InvalidDataException($"'{name}' is not a readable SVG.");
        var bounds = picture.CullRect;
        var width = (int)MathF.Ceiling(bounds.Width * scale);
        var height = (int)MathF.Ceiling(bounds.Height * scale);
        if (width < 1 || height < 1)
            throw new InvalidDataException($"'{name}' has no size.");
        if (width > MaximumSide || height > MaximumSide)
            throw new InvalidDataException($"'{name}' at scale {scale} would be {width}x{height} pixels, more than {MaximumSide} a side.");

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return ReadPixels(bitmap, name);
    }

    private static DecodedImage ReadPixels(SKBitmap bitmap, string name)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap == null || !pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
                throw new InvalidDataException($"'{name}' could not be converted to RGBA.");
        }
        finally
        {
            handle.Free();
        }
        return new DecodedImage(bitmap.Width, bitmap.Height, rgba);
    }
}
