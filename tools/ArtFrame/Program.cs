using System.Globalization;

namespace BrindleHollow.ArtFrame;

/// <summary>
/// Finds pictures whose drawing runs up to or past their own frame, where it is cut off straight, and draws each of
/// them a little inside it: scaled about the frame's centre just enough to keep its whole outline and a small margin,
/// the frame's size unchanged so that every layout and position that uses it stays as it is.
/// <c>report PATH...</c> lists every SVG found under the paths with how far its drawing reaches past each side and
/// how much of that side it covers; <c>inset PATH...</c> rewrites those that reach the edge.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2 || args[0] is not ("report" or "inset"))
        {
            Console.Error.WriteLine("usage: ArtFrame report|inset FILE-OR-FOLDER...");
            return 2;
        }
        var files = args.Skip(1)
            .SelectMany(path => Directory.Exists(path) ? Directory.EnumerateFiles(path, "*.svg", SearchOption.AllDirectories) : [path])
            .Order(StringComparer.Ordinal)
            .ToList();
        var mended = 0;
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            var reach = FrameReach.Measure(text, file);
            if (args[0] == "report")
            {
                Console.WriteLine(Report(file, reach));
                continue;
            }
            if (!reach.ReachesEdge)
                continue;
            var scale = reach.InsetScale();
            File.WriteAllText(file, SvgInset.Wrap(text, reach.Frame, scale));
            var after = FrameReach.Measure(File.ReadAllText(file), file);
            Console.WriteLine($"{file}: scaled {scale.ToString("0.###", CultureInfo.InvariantCulture)}{(after.ReachesEdge ? ", STILL AT THE EDGE" : "")}");
            mended++;
        }
        if (args[0] == "inset")
            Console.WriteLine($"{mended} of {files.Count} pictures drawn inside their frames.");
        return 0;
    }

    private static string Report(string file, FrameReach reach) => string.Create(CultureInfo.InvariantCulture,
        $"{(reach.ReachesEdge ? "EDGE" : "ok  ")} {file} past L{reach.Past[0]:0.0} T{reach.Past[1]:0.0} R{reach.Past[2]:0.0} B{reach.Past[3]:0.0} " +
        $"covers L{reach.Covered[0]:0.00} T{reach.Covered[1]:0.00} R{reach.Covered[2]:0.00} B{reach.Covered[3]:0.00}");
}
