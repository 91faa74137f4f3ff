using BrindleHollow.Framework.Device.Activity;

namespace BrindleHollow.Framework.Device.State;

/// <summary>
/// Tells when the application goes to the background (true, on the plugin's thread, before the plugin's
/// visibility callback returns) and when it is back (false, on the main thread one scheduler pass later). It
/// starts listening to the activity with the first listener ever added and keeps listening for the process.
/// </summary>
public static class ZkApplicationStateRegister
{
    private static readonly Lock eventSubscriberLock = new();
    private static Action<bool>? onApplicationEnteredBackground;
    private static bool isInitialized;

    public static event Action<bool> OnApplicationEnteredBackground
    {
        add
        {
            lock (eventSubscriberLock)
            {
                if (!isInitialized)
                {
                    ZkActivity.OnChangeVisibleState += ApplicationChangedState;
                    isInitialized = true;
                }
                Change(list => (Action<bool>?)Delegate.Combine(list, value));
            }
        }
        remove
        {
            lock (eventSubscriberLock)
                Change(list => (Action<bool>?)Delegate.Remove(list, value));
        }
    }

    /// <summary>The register's own listener of the activity's visibility.</summary>
    public static void ApplicationChangedState(bool isVisible) => Volatile.Read(ref onApplicationEnteredBackground)?.Invoke(!isVisible);

    // The list is replaced whole, so a raise on another thread sees the old list or the new one, never a torn one.
    private static void Change(Func<Action<bool>?, Action<bool>?> change)
    {
        Action<bool>? seen;
        do
            seen = Volatile.Read(ref onApplicationEnteredBackground);
        while (Interlocked.CompareExchange(ref onApplicationEnteredBackground, change(seen), seen) != seen);
    }
}
