/*
 * Starts the built game as a separate process on an X display and checks it from outside, through
 * its exit code, error stream and log file. The display is shared by the tests of the class, while
 * the test framework builds a new instance for each case, which gives it an empty data folder of
 * its own. Tests wait for a log line before they act, since the log is how they learn what the
 * game has reached.
 */
using System.Diagnostics;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop.Tests.Window;

[Collection(SharedEngineState.Name)]
public sealed class WindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string display;
    private readonly string dataHome = Directory.CreateTempSubdirectory("window-tests-").FullName;

    public WindowTests(VirtualDisplay virtualDisplay) => display = virtualDisplay.Name;

    /// <summary>
    /// The type is written with its namespace because this property hides its simple name.
    /// </summary>
    private string PlayerFolder => Path.Combine(dataHome, Desktop.Host.PlayerFolder.Name);

    /// <summary>
    /// The game creates the log some time after it starts, so a missing file reads as no lines and
    /// the callers keep polling.
    /// </summary>
    private string[] LogLines() => File.Exists(Path.Combine(PlayerFolder, PlayerLog.FileName))
        ? File.ReadAllLines(Path.Combine(PlayerFolder, PlayerLog.FileName))
        : [];

    private void WaitForLog(string text, double seconds = 20)
    {
        if (!LogSays(text, seconds))
            throw new TimeoutException($"The log never said '{text}':\n{string.Join('\n', LogLines())}");
    }

    private bool LogSays(string text, double seconds)
    {
        var waited = Stopwatch.StartNew();
        // The log is searched from its beginning and before the clock is checked, so text written
        // earlier counts at once.
        while (!LogLines().Any(l => l.Contains(text, StringComparison.Ordinal)))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(seconds))
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    // The window system drops a press and release that fall inside one frame, and the first frames of a cold start are
    // long, so the press is held and given again until the game reports it.
    private void InputUntilLogged(string text, Action input)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            input();
            if (LogSays(text, 3))
                return;
        }
        // After four tries of about three seconds each, this last wait throws with the whole log
        // in its message.
        WaitForLog(text, 1);
    }

    /// <summary>
    /// Runs after the test method has disposed its game processes, so they no longer write to the
    /// folder when it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    [Theory]
    [InlineData(null, "Brindle Hollow needs a graphical display to open its window, and none was found (DISPLAY is not set).")]
    [InlineData(":987", "Brindle Hollow cannot open its window: the display ':987' does not answer.")]
    public void Without_a_display_it_says_so_in_one_sentence_and_exits_with_1(string? unusable, string sentence)
    {
        using var game = GameProcess.Start(dataHome, unusable);
        Assert.Equal(1, game.WaitForExit());
        Assert.Equal(sentence, game.Errors.Trim());
        Assert.False(Directory.Exists(PlayerFolder));
    }

    [Fact]
    public void A_click_arrives_in_game_pixels_a_second_copy_is_refused_and_SIGTERM_quits_cleanly()
    {
        // The settings must be in place before the start, and writing a file does not create its
        // folder.
        Directory.CreateDirectory(Path.Combine(PlayerFolder, "settings"));
        // F1 stands for four fingers only while cheats are on.
        File.WriteAllText(Path.Combine(PlayerFolder, DesktopSettingsReader.RelativePath), """{ "debug": true, "cheats": true }""");
        using var game = GameProcess.Start(dataHome, display);
        WaitForLog("starting; player's folder " + PlayerFolder);
        WaitForLog("Window open");
        var (window, height) = GameProcess.FindWindow(display);

        // The pointer is placed 200 pixels below the window's top, while the game counts y from
        // the bottom: in a window 1000 high it logs 800.
        InputUntilLogged($"Input: finger 0 down at (100, {height - 200})",
            () => GameProcess.Run(display, "xdotool", "mousemove", "--window", window, "100", "200", "mousedown", "1", "sleep", "0.3", "mouseup", "1"));
        InputUntilLogged("Input: finger 103 down", () => GameProcess.Run(display, "xdotool", "keydown", "F1", "sleep", "0.3", "keyup", "F1"));
        // The text is a prefix that also matches finger 103, so one F1 press must have logged four
        // fingers.
        Assert.Equal(4, LogLines().Count(l => l.Contains("Input: finger 10", StringComparison.Ordinal)));

        // The second copy says so in a window of its own and on its error stream, and ends with a failure when told to.
        using (var second = GameProcess.Start(dataHome, display))
        {
            // The second copy stays open after refusing, so its error stream is polled instead of
            // waiting for it to exit.
            var watch = Stopwatch.StartNew();
            while (!second.Errors.Contains("already running on this player's folder", StringComparison.Ordinal) && watch.Elapsed.TotalSeconds < 30)
                Thread.Sleep(50);
            Assert.Contains("already running on this player's folder", second.Errors);
            second.Terminate();
            Assert.Equal(1, second.WaitForExit());
        }
        WaitForLog("ERROR Brindle Hollow is already running");

        // The log's last two lines are compared only after the exit, when nothing more can be
        // added to them.
        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.EndsWith("INFO Quitting.", LogLines()[^2]);
        Assert.EndsWith("INFO Closed.", LogLines()[^1]);
        Assert.Matches("^[0-9a-f]{32}$", File.ReadAllText(Path.Combine(PlayerFolder, DeviceIdentity.FileName)));
    }

    [Fact]
    public void Closing_the_window_quits_cleanly()
    {
        using var game = GameProcess.Start(dataHome, display);
        WaitForLog("Window open");
        var (window, _) = GameProcess.FindWindow(display);

        X11WindowManager.Close(display, window);

        Assert.Equal(0, game.WaitForExit());
        Assert.EndsWith("INFO Closed.", LogLines()[^1]);
    }
}
