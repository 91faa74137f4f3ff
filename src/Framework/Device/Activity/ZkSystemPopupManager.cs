using System.Globalization;

namespace BrindleHollow.Framework.Device.Activity;

/// <summary>
/// The system popups: only the popup without buttons is shown on this platform; the others check that the manager
/// was initialized and show nothing. Texts go through the localization manager given at initialization, if any.
/// </summary>
public static class ZkSystemPopupManager
{
    public const string NoLocalizationManagerText = "ZkSystemPopupManager: You need to Initialize() it first!";

    private static readonly Dictionary<string, Action?> sendersCallback = new(StringComparer.Ordinal);
    private static bool initialized;
    private static ILocalizationManager? localizationManager;

    /// <summary>The first call stores the manager (none is allowed); later calls change nothing.</summary>
    public static void Initialize(ILocalizationManager? manager)
    {
        if (initialized)
            return;
        localizationManager = manager;
        initialized = true;
    }

    public static void ShowPopupWithoutButtons(string? title, string? message)
    {
        CheckInitialized();
        ZkActivity.ShowPopup(Prepare(title), Prepare(message), false, null, false);
    }

    public static void HidePopupWithoutButtons() => CheckInitialized();

    public static void ShowPopUp(string? title, string? message, string? buttonTitle, Action? callback) => CheckInitialized();

    public static void ShowPopUpWithTwoButtons(
        string? title,
        string? message,
        string? firstButtonTitle,
        string? secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout) => CheckInitialized();

    /// <summary>Names a callback for a popup that reports its button by name; none gives the empty name.</summary>
    public static string CheckCallback(Action? callback)
    {
        if (callback == null)
            return "";
        var name = Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
        lock (sendersCallback)
            sendersCallback.Add(name, callback);
        return name;
    }

    /// <summary>Runs the callback of that name once and forgets it; an unknown name does nothing.</summary>
    public static void PopUpManagerCallback(string? callbackName)
    {
        if (string.IsNullOrEmpty(callbackName))
            return;
        Action? action;
        lock (sendersCallback)
        {
            if (!sendersCallback.Remove(callbackName, out action))
                return;
        }
        action?.Invoke();
    }

    private static void CheckInitialized()
    {
        if (!initialized)
            throw new InvalidOperationException(NoLocalizationManagerText);
    }

    private static string Prepare(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        return localizationManager?.LocalizedStringOrSource(text) ?? text;
    }
}
