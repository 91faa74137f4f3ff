/*
 * Checks the application manager from boot to quit: start-up order, frame updates, the back key,
 * pausing, memory warnings and the personal data lock. Each fact has Isolated run a private body
 * by name. A body calls Start for a loop and native side over an empty folder, prepares events,
 * preferences or services, and in most cases calls Boot to put the manager in the scene.
 * StartupProbe.Hold keeps start-up waiting until Release, which leaves time to inspect the state
 * or attach a following flow state with After.
 */
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Native;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Flow;

// Each case runs in a fresh copy of the libraries: the manager's events, the sequencer, the container and the
// preferences store are the process's own.
public sealed class ApplicationManagerTests
{
    [Fact]
    public void Start_up_ends_with_the_version_check_and_the_started_event_before_the_next_state() =>
        Isolated.Run(typeof(ApplicationManagerTests), nameof(StartUpEnds));

    [Fact]
    public void The_frame_loop_reaches_the_updater_only_after_start_up_and_while_the_game_runs() =>
        Isolated.Run(typeof(ApplicationManagerTests), nameof(FrameLoop));

    [Fact]
    public void A_second_back_press_within_two_seconds_quits() =>
        Isolated.Run(typeof(ApplicationManagerTests), nameof(BackKey), false);

    [Fact]
    public void With_personal_data_deleted_nothing_starts_but_the_back_key_and_quitting_still_work() =>
        Isolated.Run(typeof(ApplicationManagerTests), nameof(BackKey), true);

    [Fact]
    public void Pausing_and_a_memory_warning_flush_the_preferences_first_and_quitting_ends_the_first_launch() =>
        Isolated.Run(typeof(ApplicationManagerTests), nameof(Lifecycle));

    [Fact]
    public void The_personal_data_lock_cannot_be_cleared_once_set() =>
        Isolated.Run(typeof(ApplicationManagerTests), nameof(Lock));

    private static void StartUpEnds()
    {
        using var run = Start();
        var test = run.Test;
        // The stored 1.0 differs from the running 1.1, which is what makes the version event fire;
        // both are set before Boot.
        CustomPlayerPrefs.SetString(PlayerPrefsKeys.ApplicationVersion, "1.0");
        Application.Version = "1.1";
        var heard = new List<string>();
        ApplicationManager.OnApplicationVersionChanged += () => heard.Add("version changed");
        ApplicationManager.OnApplicationStarted += () => heard.Add("started");
        StartupProbe.Hold = true;

        var manager = Boot(test);
        // The probe still holds start-up, so the launcher has not moved on and the extra state can
        // be attached as its successor.
        var next = After(GameFlowBuilder.LauncherState!, () => heard.Add("next entered"));
        Assert.Equal("app_launch", ((FlowSequencer)FlowSequencer.Instance).CurrentState?.StateAlias);
        Assert.False(manager.IsApplicationInitialized);

        StartupProbe.Release();
        // The test runs no frame between Release and this check, so the rest of start-up, up to
        // entering the next state, completes within that call.
        Assert.Equal(["version changed", "started", "next entered"], heard);
        Assert.True(manager.IsApplicationInitialized);
        Assert.Equal("1.1", CustomPlayerPrefs.GetString(PlayerPrefsKeys.ApplicationVersion));
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Same(next, ((FlowSequencer)FlowSequencer.Instance).CurrentState);
    }

    private static void FrameLoop()
    {
        using var run = Start();
        var test = run.Test;
        // A first start ever: the version is stored, and no change is told.
        var changed = 0;
        ApplicationManager.OnApplicationVersionChanged += () => changed++;
        var updater = new UpdaterService();
        var counted = new Counted();
        updater.Register(counted);
        var game = new FakeGame();
        Facade.CreateServiceSingleton<IUpdaterService, UpdaterService>(updater);
        Facade.CreateServiceSingleton<IGameService, FakeGame>(game);
        StartupProbe.Hold = true;
        Boot(test);
        After(GameFlowBuilder.LauncherState!, static () => { });

        test.Frames(5);
        Assert.Equal((0, 0), (counted.Frames, counted.LateFrames));

        StartupProbe.Release();
        Assert.Equal(0, changed);
        Assert.Equal(Application.Version, CustomPlayerPrefs.GetString(PlayerPrefsKeys.ApplicationVersion));
        test.Frames(5);
        // Frames that passed while start-up was held are not made up later: exactly the five new
        // ones are counted. Fixed steps need not match frames one to one, so only their presence
        // is checked.
        Assert.Equal((5, 5), (counted.Frames, counted.LateFrames));
        Assert.True(counted.Steps > 0);

        // The flag is set directly and not through PauseGame, so OnGamePaused is not raised and
        // the updates have to stop on the property alone.
        game.IsGamePaused = true;
        var steps = counted.Steps;
        var escapes = 0;
        ApplicationManager.OnEscapeButtonClicked += () => escapes++;
        Press(test);
        test.Frames(5);
        // The press runs two frames and five more follow, yet the three counters stay as they
        // were, while the escape event still comes through.
        Assert.Equal((5, 5, steps), (counted.Frames, counted.LateFrames, counted.Steps));
        Assert.Equal(1, escapes);
    }

    private static void BackKey(bool personalDataDeleted)
    {
        using var run = Start();
        var test = run.Test;
        // The lock has to be stored before Boot, which then leaves LauncherState null.
        if (personalDataDeleted)
            CustomPlayerPrefs.SetBool(PlayerPrefsKeys.IsGdprDataDeleted, true);
        var escapes = 0;
        ApplicationManager.OnEscapeButtonClicked += () => escapes++;
        // The back key answers while the services are still starting.
        StartupProbe.Hold = true;
        Boot(test);
        Assert.Equal(personalDataDeleted, GameFlowBuilder.LauncherState == null);

        Press(test);
        test.Frames();
        // The first press shows the exit message and opens the two-second window. After 2.1
        // seconds the second press comes too late and counts as a first press again; the third
        // follows about 1.5 seconds later and quits. All three raise the escape event.
        Assert.Equal(ApplicationManager.ExitMessage, run.Native.Overlay.Toast?.Text);
        test.Run(2.1);
        Press(test);
        Assert.False(Application.QuitRequested);
        test.Run(1.5);
        Press(test);
        Assert.True(Application.QuitRequested);
        Assert.Equal(3, escapes);

        // Quitting flushes the store even when no preferences service ever started.
        CustomPlayerPrefs.SetInt("left_behind", 4);
        test.Loop.NotifyQuit();
        Assert.Contains("left_behind", StoredText());
        Assert.Empty(test.Exceptions);
    }

    private static void Lifecycle()
    {
        using var run = Start();
        var test = run.Test;
        var prefs = new PlayerPrefsService();
        prefs.Register(Facade.Container, static () => { }, static (_, _) => { });
        prefs.Common.IsFirstLaunch = true;
        StartupProbe.Hold = true;
        Boot(test);
        var heard = new List<string>();
        // The handler reads the file at the moment it is called, so "stored True" on pausing
        // proves that the flush came before the event. On resuming it is true because the earlier
        // flush is still on disk.
        ApplicationManager.OnApplicationPaused += paused => heard.Add($"paused {paused}, stored {StoredText().Contains("before_pause", StringComparison.Ordinal)}");
        ApplicationManager.OnApplicationFocusChanged += focused => heard.Add($"focus {focused}");
        ApplicationManager.OnApplicationUnload += () => heard.Add("unload");

        CustomPlayerPrefs.SetInt("before_pause", 1);
        test.Loop.NotifyPaused(true);
        CustomPlayerPrefs.SetInt("before_resume", 1);
        test.Loop.NotifyPaused(false);
        // Resuming does not flush, so before_resume stays out of the file until the memory warning
        // writes it.
        Assert.DoesNotContain("before_resume", StoredText());
        // A system short of memory may end the game next: what is set so far is kept.
        ApplicationManager.OnApplicationMemoryWarning += () => heard.Add("memory warning");
        ZkMemoryWarningManager.MemoryWarningCallback();
        Assert.Contains("before_resume", StoredText());
        CustomPlayerPrefs.SetInt("before_quit", 1);
        test.Loop.NotifyFocus(false);
        test.Loop.NotifyQuit();

        Assert.Equal(["paused True, stored True", "paused False, stored True", "memory warning", "focus False", "unload"], heard);
        Assert.False(prefs.Common.IsFirstLaunch);
        Assert.Contains("before_quit", StoredText());
    }

    private static void Lock()
    {
        using var run = Start();
        var test = run.Test;
        // Writing false while the lock is off is allowed; going from true back to false is what
        // throws.
        ApplicationManager.IsGdprDataDeleted = false;
        ApplicationManager.IsGdprDataDeleted = true;
        var error = Assert.Throws<ArgumentException>(() => ApplicationManager.IsGdprDataDeleted = false);
        // The message is compared whole, so giving the exception a parameter name would break this
        // check: .NET appends that name to Message.
        Assert.Equal("Unlocking app after GDPR data deleting is not available.", error.Message);
        Assert.True(ApplicationManager.IsGdprDataDeleted);
    }

    /// <summary>A loop with the native side installed over a player's folder of its own.</summary>
    private static Run Start()
    {
        // A new folder per run means no preferences file, and so no stored version, at the start.
        // It is set before Install, which takes it as an option.
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-app-").FullName;
        StartupProbe.Configure();
        var test = new TestLoop();
        return new Run(test, NativePlugin.Install(test.Loop, new NativeOptions { DataFolder = Application.DataFolder, CheckNotificationsByTimer = false }));
    }

    /// <summary>The boot scene's two objects: the loader cover and the manager that points at it.</summary>
    private static ApplicationManager Boot(TestLoop test)
    {
        var cover = new SceneObject("Loader Cover");
        var loader = cover.Add<CustomLoaderScreen>();
        loader.loaderScreen = cover.Add<LoaderScreen>();
        test.Scene.Add(cover);
        var owner = new SceneObject("Application");
        var manager = owner.Add<ApplicationManager>();
        // The cover enters the scene first and this field is filled before the manager does, so
        // the manager has its loader when it goes live.
        manager.loaderScreen = loader;
        test.Scene.Add(owner);
        return manager;
    }

    private static SequencerState After(SequencerState launcher, Action entered)
    {
        var next = FlowSequencer.Instance.CreateState<Entered>("next", null, null);
        next.OnEnterEvent += entered;
        // Ahead of the game's own road, which needs services that this run does not start.
        launcher.GoesTo(next, (int)TransitionPriority.High);
        return next;
    }

    private static void Press(TestLoop test)
    {
        // The key is down for one frame and up for another, so a press costs two frames and the
        // next one counts as new.
        InputState.KeyDown(Key.Escape);
        test.Frames();
        InputState.KeyUp(Key.Escape);
        test.Frames();
    }

    /// <summary>
    /// Reads the file and not the store in memory, so a value shows up only after a flush. With no
    /// file yet it returns empty text, which lets callers search the result without a check.
    /// </summary>
    private static string StoredText()
    {
        var file = Path.Combine(Application.DataFolder, "preferences.json");
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }

    private sealed class Entered : SequencerState;

    private sealed record Run(TestLoop Test, NativePlugin Native) : IDisposable
    {
        public void Dispose()
        {
            // The native side was installed on the loop, so it is taken down first, in reverse
            // order of creation.
            Native.Dispose();
            Test.Dispose();
        }
    }

    /// <summary>
    /// Implements the three update interfaces, so one Register call feeds all three counters.
    /// </summary>
    private sealed class Counted : IUpdatable, IFixedUpdatable, ILateUpdatable
    {
        public int Frames { get; private set; }

        public int Steps { get; private set; }

        public int LateFrames { get; private set; }

        public void CustomUpdate(float deltaTime) => Frames++;

        public void CustomFixedUpdate(float fixedDeltaTime) => Steps++;

        public void CustomLateUpdate(float deltaTime) => LateFrames++;
    }

    private sealed class FakeGame : IGameService
    {
        public event Action<bool>? OnGamePaused;

        public bool IsGamePaused { get; set; }

        public GlobalGameConfig GlobalConfig { get; } = new();

        public bool Muted { get; private set; }

        public void PauseGame(bool isPaused)
        {
            IsGamePaused = isPaused;
            OnGamePaused?.Invoke(isPaused);
        }

        public void MuteGame() => Muted = true;
    }
}
