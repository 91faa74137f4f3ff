using System.Diagnostics;
using System.Globalization;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Desktop.Tests.Window;

namespace BrindleHollow.Desktop.Tests.Demos;

/// <summary>The themed controls demo in a real window, worked with the mouse and keyboard.</summary>
[Collection(SharedEngineState.Name)]
public sealed class ControlsWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Folder = "BrindleHollow-Demos";

    private readonly string display;
    private readonly string dataHome = Directory.CreateTempSubdirectory("controls-window-").FullName;

    public ControlsWindowTests(VirtualDisplay virtualDisplay) => display = virtualDisplay.Name;

    private string LogPath => Path.Combine(dataHome, Folder, PlayerLog.FileName);

    private string[] LogLines() => File.Exists(LogPath) ? File.ReadAllLines(LogPath) : [];

    private int Count(string text) => LogLines().Count(l => l.Contains(text, StringComparison.Ordinal));

    private bool WaitForLog(string text, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        while (Count(text) == 0)
        {
            if (waited.Elapsed > within)
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    private void WaitForLog(string text)
    {
        if (!WaitForLog(text, TimeSpan.FromSeconds(20)))
            throw new TimeoutException($"The log never said '{text}':\n{string.Join('\n', LogLines())}");
    }

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    /// <summary>A point of the window given as shares of its width and height from the upper left.</summary>
    private static string[] At(string window, (int Width, int Height) size, float x, float y) =>
        ["mousemove", "--window", window, Pixels(size.Width * x), Pixels(size.Height * y)];

    private static string Pixels(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Presses and releases in separate frames, and leaves a frame before whatever comes next: a release and the
    /// next press within one frame are never seen, like a press and its release.
    /// </summary>
    private void Click(string window, (int, int) size, float x, float y) =>
        GameProcess.Run(display, "xdotool", [.. At(window, size, x, y), "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.1"]);

    [Fact]
    public void Clicks_reach_buttons_but_not_those_behind_a_popup_and_a_typed_name_is_submitted()
    {
        using var game = GameProcess.Start(dataHome, display, "BrindleHollow.Demos.dll", "Controls");
        WaitForLog("Window open");
        var (window, height) = GameProcess.FindWindow(display);
        var geometry = GameProcess.Run(display, "xdotool", "getwindowgeometry", window).Split("Geometry:")[1].Trim().Split('x');
        var size = (int.Parse(geometry[0], CultureInfo.InvariantCulture), height);
        // The panel pops in once the scene is built, which on a loaded machine can be seconds after the window
        // opens: Play is clicked until it answers, so that the controls stand where the layout puts them.
        var answered = Stopwatch.StartNew();
        do
        {
            if (answered.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"Play never answered:\n{string.Join('\n', LogLines())}");
            Click(window, size, 0.21f, 0.23f);
        }
        while (!WaitForLog("Controls: Play clicked", TimeSpan.FromSeconds(2)));

        Click(window, size, 0.78f, 0.23f);
        WaitForLog("Controls: Settings clicked");
        // The game takes clicks in order, so every earlier click on Play is in the log by now.
        var plays = Count("Controls: Play clicked");
        // The popup's dimmed backdrop takes taps from the moment it opens: Play is under it now.
        Click(window, size, 0.21f, 0.23f);
        // OK is where the layout puts it once the popup has popped in; until then a click may land beside it.
        var popped = Stopwatch.StartNew();
        do
        {
            if (popped.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"OK never answered:\n{string.Join('\n', LogLines())}");
            Click(window, size, 0.5f, 0.635f);
        }
        while (!WaitForLog("Controls: Popup OK clicked", TimeSpan.FromSeconds(2)));
        Assert.Equal(plays, Count("Controls: Play clicked"));

        // A closing popup lets taps through at once.
        Click(window, size, 0.5f, 0.815f);
        GameProcess.Run(display, "xdotool", "type", "--delay", "120", "Maple");
        GameProcess.Run(display, "xdotool", "keydown", "Return", "sleep", "0.1", "keyup", "Return");
        WaitForLog("Controls: name submitted 'Maple'");

        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
    }
}
