using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Runs a game in its window: checks the display, starts the game on the player's folder through
/// <see cref="GameStart"/>, opens the window meanwhile, and runs the loop until the player quits. Both executables
/// start here. Where the folder cannot be taken, the window says why instead of the game.
/// </summary>
public static class GameHost
{
    /// <param name="firstScene">The catalogued scene to load once the window is open.</param>
    /// <param name="folderName">The name of the player's folder, so that a second program keeps its own files.</param>
    /// <param name="probe">Watches every frame, for measuring the game; none in play.</param>
    /// <param name="whileWindowOpens">
    /// Starts work for the first scene once the assets folder is known and before the window opens, such as its
    /// pictures rasterized on pool threads meanwhile; none when the first scene needs nothing ahead.
    /// </param>
    public static int Run(string firstScene, string folderName = PlayerFolder.Name, IFrameProbe? probe = null, Action? whileWindowOpens = null)
    {
        NativeHeap.Configure();
        var problem = DisplayProbe.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        // Before anything is said on the error stream, so that a quit asked for right after it is heard.
        using var signals = new QuitSignals();
        using var start = GameStart.Take(new StartOptions { DataFolder = PlayerFolder.Locate(folderName), FirstScene = firstScene });
        if (start.Problem == null)
            whileWindowOpens?.Invoke();
        // So does the work that needs no window: reading the player's files, and asking for a sound device, which
        // can take a good part of a second where there is none.
        var setUp = HostSetUp.Begin(start);
        var loop = new GameLoop();
        using var window = new WindowHost(loop, signals, probe);
        var opened = window.Open();
        using var audio = setUp.Finish();
        if (!opened)
        {
            const string NoWindow = "Brindle Hollow could not open its window: the display gave it no OpenGL context.";
            Console.Error.WriteLine(NoWindow);
            Log.Error(NoWindow);
            return 1;
        }

        Engine.Media.MediaPlayers.VideoPlayerFactory = static () => new Media.FfmpegVideoPlayer();
        Engine.Media.MediaPlayers.WebViewFactory = static () => new Media.ChromiumWebView();
        _ = Task.Run(static () => Media.ChromiumBrowser.RemoveStaleProfiles());
        start.Boot(loop);
        window.Run();
        Log.Info("Closed.");
        return start.Problem == null ? 0 : 1;
    }
}
