using System.Reflection;
using System.Runtime.ExceptionServices;
using BrindleHollow.Framework.Foundation.Scheduling;

namespace BrindleHollow.Framework.Device.Bridge;

/// <summary>
/// The callback behind one plugin proxy and when it runs: at once on the plugin's thread (time below 0), or on
/// the main thread after that many seconds of unscaled time (0 is the scheduler's next pass).
/// </summary>
public sealed class ZkAndroidCallback
{
    /// <summary>The callback; none ignores every call.</summary>
    public Delegate? ProxyCallback { get; private set; }

    public float Time { get; private set; }

    /// <summary>What delayed calls are queued under; none queues them under this holder.</summary>
    internal object? Target { get; set; }

    public void Setup(Delegate? callback, float time)
    {
        ProxyCallback = callback;
        Time = time;
    }

    /// <summary>Runs the callback with <paramref name="args"/>; values that do not fit its parameters fail where it runs.</summary>
    public void DynamicInvoke(object?[] args)
    {
        var callback = ProxyCallback;
        if (callback == null)
            return;
        if (Time < 0)
        {
            Invoke(callback, args);
            return;
        }
        Scheduler.Instance.CallMethodWithDelay(Target ?? this, () => Invoke(callback, args), Time, true);
    }

    private static void Invoke(Delegate callback, object?[] args)
    {
        try
        {
            callback.DynamicInvoke(args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
