namespace BrindleHollow.Engine.Runtime;

/// <summary>
/// The engine's own usage events: names only, collected while <see cref="Enabled"/> is on. On the desktop they go
/// no further than this machine: each one becomes a line of the log and reaches the <see cref="Collected"/> listeners.
/// </summary>
public static class EngineAnalytics
{
    private static volatile bool enabled = true;

    /// <summary>Whether events are collected; an event sent while it is off is dropped.</summary>
    public static bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>Raised with the name of every event collected, on the thread that sent it.</summary>
    public static event Action<string>? Collected;

    /// <summary>Collects an event by its name when collection is on; answers whether it was collected.</summary>
    public static bool CustomEvent(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!enabled)
            return false;
        Log.Info("Analytics event: " + name);
        Collected?.Invoke(name);
        return true;
    }
}
