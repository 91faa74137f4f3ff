using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Tests.Pictures;

[Collection(SharedEngineState.Name)]
public sealed class PictureFrameTests
{
    private static readonly string Art = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    // Folders under the art folder, "*" standing for any one folder, and whether a picture there may be drawn to its
    // frame on purpose: scenery that stands on the floor or runs off the canvas fills an edge across most of its length.
    public static TheoryData<string, bool> Folders => new()
    {
        { "stages/*/items", false },
        { "stages/shared/events", false },
        { "stages/*/foreground", true },
        { "ui/icons", false },
        { "rewards/items", false },
        { "rewards", false },
        { "builder", false },
        { "builder/looks", false },
    };

    // A stroke or shape that runs past a picture's frame is cut there with a hard straight edge, so every pixel of the
    // frame's outermost rows and columns must be clear at the picture's own size. A picture drawn to an edge on purpose
    // fills it across most of its length; an outline cut off touches it along a short run.
    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_picture_is_drawn_wholly_inside_its_frame(string folder, bool filledEdgeOnPurpose)
    {
        var pictures = Pictures(folder);
        Assert.NotEmpty(pictures);

        var cut = new List<string>();
        foreach (var path in pictures)
        {
            var image = ImageDecoder.RasterizeSvg(File.ReadAllBytes(path), path, 1);
            var edges = new (string Name, float Drawn)[]
            {
                ("top", Drawn(image, 0, 0, 1, 0, image.Width)),
                ("bottom", Drawn(image, 0, image.Height - 1, 1, 0, image.Width)),
                ("left", Drawn(image, 0, 0, 0, 1, image.Height)),
                ("right", Drawn(image, image.Width - 1, 0, 0, 1, image.Height)),
            };
            if (filledEdgeOnPurpose && edges.Any(edge => edge.Drawn > 0.5f))
                continue;
            var touched = edges.Where(edge => edge.Drawn > 0).Select(edge => edge.Name).ToList();
            if (touched.Count > 0)
                cut.Add($"{Path.GetRelativePath(Art, path)} ({string.Join(", ", touched)})");
        }
        Assert.True(cut.Count == 0, $"Drawn up to the edge of their frames: {string.Join("; ", cut)}.");
    }

    private static List<string> Pictures(string folder)
    {
        IEnumerable<string> folders = [Art];
        foreach (var part in folder.Split('/'))
            folders = folders.SelectMany(parent => part == "*" ? Directory.EnumerateDirectories(parent) : [Path.Combine(parent, part)]);
        return folders.Where(Directory.Exists).SelectMany(f => Directory.EnumerateFiles(f, "*.svg")).Order(StringComparer.Ordinal).ToList();
    }

    // The share of one row or column of pixels that is drawn at all.
    private static float Drawn(DecodedImage image, int x, int y, int stepX, int stepY, int count)
    {
        var drawn = 0;
        for (var i = 0; i < count; i++, x += stepX, y += stepY)
        {
            if (image.Rgba[(y * image.Width + x) * 4 + 3] > 0)
                drawn++;
        }
        return (float)drawn / count;
    }
}
