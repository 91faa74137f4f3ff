using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Kit.Flow;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// The boot scene's component that starts the game and then stands between the engine and the game: it builds and
/// runs the state graph, drives the updater once start-up is over, handles the back key, turns the engine's focus,
/// pause and quit notices into static events, keeps the stored application version, holds the lock that stops
/// the game for good once the player's personal data were deleted, and tells the player once a run when the saved
/// progress cannot be written.
/// </summary>
public sealed class ApplicationManager : Component
{
    public const float TimeForCloseDoubleEscapePress = 2.0f;
    public const string ExitMessage = "Press Back to exit";
    public const string SaveFailedMessage = "Your progress can't be saved right now";

    public CustomLoaderScreen? loaderScreen;

    [NotCopied]
    private bool shouldQuitApp;

    [NotCopied]
    private bool isApplicationInitialized;

    [NotCopied]
    private LauncherState? launcher;

    [NotCopied]
    private bool wasSaveFailureShown;

    [NotCopied]
    private PreferencesStore? store;

    /// <summary>Start-up finished; raised once.</summary>
    public static event Action? OnApplicationStarted;

    /// <summary>The device reported low memory.</summary>
    public static event Action? OnApplicationMemoryWarning;

    /// <summary>True when paused, false when resumed.</summary>
    public static event Action<bool>? OnApplicationPaused;

    /// <summary>True when focus is gained, false when it is lost.</summary>
    public static event Action<bool>? OnApplicationFocusChanged;

    /// <summary>The application is quitting.</summary>
    public static event Action? OnApplicationUnload;

    /// <summary>The running version differs from the one stored at the last start.</summary>
    public static event Action? OnApplicationVersionChanged;

    /// <summary>The back key was pressed.</summary>
    public static event Action? OnEscapeButtonClicked;

    /// <summary>The privacy manager reported that the player's personal data were deleted.</summary>
    public static event Action? OnPersonalDataDeleted;

    /// <summary>The stored personal-data-deleted lock: once true it can never be cleared.</summary>
    public static bool IsGdprDataDeleted
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.IsGdprDataDeleted, false);
        set
        {
            if (!value && IsGdprDataDeleted)
                throw new ArgumentException("Unlocking app after GDPR data deleting is not available.");
            CustomPlayerPrefs.SetBool(PlayerPrefsKeys.IsGdprDataDeleted, value);
        }
    }

    /// <summary>Whether start-up is over and the frame loop drives the updater.</summary>
    public bool IsApplicationInitialized => isApplicationInitialized;

    /// <summary>Raises <see cref="OnApplicationStarted"/>: start-up is over.</summary>
    public static void RaiseApplicationStarted() => OnApplicationStarted?.Invoke();

    /// <summary>Deletes every stored preference and flushes.</summary>
    public static void ResetPrefs()
    {
        CustomPlayerPrefs.DeleteAll();
        CustomPlayerPrefs.Save();
    }

    protected override void OnCreated()
    {
        // A player whose personal data were deleted stays on the boot scene for good.
        if (IsGdprDataDeleted)
            return;
        ZkMemoryWarningManager.RegisterMemoryWarning(MemoryWarning);
        ZkActivity.SetDebugEnable(CustomDebug.Enable);
        GameFlowBuilder.LoaderScreen = loaderScreen;
        GameFlowBuilder.Sequencer = FlowSequencer.Instance;
        GameFlowBuilder.DataStateService = DataStateService.Instance;
        GameFlowBuilder.Build();
        launcher = GameFlowBuilder.LauncherState!;
        launcher.OnExitEvent += LauncherState_OnExitEvent;
        launcher.OnStartupFailed += LauncherState_OnStartupFailed;
        GameFlowBuilder.Run();
    }

    protected override void OnEnabled()
    {
        ZkPrivacyManager.OnPersonalDataDeletingDetect += PersonalDataDeleted;
        store = PreferencesStore.Current;
        store.WriteFailed += PreferencesWriteFailed;
    }

    protected override void OnDisabled()
    {
        ZkPrivacyManager.OnPersonalDataDeletingDetect -= PersonalDataDeleted;
        store?.WriteFailed -= PreferencesWriteFailed;
        store = null;
    }

    protected override void OnFrame()
    {
        if (Running() is { } updater)
            updater.CustomUpdate(Time.Delta);
        if (Input.WasPressed(Key.Escape))
            EscapePressed();
    }

    protected override void OnPhysicsStep() => Running()?.CustomFixedUpdate(Time.FixedDelta);

    protected override void OnLateFrame() => Running()?.CustomLateUpdate(Time.Delta);

    protected override void OnFocus(bool focused) => OnApplicationFocusChanged?.Invoke(focused);

    protected override void OnPaused(bool paused)
    {
        if (paused)
            CustomPlayerPrefs.Save();
        OnApplicationPaused?.Invoke(paused);
    }

    protected override void OnQuit()
    {
        OnApplicationUnload?.Invoke();
        // With the personal-data lock set no service ever started, yet the store is still flushed.
        if (CachedServices.PlayerPrefs is { Common.IsFirstLaunch: true } prefs)
            prefs.Common.IsFirstLaunch = false;
        CustomPlayerPrefs.Save();
    }

    private IUpdaterService? Running() =>
        isApplicationInitialized && CachedServices.Game is not { IsGamePaused: true } ? CachedServices.Updater : null;

    private void LauncherState_OnExitEvent()
    {
        if (launcher != null)
        {
            launcher.OnExitEvent -= LauncherState_OnExitEvent;
            launcher.OnStartupFailed -= LauncherState_OnStartupFailed;
        }
        CheckApplicationVersion();
        isApplicationInitialized = true;
        OnApplicationStarted?.Invoke();
    }

    // The cover stays, so the player sees that the game stopped rather than a loader without end.
    private void LauncherState_OnStartupFailed(string reason) =>
        loaderScreen?.ShowFailure(Facade.GetService<ILogFile>()?.FilePath);

    private static void CheckApplicationVersion()
    {
        var stored = CustomPlayerPrefs.GetString(PlayerPrefsKeys.ApplicationVersion, "");
        if (string.IsNullOrEmpty(stored))
        {
            CustomPlayerPrefs.SetString(PlayerPrefsKeys.ApplicationVersion, Application.Version);
            return;
        }
        if (string.Equals(stored, Application.Version, StringComparison.Ordinal))
            return;
        CustomPlayerPrefs.SetString(PlayerPrefsKeys.ApplicationVersion, Application.Version);
        OnApplicationVersionChanged?.Invoke();
    }

    private void EscapePressed()
    {
        if (shouldQuitApp)
        {
            Application.Quit();
        }
        else
        {
            shouldQuitApp = true;
            ZkActivity.ShowToast(ExitMessage);
            Scheduler.Instance.CallMethodWithDelay(this, () => shouldQuitApp = false, TimeForCloseDoubleEscapePress, false);
        }
        OnEscapeButtonClicked?.Invoke();
    }

    private static void MemoryWarning()
    {
        OnApplicationMemoryWarning?.Invoke();
        CustomPlayerPrefs.Save();
    }

    private static void PersonalDataDeleted() => OnPersonalDataDeleted?.Invoke();

    // The log has every failed write; the player hears of it once a run, without being stopped.
    private void PreferencesWriteFailed()
    {
        if (wasSaveFailureShown)
            return;
        wasSaveFailureShown = true;
        ZkActivity.ShowToast(SaveFailedMessage);
    }
}
