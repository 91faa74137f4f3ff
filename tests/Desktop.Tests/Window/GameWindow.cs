using System.Globalization;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// The game's window, clicked by xdotool: at shares of the portrait game area that it centres, or at a point of a
/// stage as the level's camera frames it.
/// </summary>
internal sealed class GameWindow
{
    private readonly string display;

    public GameWindow(string display)
    {
        this.display = display;
        (Id, _) = GameProcess.FindWindow(display);
    }

    public string Id { get; }

    /// <summary>Clicks at shares of the game area's width and height, holding the button down for <paramref name="milliseconds"/>.</summary>
    public void Click(float x, float y, int milliseconds = 150)
    {
        var (width, height) = Size();
        var gameWidth = Math.Min(width, height * 9f / 16f);
        Press((width - gameWidth) / 2 + gameWidth * x, height * y, milliseconds);
    }

    /// <summary>
    /// Clicks a point of a stage of <paramref name="stageSize"/> pixels, given from its upper-left corner. The level's
    /// camera shows the stage's whole height, and on a narrower screen its whole width, centred.
    /// </summary>
    public void ClickStage(float x, float y, float[] stageSize, int milliseconds)
    {
        var (width, height) = Size();
        var scale = Math.Min(width / stageSize[0], height / stageSize[1]);
        Press(width / 2f + (x - stageSize[0] / 2) * scale, height / 2f + (y - stageSize[1] / 2) * scale, milliseconds);
    }

    private (int Width, int Height) Size()
    {
        var size = GameProcess.Run(display, "xdotool", "getwindowgeometry", Id).Split("Geometry:")[1].Trim().Split('\n')[0].Split('x');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    // A press of no length is a press and a release in one command, as short as xdotool makes it.
    private void Press(float x, float y, int milliseconds)
    {
        var hold = milliseconds == 0 ? [] : new[] { "sleep", (milliseconds / 1000.0).ToString(CultureInfo.InvariantCulture) };
        GameProcess.Run(display, "xdotool", ["mousemove", "--window", Id, ((int)x).ToString(CultureInfo.InvariantCulture),
            ((int)y).ToString(CultureInfo.InvariantCulture), "mousedown", "1", .. hold, "mouseup", "1"]);
    }
}
