using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BrindleHollow.Engine.Assets;
using SkiaSharp;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>
/// Makes the promoted games' files from their sources: the icon and end cards rasterized from SVG, the trailer drawn
/// frame by frame from an SVG whose numbers move with time and encoded by the machine's ffmpeg, the playable page as it
/// is. Files already made are kept.
/// </summary>
internal static partial class PromoMedia
{
    private const int TrailerFrames = 72;
    private const int FramesPerSecond = 12;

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
        var image = ImageDecoder.RasterizeSvg(File.ReadAllBytes(Path.Combine(game.SourceFolder, source)), source, 1);
        Save(image, path, format);
    }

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
        var first = ImageDecoder.RasterizeSvg(System.Text.Encoding.UTF8.GetBytes(At(frame, 0)), "trailer.svg", 1);
        var temporary = path + ".part.mp4";
        var info = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardInput = true, CreateNoWindow = true };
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
            using (var input = process.StandardInput.BaseStream)
            {
                for (var i = 0; i < TrailerFrames; i++)
                {
                    var image = i == 0 ? first : ImageDecoder.RasterizeSvg(System.Text.Encoding.UTF8.GetBytes(At(frame, i / (float)TrailerFrames)), "trailer.svg", 1);
                    input.Write(image.Rgba);
                }
            }
            process.WaitForExit();
            if (process.ExitCode == 0)
                File.Move(temporary, path, overwrite: true);
        }
        catch (Win32Exception)
        {
            // Without ffmpeg the promotions go without a trailer.
        }
    }

    /// <summary>
    /// The frame's SVG at time <paramref name="t"/> from 0 to 1: "{{sin:A:B}}" is B + A sin 2πt, "{{cos:A:B}}" likewise,
    /// "{{lin:A:B}}" runs from A to B, and "{{step:S:A:B}}" is A before S and B from it.
    /// </summary>
    private static string At(string svg, float t) => Placeholder().Replace(svg, match =>
    {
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
        return value.ToString("0.###", CultureInfo.InvariantCulture);
    });

    [GeneratedRegex(@"\{\{([a-z]+(?::-?[0-9.]+)+)\}\}")]
    private static partial Regex Placeholder();
}
