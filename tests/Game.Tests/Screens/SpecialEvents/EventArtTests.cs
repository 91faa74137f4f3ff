using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level.Stage;
using SpecialEventType = BrindleHollow.Game.Services.SpecialEvent.SpecialEventType;

namespace BrindleHollow.Game.Tests.Screens.SpecialEvents;

public sealed class EventArtTests
{
    public static TheoryData<SpecialEventType> Types => [SpecialEventType.Clover, SpecialEventType.Cup, SpecialEventType.Star];

    // The event's item stands alone in the popups, large and turning: a stroke that runs past the picture's frame is
    // cut there with a hard straight edge, so every pixel of the frame's outermost rows and columns must be clear.
    [Theory]
    [MemberData(nameof(Types))]
    public void The_event_item_is_drawn_wholly_inside_its_frame(SpecialEventType type)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", StageBuilder.EventPicture(type));
        var image = ImageDecoder.RasterizeSvg(File.ReadAllBytes(path), path, 3);

        var cut = new List<string>();
        for (var x = 0; x < image.Width; x++)
        {
            Check(x, 0, "top");
            Check(x, image.Height - 1, "bottom");
        }
        for (var y = 0; y < image.Height; y++)
        {
            Check(0, y, "left");
            Check(image.Width - 1, y, "right");
        }
        Assert.True(cut.Count == 0, $"{type}: drawn up to the {string.Join(", ", cut)} edge of its frame.");

        void Check(int x, int y, string edge)
        {
            if (image.Rgba[(y * image.Width + x) * 4 + 3] > 0 && !cut.Contains(edge))
                cut.Add(edge);
        }
    }
}
