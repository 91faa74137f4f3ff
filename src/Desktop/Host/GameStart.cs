using System.Reflection;
using BrindleHollow.Content.DevMenu;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Native;
using BrindleHollow.Synth;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The game's one start-up, in its window or without one: takes the player's folder (its lock and its log), reads
/// what the folder keeps for the start (the install's identifier, the desktop settings), then installs the phone's
/// services over the loop and loads the first scene. When the folder cannot be taken, it opens the stranded scene
/// instead, which names the file in the way and what is wrong with it. The window's host does its own work between
/// the three steps; a run without a window takes them in a row through <see cref="Run"/>.
/// </summary>
public sealed class GameStart : IDisposable
{
    private readonly StartOptions options;
    private readonly UnhandledExceptionEventHandler unhandled = static (_, e) => Log.Write(LogLevel.Exception, "Unhandled: " + e.ExceptionObject);
    private InstanceLock? instance;
    private PlayerLog? log;
    private IServiceDescriptor? logRegistration;
    private bool trimming;

    private GameStart(StartOptions options) => this.options = options;

    /// <summary>Why the game cannot start on its folder; none while it can.</summary>
    public StartProblem? Problem { get; private set; }

    /// <summary>The phone's services, once <see cref="Boot"/> has installed them; none on a stranded start.</summary>
    public NativePlugin? Native { get; private set; }

    /// <summary>This run's log in the player's folder; none when it could not be opened.</summary>
    public PlayerLog? PlayerLog => log;

    public string DataFolder => options.DataFolder;

    public string AssetsFolder => options.AssetsFolder;

    /// <summary>All three steps in a row, for a run without a window.</summary>
    public static GameStart Run(GameLoop loop, StartOptions options)
    {
        var start = Take(options);
        start.ReadPlayersFiles();
        start.Boot(loop);
        return start;
    }

    /// <summary>
    /// Takes the player's folder for this run: its lock, so that no second copy writes the same files, and its log.
    /// What stands in the way is kept as the <see cref="Problem"/>; nothing is thrown.
    /// </summary>
    public static GameStart Take(StartOptions options)
    {
        var start = new GameStart(options);
        start.TakeFolder();
        Application.Version = Version();
        Application.DataFolder = options.DataFolder;
        Application.AssetsFolder = options.AssetsFolder;
        if (start.log != null)
            Log.Info($"Brindle Hollow {Application.Version} starting; player's folder {Application.DataFolder}");
        if (start.Problem == null)
        {
            // The vector renderer's one-time set-up runs on a pool thread meanwhile, not in the first frame.
            _ = ImageLoader.WarmUp();
        }
        return start;
    }

    /// <summary>
    /// Reads the install's identifier and the desktop settings from the player's folder and sets them for the game;
    /// a folder that keeps the identifier from being read or written stops the start. It touches neither the loop
    /// nor the window, so it may run on a thread of its own while the window opens.
    /// </summary>
    public void ReadPlayersFiles()
    {
        if (Problem != null)
            return;
        try
        {
            Application.DeviceId = DeviceIdentity.Load(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Strand(StartProblem.Of(Path.Combine(options.DataFolder, DeviceIdentity.FileName), e));
            return;
        }
        DesktopSettings.Current = DesktopSettingsReader.Read(options.AssetsFolder, options.DataFolder);
#if DEBUG
        Application.IsDebug = true;
#else
        Application.IsDebug = DesktopSettings.Current.Debug;
#endif
    }

    /// <summary>
    /// Installs the phone's services and the game's sounds over <paramref name="loop"/> and loads the first scene,
    /// with the cheat menu when the settings switch it on; on a stranded start, loads the stranded scene alone.
    /// </summary>
    public void Boot(GameLoop loop)
    {
        if (Problem is { } problem)
        {
            StartupHooks.RunOnce();
            StrandedScene.Register(problem.File, problem.Cause);
            loop.Scenes.Load(StrandedScene.Name, SceneLoadMode.Single);
            return;
        }
        Native = NativePlugin.Install(loop, new NativeOptions
        {
            DataFolder = options.DataFolder,
            AssetsFolder = options.AssetsFolder,
            InstallId = options.InstallId ?? Application.DeviceId,
            Network = options.Network ?? DesktopSettings.Current.Network,
            Region = options.Region ?? DesktopSettings.Current.Region,
            AdFill = DesktopSettings.Current.AdFill,
            CheckNotificationsByTimer = options.CheckNotificationsByTimer,
            StartOpener = options.StartOpener,
        });
        (options.RegisterSounds ?? RenderScores)(options.AssetsFolder);
        ImageLoader.Drained += NativeHeap.TrimSoon;
        trimming = true;
        StartupHooks.RunOnce();
        loop.Scenes.SceneUnloaded += static _ => NativeHeap.TrimSoon();
        options.BeforeFirstScene?.Invoke();
        loop.Scenes.Load(options.FirstScene, SceneLoadMode.Single);
        CheatMenu.InstallWhenEnabled(loop);
    }

    /// <summary>Takes down the services, closes the log and lets the folder go.</summary>
    public void Dispose()
    {
        Native?.Dispose();
        Native = null;
        if (trimming)
            ImageLoader.Drained -= NativeHeap.TrimSoon;
        trimming = false;
        if (log != null)
        {
            Log.RemoveSink(log);
            if (logRegistration != null)
                Framework.Foundation.Facade.Services.Container.RemoveService(logRegistration);
            logRegistration = null;
            AppDomain.CurrentDomain.UnhandledException -= unhandled;
            log.Dispose();
            log = null;
        }
        instance?.Dispose();
        instance = null;
    }

    private void TakeFolder()
    {
        var folder = options.DataFolder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Strand(File.Exists(folder) ? new StartProblem(folder, StartProblem.FileInPlace) : StartProblem.Of(folder, e));
            return;
        }
        var lockFile = Path.Combine(folder, InstanceLock.FileName);
        try
        {
            instance = InstanceLock.TryAcquire(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Strand(StartProblem.Of(lockFile, e));
            return;
        }
        if (instance == null)
        {
            // The running copy's log gets the note; this copy's window says it too.
            Console.Error.WriteLine(StartProblem.AlreadyRunning);
            try
            {
                PlayerLog.Append(folder, LogLevel.Error, StartProblem.AlreadyRunning);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{Path.Combine(folder, PlayerLog.FileName)}: {e.Message}");
            }
            Problem = new StartProblem(lockFile, StartProblem.AlreadyRunning);
            return;
        }
        try
        {
            log = new PlayerLog(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Strand(StartProblem.Of(Path.Combine(folder, PlayerLog.FileName), e));
            return;
        }
        Log.AddSink(log);
        // Kept to be taken out again, so that the next start in the same process can name its own log.
        var registration = Framework.Foundation.Facade.Services.CreateService<ILogFile, PlayerLog>(log);
        registration.AsSingleton();
        logRegistration = (IServiceDescriptor)registration;
        AppDomain.CurrentDomain.UnhandledException += unhandled;
    }

    private void Strand(StartProblem problem)
    {
        Problem = problem;
        Console.Error.WriteLine(problem);
        Log.Error(problem.ToString());
    }

    private static void RenderScores(string assetsFolder)
    {
        ScoreClips.RegisterFolder(Path.Combine(assetsFolder, "audio"));
        _ = AudioClips.Prepare().ContinueWith(_ => NativeHeap.TrimSoon(), TaskScheduler.Default);
    }

    // The informational version without the source revision the build appends.
    private static string Version()
    {
        var version = typeof(GameStart).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }
}
