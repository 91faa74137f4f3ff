namespace BrindleHollow.Framework.Device.Reachability;

/// <summary>How the device reaches the network; the plugin reports the same numbers.</summary>
public enum NetworkStatus
{
    NotReachable = 0,
    ReachableViaWwan = 1,
    ReachableViaWiFi = 2,
}
