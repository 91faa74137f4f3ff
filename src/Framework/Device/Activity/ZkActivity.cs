using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Scheduling;

namespace BrindleHollow.Framework.Device.Activity;

/// <summary>
/// The plugin's activity: the visibility notice, native popups and toasts, the plugin's debug switch, and the
/// store's update and install-referrer queries. All members are static.
/// </summary>
public sealed class ZkActivity
{
    public const string METHOD_DEBUG_ENABLE = "ZkActivitySetDebugEnable";
    public const string METHOD_CALLBACK_CHANGE_VISIBLE_STATE = "ZkActivitySetCallbackChangeVisibleState";
    public const string METHOD_SHOW_TOAST = "ZkActivityShowToast";
    public const string METHOD_SHOW_POPUP = "ZkActivityShowPopup";
    public const string METHOD_IS_NEED_TO_UPDATE = "ZkActivityIsNeedToUpdate";
    public const string METHOD_PROCESS_REFERRER = "ZkActivityProcessReferrer";
    public const string METHOD_IS_REFERRER_INFO_VALID = "ZkActivityGetIsReferrerInfoValid";
    public const string METHOD_GET_REFERRER_SCHEME = "ZkActivityGetReferrerScheme";
    public const string METHOD_GET_REFERRER_INFO = "ZkActivityGetReferrerInfo";
    public const string METHOD_GET_REFERRER_STRING = "ZkActivityGetReferrerString";

    private static readonly int ButtonSlots = Enum.GetValues<ButtonIndex>().Length;
    private static Action<bool>? callbackChangeVisibleState;

    private ZkActivity()
    {
    }

    /// <summary>
    /// The activity's visibility: false arrives on the plugin's thread while the application is being hidden,
    /// true on the main thread one scheduler pass after it shows again. The first listener added to an empty list
    /// hands the plugin a callback; removing sends nothing.
    /// </summary>
    public static event Action<bool> OnChangeVisibleState
    {
        add
        {
            if (callbackChangeVisibleState == null)
            {
                var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<bool>(InvokeOnChangeVisibleState), -1);
                ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_CALLBACK_CHANGE_VISIBLE_STATE, proxy);
            }
            callbackChangeVisibleState += value;
        }
        remove => callbackChangeVisibleState -= value;
    }

    public static bool IsNeedUpdate => ZkAndroidJavaSingletone<ZkActivity>.CallStatic<bool>(METHOD_IS_NEED_TO_UPDATE);

    public static bool IsReferrerInfoValid => ZkAndroidJavaSingletone<ZkActivity>.CallStatic<bool>(METHOD_IS_REFERRER_INFO_VALID);

    public static string? ReferrerScheme => ZkAndroidJavaSingletone<ZkActivity>.CallStatic<string>(METHOD_GET_REFERRER_SCHEME);

    public static string? ReferrerInfo => ZkAndroidJavaSingletone<ZkActivity>.CallStatic<string>(METHOD_GET_REFERRER_INFO);

    public static string? ReferrerString => ZkAndroidJavaSingletone<ZkActivity>.CallStatic<string>(METHOD_GET_REFERRER_STRING);

    public static void SetDebugEnable(bool value) => ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_DEBUG_ENABLE, value);

    public static void ShowToast(string? text) => ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_SHOW_TOAST, text);

    public static void ProcessReferrer() => ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_PROCESS_REFERRER);

    /// <summary>
    /// Shows a native popup. Each button takes the slot of its index (positive, negative, neutral; a later button of
    /// the same index replaces an earlier one, another index is skipped); a click runs its callback on the plugin's thread.
    /// </summary>
    public static void ShowPopup(string? title, string? message, bool isCancelable, ZkAndroidButtonOnPopup[]? buttons, bool isBoldAcceptButton)
    {
        CustomDebug.Log("ShowPopup " + title + ": " + message);
        var labels = new string?[ButtonSlots];
        var proxies = new ZkAndroidJavaCallback.AndroidJavaProxyCallback?[ButtonSlots];
        foreach (var button in buttons ?? [])
        {
            var slot = (int)button.index;
            if (slot < 0 || slot >= ButtonSlots)
                continue;
            labels[slot] = button.label;
            proxies[slot] = ZkAndroidJavaCallback.ProxyCallback(button.clickCallback, -1);
        }
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic(
            METHOD_SHOW_POPUP, title, message, isCancelable, labels, proxies[0], proxies[1], proxies[2], isBoldAcceptButton);
    }

    // The plugin's notice, on its thread.
    private static void InvokeOnChangeVisibleState(bool isVisible)
    {
        var listeners = callbackChangeVisibleState;
        if (listeners == null)
            return;
        if (!isVisible)
        {
            listeners(false);
            return;
        }
        var scheduler = Scheduler.Instance;
        scheduler.CallMethodWithDelay(scheduler, static () => callbackChangeVisibleState?.Invoke(true), 0, false);
    }
}
