using System.Globalization;
using System.Text.RegularExpressions;
using BrindleHollow.Engine.Assets;

namespace BrindleHollow.ArtFrame;

/// <summary>A picture's frame (its viewBox) and how far its drawing reaches past each side, left, top, right, bottom.</summary>
public sealed partial class FrameReach
{
    // How far inside the frame a mended picture's drawing stays: a pixel or so at the sizes the game draws it.
    public const float Margin = 2.5f;

    // Pixels a unit when measuring, so that the reach is known to a quarter of a unit; less for very large pictures.
    private const float FineScale = 4;
    private const float LargestMeasuredSide = 4096;

    public required Frame Frame { get; init; }

    /// <summary>Units the drawing runs past each side; negative when it stays that far inside.</summary>
    public required float[] Past { get; init; }

    /// <summary>The share of each side's length along which the drawing lies at the edge.</summary>
    public required float[] Covered { get; init; }

    /// <summary>Whether any pixel of the frame's outermost rows and columns is drawn at the file's own size.</summary>
    public required bool ReachesEdge { get; init; }

    /// <summary>The scale about the frame's centre that brings the whole drawing <see cref="Margin"/> inside the frame.</summary>
    public float InsetScale()
    {
        var scale = 1f;
        for (var side = 0; side < 4; side++)
        {
            var half = (side % 2 == 0 ? Frame.Width : Frame.Height) / 2;
            scale = MathF.Min(scale, (half - Margin) / (half + Past[side]));
        }
        return MathF.Floor(scale * 1000) / 1000;
    }

    public static FrameReach Measure(string svg, string name)
    {
        var frame = Frame.Of(svg, name);
        var pad = MathF.Ceiling(MathF.Max(frame.Width, frame.Height) / 2);
        var padded = Frame.Replace(svg, new Frame(frame.X - pad, frame.Y - pad, frame.Width + 2 * pad, frame.Height + 2 * pad));
        var measureScale = MathF.Min(FineScale, LargestMeasuredSide / (MathF.Max(frame.Width, frame.Height) + 2 * pad));
        var image = ImageDecoder.RasterizeSvg(System.Text.Encoding.UTF8.GetBytes(padded), name, measureScale);

        int left = image.Width, top = image.Height, right = -1, bottom = -1;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (Alpha(image, x, y) == 0)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0)
            throw new InvalidDataException($"'{name}' draws nothing.");

        // Pixel edges of the frame itself in the padded image.
        var frameLeft = (int)MathF.Round(pad * measureScale);
        var frameTop = frameLeft;
        var frameRight = (int)MathF.Round((pad + frame.Width) * measureScale);
        var frameBottom = (int)MathF.Round((pad + frame.Height) * measureScale);
        return new FrameReach
        {
            Frame = frame,
            ReachesEdge = DrawsOnEdge(ImageDecoder.RasterizeSvg(System.Text.Encoding.UTF8.GetBytes(svg), name, 1)),
            Past =
            [
                (frameLeft - left) / measureScale,
                (frameTop - top) / measureScale,
                (right + 1 - frameRight) / measureScale,
                (bottom + 1 - frameBottom) / measureScale,
            ],
            Covered =
            [
                Share(image, frameLeft, frameTop, frameBottom, vertical: true),
                Share(image, frameTop, frameLeft, frameRight, vertical: false),
                Share(image, frameRight - 1, frameTop, frameBottom, vertical: true),
                Share(image, frameBottom - 1, frameLeft, frameRight, vertical: false),
            ],
        };
    }

    private static bool DrawsOnEdge(DecodedImage image)
    {
        for (var x = 0; x < image.Width; x++)
        {
            if (Alpha(image, x, 0) > 0 || Alpha(image, x, image.Height - 1) > 0)
                return true;
        }
        for (var y = 0; y < image.Height; y++)
        {
            if (Alpha(image, 0, y) > 0 || Alpha(image, image.Width - 1, y) > 0)
                return true;
        }
        return false;
    }

    private static byte Alpha(DecodedImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];

    private static float Share(DecodedImage image, int line, int from, int to, bool vertical)
    {
        var drawn = 0;
        for (var i = from; i < to; i++)
        {
            var (x, y) = vertical ? (line, i) : (i, line);
            if (Alpha(image, x, y) > 0)
                drawn++;
        }
        return (float)drawn / (to - from);
    }
}

/// <summary>An SVG's viewBox, in its own units.</summary>
public sealed partial record Frame(float X, float Y, float Width, float Height)
{
    public float CentreX => X + Width / 2;

    public float CentreY => Y + Height / 2;

    public static Frame Of(string svg, string name)
    {
        var root = Root(svg, name);
        var viewBox = Attribute(root.Value, "viewBox");
        if (viewBox != null)
        {
            var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
            return new Frame(parts[0], parts[1], parts[2], parts[3]);
        }
        return new Frame(0, 0, Number(Attribute(root.Value, "width") ?? "0"), Number(Attribute(root.Value, "height") ?? "0"));
    }

    /// <summary>The same SVG with this frame in place of its own, drawn one pixel a unit.</summary>
    public static string Replace(string svg, Frame frame)
    {
        var root = Root(svg, "svg");
        var tag = root.Value;
        tag = Set(tag, "width", Text(frame.Width));
        tag = Set(tag, "height", Text(frame.Height));
        tag = Set(tag, "viewBox", $"{Text(frame.X)} {Text(frame.Y)} {Text(frame.Width)} {Text(frame.Height)}");
        return string.Concat(svg.AsSpan(0, root.Index), tag, svg.AsSpan(root.Index + root.Length));
    }

    public static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static Match Root(string svg, string name)
    {
        var root = RootTag().Match(svg);
        return root.Success ? root : throw new InvalidDataException($"'{name}' has no <svg> element.");
    }

    private static string? Attribute(string tag, string attribute)
    {
        var match = Regex.Match(tag, $@"\s{attribute}=""([^""]*)""");
        return match.Success ? match.Groups[1].Value : null;
    }

    private static string Set(string tag, string attribute, string value)
    {
        var pattern = new Regex($@"\s{attribute}=""[^""]*""");
        return pattern.IsMatch(tag)
            ? pattern.Replace(tag, $" {attribute}=\"{value}\"", 1)
            : tag.Insert(tag.Length - 1, $" {attribute}=\"{value}\"");
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"<svg\b[^>]*>")]
    private static partial Regex RootTag();
}
