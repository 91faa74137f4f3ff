using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Scheduling;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>
/// The plugin's region lookup: whether the device is in the European Economic Area (or cannot tell). One lookup runs
/// at a time; callers that ask while it runs share its answer. Used on the main thread only.
/// </summary>
public sealed class ZkEeaLocationManager
{
    public const string METHOD_REQUEST_LOCATION = "ZkEEALocationManagerRequestLocation";
    public const string METHOD_IS_LOCATION_IN_EEA_OR_UNKNOWN = "ZkEEALocationManagerIsLocationInEEAOrUknown";
    public const string METHOD_IS_LOCATION_RECEIVED = "ZkEEALocationManagerIsLocationReceived";

    private static readonly List<Action<bool>> requestCallbacks = [];
    private static bool isRequestAvailable = true;

    private ZkEeaLocationManager()
    {
    }

    public static bool IsLocationInEeaOrUnknown => ZkAndroidJavaSingletone<ZkEeaLocationManager>.CallStatic<bool>(METHOD_IS_LOCATION_IN_EEA_OR_UNKNOWN);

    public static bool IsLocationReceived => ZkAndroidJavaSingletone<ZkEeaLocationManager>.CallStatic<bool>(METHOD_IS_LOCATION_RECEIVED);

    /// <summary>Queues <paramref name="callback"/> for the answer (true: in the area or unknown) and starts a lookup unless one runs.</summary>
    public static void RequestIsEeaLocation(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        requestCallbacks.Add(callback);
        if (!isRequestAvailable)
            return;
        isRequestAvailable = false;
        var settings = ZkPrivacySettings.Instance;
        var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<bool>(OnPluginAnswer), -1);
        ZkAndroidJavaSingletone<ZkEeaLocationManager>.CallStatic(
            METHOD_REQUEST_LOCATION, settings.publisherID, settings.maxSecondsBeforeEeaLocationResponse, proxy);
    }

    /// <summary>Hands the answer to every queued caller, in order, and allows the next lookup.</summary>
    public static void LocationReceived(bool result)
    {
        var callbacks = requestCallbacks.ToArray();
        requestCallbacks.Clear();
        isRequestAvailable = true;
        foreach (var callback in callbacks)
            callback(result);
    }

    // The answer comes on the plugin's thread; the queue belongs to the main thread.
    private static void OnPluginAnswer(bool result)
    {
        var scheduler = Scheduler.Instance;
        scheduler.CallMethodWithDelay(scheduler, () => LocationReceived(result), 0, false);
    }
}
