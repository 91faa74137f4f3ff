/*
 * Turns each game's source art into the files the promotions link to. Ensure is the entry: it
 * makes the icon and cards through Raster, copies the page and has Trailer pipe rendered frames
 * into ffmpeg. Both picture paths meet in Render, which rasterizes an SVG without its texts and
 * has Draw set them on top; for the trailer, At first fills in the numbers for each moment. An
 * existing file is never made again, so a changed source shows only after its output is deleted.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using BrindleHollow.Engine.Assets;
using SkiaSharp;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>
/// Makes the promoted games' files from their sources: the icon and end cards rasterized from SVG, the trailer drawn
/// frame by frame from an SVG whose numbers move with time and encoded by the machine's ffmpeg, the playable page as it
/// is. The SVGs' texts are set in the game's own typeface over the picture. Files already made are kept.
/// </summary>
internal static partial class PromoMedia
{
    /// <summary>
    /// 72 frames at 12 per second make 6 seconds, the same length as the generated sound (d=6);
    /// change them together.
    /// </summary>
    private const int TrailerFrames = 72;
    private const int FramesPerSecond = 12;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Makes what is missing under <paramref name="folder"/>; the trailer is left out when ffmpeg is not there.</summary>
    public static void Ensure(string folder, PromoGame game)
    {
        var target = Path.Combine(folder, game.Id);
        Directory.CreateDirectory(target);
        Raster(game, "icon.svg", Path.Combine(target, "icon.png"), SKEncodedImageFormat.Png);
        Raster(game, "card-portrait.svg", Path.Combine(target, "card-portrait.jpg"), SKEncodedImageFormat.Jpeg);
        Raster(game, "card-landscape.svg", Path.Combine(target, "card-landscape.jpg"), SKEncodedImageFormat.Jpeg);
        var page = Path.Combine(target, "playable.html");
        if (!File.Exists(page))
            File.Copy(Path.Combine(game.SourceFolder, "playable.html"), page);
        Trailer(game, Path.Combine(target, "trailer.mp4"));
    }

    private static void Raster(PromoGame game, string source, string path, SKEncodedImageFormat format)
    {
        if (File.Exists(path))
            return;
        Save(Render(File.ReadAllText(Path.Combine(game.SourceFolder, source)), source), path, format);
    }

    /// <summary>
    /// Existence is the only test for a finished file, so the bytes go to a temporary name first
    /// and are moved into place when complete. The copy expects four bytes per pixel with no
    /// padding between rows. The quality of 90 matters for JPEG; PNG is lossless.
    /// </summary>
    private static void Save(DecodedImage image, string path, SKEncodedImageFormat format)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        using var data = bitmap.Encode(format, 90);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, data.ToArray());
        File.Move(temporary, path, overwrite: true);
    }

    private static void Trailer(PromoGame game, string path)
    {
        if (File.Exists(path))
            return;
        var frame = File.ReadAllText(Path.Combine(game.SourceFolder, "trailer.svg"));
        // Rendered ahead of the loop because raw video has no header: ffmpeg must be told the
        // frame size on its command line, and every later frame must have that same size.
        var first = Render(At(frame, 0), "trailer.svg");
        // The name still ends in .mp4 because ffmpeg chooses the container from the extension.
        var temporary = path + ".part.mp4";
        var info = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardInput = true, CreateNoWindow = true };
        // The first input is the raw frames from standard input, the second a generated chime: 660
        // Hz in the first half of each second and 440 Hz in the second, fading anew every half
        // second. The backslashes keep commas inside the expression from being read as filter
        // separators. Each argument goes in separately, so none needs shell quoting.
        foreach (var argument in new[]
        {
            "-v", "error", "-y",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{first.Width}x{first.Height}", "-r", FramesPerSecond.ToString(CultureInfo.InvariantCulture), "-i", "-",
            "-f", "lavfi", "-i", "aevalsrc=0.2*sin(2*PI*(440+220*lt(mod(t\\,1)\\,0.5))*t)*exp(-4*mod(t\\,0.5)):s=44100:d=6",
            "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", "-movflags", "+faststart", temporary,
        })
            info.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(info)!;
            // Disposing the stream closes ffmpeg's input, which is how it learns that the frames
            // are over; without that, WaitForExit would wait forever.
            using (var input = process.StandardInput.BaseStream)
            {
                for (var i = 0; i < TrailerFrames; i++)
                {
                    // Time runs from 0 to 71/72 and never reaches 1, so a full sine or cosine turn
                    // loops without showing the same frame twice.
                    var image = i == 0 ? first : Render(At(frame, i / (float)TrailerFrames), "trailer.svg");
                    input.Write(image.Rgba);
                }
            }
            // Only a zero exit code moves the result into place; after a failure the trailer stays
            // missing and the next Ensure tries again.
            process.WaitForExit();
            if (process.ExitCode == 0)
                File.Move(temporary, path, overwrite: true);
        }
        catch (Win32Exception)
        {
            // Without ffmpeg the promotions go without a trailer.
        }
    }

    /// <summary>The picture without its texts, rasterized, with the texts then set over it.</summary>
    private static DecodedImage Render(string svg, string name)
    {
        var document = XDocument.Parse(svg);
        // The list is taken before anything is removed, because removing elements while walking
        // the lazy query would disturb it. All texts end up above the picture, wherever they stood
        // in the SVG.
        var texts = document.Descendants(Svg + "text").ToList();
        foreach (var text in texts)
            text.Remove();
        var picture = ImageDecoder.RasterizeSvg(Encoding.UTF8.GetBytes(document.ToString()), name, 1);
        if (texts.Count == 0)
            return picture;
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(picture.Rgba, 0, bitmap.GetPixels(), picture.Rgba.Length);
        using (var canvas = new SKCanvas(bitmap))
        {
            foreach (var text in texts)
                Draw(canvas, text);
        }
        var pixels = new byte[picture.Rgba.Length];
        using (var straight = bitmap.Copy(SKColorType.Rgba8888))
            System.Runtime.InteropServices.Marshal.Copy(straight.GetPixels(), pixels, 0, pixels.Length);
        return picture with { Rgba = pixels };
    }

    /// <summary>
    /// Reads only the attributes on the text element itself, so position, size, colour and opacity
    /// must be given there and not on a parent group. A missing or unreadable number takes its
    /// fallback.
    /// </summary>
    private static void Draw(SKCanvas canvas, XElement text)
    {
        float Number(string attribute, float fallback) =>
            float.TryParse((string?)text.Attribute(attribute), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;
        var opacity = Number("opacity", 1);
        if (opacity <= 0)
            return;
        var bold = (string?)text.Attribute("font-weight") == "bold";
        using var font = new SKFont((bold ? Engine.Text.Font.Bold : Engine.Text.Font.Regular).Typeface, Number("font-size", 16));
        // The opacity replaces any alpha in the fill: 0.5 becomes 127 of 255, and values above 1
        // count as 1.
        var color = SKColor.Parse((string?)text.Attribute("fill") ?? "#000000").WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        var align = (string?)text.Attribute("text-anchor") switch { "middle" => SKTextAlign.Center, "end" => SKTextAlign.Right, _ => SKTextAlign.Left };
        canvas.DrawText(text.Value, Number("x", 0), Number("y", 0), align, font, paint);
    }

    /// <summary>
    /// The frame's SVG at time <paramref name="t"/> from 0 to 1: "{{sin:A:B}}" is B + A sin 2πt, "{{cos:A:B}}" likewise,
    /// "{{lin:A:B}}" runs from A to B, and "{{step:S:A:B}}" is A before S and B from it.
    /// </summary>
    private static string At(string svg, float t) => Placeholder().Replace(svg, match =>
    {
        // The name is part 0 and its numbers follow. At t = 0.25, "{{sin:5:20}}" gives 20 + 5 × 1
        // = 25 and "{{lin:10:30}}" gives 10 + 20 × 0.25 = 15. A number left out counts as 0.
        var parts = match.Groups[1].Value.Split(':');
        float Number(int index, float fallback = 0) => parts.Length > index ? float.Parse(parts[index], CultureInfo.InvariantCulture) : fallback;
        var value = parts[0] switch
        {
            "sin" => Number(2) + Number(1) * MathF.Sin(2 * MathF.PI * t),
            "cos" => Number(2) + Number(1) * MathF.Cos(2 * MathF.PI * t),
            "lin" => Number(1) + (Number(2) - Number(1)) * t,
            "step" => t < Number(1) ? Number(2) : Number(3),
            _ => throw new FormatException("Unknown placeholder " + match.Value),
        };
        // The invariant culture keeps the decimal point a point, as SVG needs, whatever the
        // machine's language.
        return value.ToString("0.###", CultureInfo.InvariantCulture);
    });

    /// <summary>
    /// Matches a lowercase name with at least one number after it; anything else in double braces
    /// stays in the SVG unchanged.
    /// </summary>
    [GeneratedRegex(@"\{\{([a-z]+(?::-?[0-9.]+)+)\}\}")]
    private static partial Regex Placeholder();
}
