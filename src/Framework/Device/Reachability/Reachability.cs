namespace BrindleHollow.Framework.Device.Reachability;

/// <summary>A source of the network status, which hands every change to the setter it was made with.</summary>
public abstract class Reachability
{
    private static Action<NetworkStatus>? networkStatusSetter;

    protected Reachability(Action<NetworkStatus> setter) => Volatile.Write(ref networkStatusSetter, setter);

    /// <summary>The setter of the source made last; changes from any source go to it.</summary>
    protected static Action<NetworkStatus>? NetworkStatusSetter => Volatile.Read(ref networkStatusSetter);

    public abstract NetworkStatus GetNetworkStatus();
}
