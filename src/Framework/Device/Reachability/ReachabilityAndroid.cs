/*
 * Connects the plugin to the setter kept by the base class: the constructor registers the class
 * name and hands over a callback, and later notices run from that callback to the setter.
 * GetNetworkStatus asks the plugin directly on each call.
 */
using BrindleHollow.Framework.Device.Bridge;

namespace BrindleHollow.Framework.Device.Reachability;

/// <summary>The network status from the plugin's reachability class, whose change notices arrive on its thread.</summary>
public sealed class ReachabilityAndroid : Reachability
{
    public const string ClassWord = "ZkNetworkReachability";
    public const string METHOD_INIT = "ZkNetworkReachabilityInit";
    public const string METHOD_NETWORK_STATUS = "ZkNetworkReachabilityNetworkStatus";

    public ReachabilityAndroid(Action<NetworkStatus> setter)
        : base(setter)
    {
        ZkAndroidJavaSingletone<ReachabilityAndroid>.RegisterClassName(ClassWord);
        var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<int>(NetworkReachabilityChanged), -1);
        // The base constructor has already stored the setter, so a notice that arrives during this
        // call finds it.
        ZkAndroidJavaSingletone<ReachabilityAndroid>.CallStatic(METHOD_INIT, proxy);
    }

    /// <summary>
    /// The cast does not check the number; it relies on the plugin using the values of
    /// NetworkStatus.
    /// </summary>
    public override NetworkStatus GetNetworkStatus() =>
        (NetworkStatus)ZkAndroidJavaSingletone<ReachabilityAndroid>.CallStatic<int>(METHOD_NETWORK_STATUS);

    /// <summary>The plugin's change notice.</summary>
    public static void NetworkReachabilityChanged(int status) => NetworkStatusSetter?.Invoke((NetworkStatus)status);
}
