namespace BrindleHollow.Framework.Device.Activity;

/// <summary>The platform's swipe history, which this platform does not keep.</summary>
public static class ZkSwipeHandlerManager
{
    /// <summary>The per-call hook; nothing to do here.</summary>
    public static void Update()
    {
    }

    public static string PopHistory() => "";
}
