using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// The boot scene's component between the engine and the game: it turns the engine's focus, pause and quit notices
/// into static events that the services subscribe to, and holds the lock that stops the game for good once the
/// player's personal data were deleted.
/// </summary>
public sealed class ApplicationManager : Component
{
    /// <summary>Start-up finished; raised once.</summary>
    public static event Action? OnApplicationStarted;

    public static event Action? OnApplicationMemoryWarning;

    /// <summary>True when paused, false when resumed.</summary>
    public static event Action<bool>? OnApplicationPaused;

    /// <summary>True when focus is gained, false when it is lost.</summary>
    public static event Action<bool>? OnApplicationFocusChanged;

    /// <summary>The application is quitting.</summary>
    public static event Action? OnApplicationUnload;

    public static event Action? OnApplicationVersionChanged;

    public static event Action? OnEscapeButtonClicked;

    public static event Action? OnPersonalDataDeleted;

    /// <summary>The saved personal-data-deleted lock: once true it can never be cleared.</summary>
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

    /// <summary>Raises <see cref="OnApplicationStarted"/>: start-up is over.</summary>
    public static void RaiseApplicationStarted() => OnApplicationStarted?.Invoke();

    /// <summary>The device reported low memory: tells the listeners, then flushes the preferences.</summary>
    public static void RaiseMemoryWarning()
    {
        OnApplicationMemoryWarning?.Invoke();
        CustomPlayerPrefs.Save();
    }

    public static void RaiseApplicationVersionChanged() => OnApplicationVersionChanged?.Invoke();

    public static void RaiseEscapeButtonClicked() => OnEscapeButtonClicked?.Invoke();

    public static void RaisePersonalDataDeleted() => OnPersonalDataDeleted?.Invoke();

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
        if (CachedServices.PlayerPrefs is { Common.IsFirstLaunch: true } prefs)
            prefs.Common.IsFirstLaunch = false;
        CustomPlayerPrefs.Save();
    }
}
