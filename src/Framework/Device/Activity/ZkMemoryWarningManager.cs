namespace BrindleHollow.Framework.Device.Activity;

/// <summary>
/// The listeners of low-memory notices. Nothing on this platform raises a notice, so registered listeners are
/// not called; <see cref="MemoryWarningCallback"/> is the entry a native notice would take.
/// </summary>
public static class ZkMemoryWarningManager
{
    private static bool initialized;

    public static event Action? OnMemoryWarning;

    public static bool IsInitialized => initialized;

    public static void RegisterMemoryWarning(Action callback)
    {
        Initialize();
        OnMemoryWarning += callback;
    }

    public static void UnregisterMemoryWarning(Action callback)
    {
        Initialize();
        OnMemoryWarning -= callback;
    }

    public static void MemoryWarningCallback() => OnMemoryWarning?.Invoke();

    // No native low-memory notice exists here to wire up.
    private static void Initialize() => initialized = true;
}
