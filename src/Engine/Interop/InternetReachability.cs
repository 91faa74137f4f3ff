using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Interop;

/// <summary>How the device reaches the internet, as the platform reports it.</summary>
public enum Reachability
{
    NotReachable = 0,

    /// <summary>Through a mobile carrier's data network.</summary>
    ViaCarrierData = 1,

    /// <summary>Through a local network: Wi-Fi or a cable.</summary>
    ViaLocalNetwork = 2,
}

/// <summary>
/// The engine's internet-reachability flag. The platform layer sets it; the engine's requests and the native
/// reachability class read the same value, so the two never disagree.
/// </summary>
public static class InternetReachability
{
    private static int current = (int)Reachability.ViaLocalNetwork;
    private static readonly Handlers<Action<Reachability>> ChangedHandlers = new();
    private static readonly Lock Gate = new();

    public static Reachability Current => (Reachability)Volatile.Read(ref current);

    /// <summary>Raised on the thread that set a new value, after it is stored.</summary>
    public static event Action<Reachability> Changed
    {
        add
        {
            lock (Gate)
                ChangedHandlers.Add(value);
        }
        remove
        {
            lock (Gate)
                ChangedHandlers.Remove(value);
        }
    }

    /// <summary>Stores a new value; an equal one changes nothing and raises nothing.</summary>
    public static void Set(Reachability value)
    {
        if (Interlocked.Exchange(ref current, (int)value) == (int)value)
            return;
        ChangedHandlers.Raise(value);
    }
}
