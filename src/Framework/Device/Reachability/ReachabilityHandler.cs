namespace BrindleHollow.Framework.Device.Reachability;

/// <summary>
/// The current network status of the whole system, from the plugin, with an event on every change. Changes arrive
/// on the plugin's thread, and the event is raised there.
/// </summary>
public sealed class ReachabilityHandler
{
    private static ReachabilityHandler? instance;
    private Action<NetworkStatus>? networkReachabilityStatusChanged;
    private int networkStatus;

    private ReachabilityHandler()
    {
    }

    /// <summary>The handler, made on first use: it asks the plugin once for the status and listens to its changes.</summary>
    public static ReachabilityHandler Instance
    {
        get
        {
            if (instance != null)
                return instance;
            var handler = new ReachabilityHandler();
            var source = new ReachabilityAndroid(handler.SetNetworkStatus);
            Volatile.Write(ref handler.networkStatus, (int)source.GetNetworkStatus());
            return instance = handler;
        }
    }

    public event Action<NetworkStatus> NetworkReachabilityStatusChanged
    {
        add => Change(list => list + value);
        remove => Change(list => list - value);
    }

    public NetworkStatus NetworkStatus
    {
        get => (NetworkStatus)Volatile.Read(ref networkStatus);
        set => SetNetworkStatus(value);
    }

    /// <summary>Stores a changed status and raises the event with it; an equal status changes nothing.</summary>
    public void SetNetworkStatus(NetworkStatus status)
    {
        if (Interlocked.Exchange(ref networkStatus, (int)status) == (int)status)
            return;
        Volatile.Read(ref networkReachabilityStatusChanged)?.Invoke(status);
    }

    private void Change(Func<Action<NetworkStatus>?, Action<NetworkStatus>?> change)
    {
        Action<NetworkStatus>? seen;
        do
            seen = Volatile.Read(ref networkReachabilityStatusChanged);
        while (Interlocked.CompareExchange(ref networkReachabilityStatusChanged, change(seen), seen) != seen);
    }
}
