using System.Reflection;
using BrindleHollow.Content.DevMenu;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Native;
using BrindleHollow.Synth;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Runs a game in its window: checks the display, takes the player's folder, opens the window, loads the first
/// scene and runs the loop until the player quits. Both executables start here.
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

        var dataFolder = PlayerFolder.Locate(folderName);
        InstanceLock? instance;
        PlayerLog log;
        try
        {
            instance = InstanceLock.TryAcquire(dataFolder);
            if (instance == null)
            {
                const string Refused = "Brindle Hollow is already running on this player's folder, so this copy does not start.";
                Console.Error.WriteLine(Refused);
                PlayerLog.Append(dataFolder, LogLevel.Error, Refused);
                return 1;
            }
            log = new PlayerLog(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Brindle Hollow cannot use its player's folder {dataFolder}: {e.Message}");
            return 1;
        }
        using var held = instance;
        using var logFile = log;
        Log.AddSink(log);
        Framework.Foundation.Facade.Services.CreateServiceSingleton<ILogFile, PlayerLog>(log);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Write(LogLevel.Exception, "Unhandled: " + e.ExceptionObject);
        using var signals = new QuitSignals();
        Application.Version = Version();
        Application.DataFolder = dataFolder;
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        Log.Info($"Brindle Hollow {Application.Version} starting; player's folder {Application.DataFolder}");
        // The vector renderer's one-time set-up runs on a pool thread while the window opens, not in the first frame.
        _ = ImageLoader.WarmUp();
        whileWindowOpens?.Invoke();
        // So does the work that needs no window: reading the settings, and asking for a sound device, which can
        // take a good part of a second where there is none.
        var setUp = HostSetUp.Begin(Application.AssetsFolder, dataFolder);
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

        using var native = NativePlugin.Install(loop);
        ScoreClips.RegisterFolder(Path.Combine(Application.AssetsFolder, "audio"));
        _ = AudioClips.Prepare().ContinueWith(_ => NativeHeap.TrimSoon(), TaskScheduler.Default);
        ImageLoader.Drained += NativeHeap.TrimSoon;
        Engine.Media.MediaPlayers.VideoPlayerFactory = static () => new Media.FfmpegVideoPlayer();
        Engine.Media.MediaPlayers.WebViewFactory = static () => new Media.ChromiumWebView();
        StartupHooks.RunOnce();
        loop.Scenes.SceneUnloaded += static _ => NativeHeap.TrimSoon();
        loop.Scenes.Load(firstScene, SceneLoadMode.Single);
        CheatMenu.InstallWhenEnabled(loop);
        window.Run();
        ImageLoader.Drained -= NativeHeap.TrimSoon;
        Log.Info("Closed.");
        Log.RemoveSink(log);
        return 0;
    }

    // The informational version without the source revision the build appends.
    private static string Version()
    {
        var version = typeof(GameHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }
}
