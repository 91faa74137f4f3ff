namespace BrindleHollow.Framework.Foundation.Scheduling;

/// <summary>
/// Work of the scheduler: an action tied to a target, run once after a delay or every time its interval has
/// elapsed. The object queued is the object run and removed; tasks are never copied.
/// </summary>
public sealed class SchedulerTask
{
    /// <summary>The owner the task is tied to, matched by identity; a task without one never runs.</summary>
    public object? Target;

    public Action? Method;

    /// <summary>Seconds: the delay of a one-shot task, the period of a repeating one.</summary>
    public float Interval;

    /// <summary>Seconds accumulated since the task last ran.</summary>
    public float Elapsed;

    /// <summary>True for a one-shot task.</summary>
    public bool AutoRemove;

    /// <summary>A paused task neither accumulates time nor runs.</summary>
    public bool Paused;

    /// <summary>True to advance by real time, which the time scale does not slow.</summary>
    public bool IsNeedUnscaledDeltaTime;

    /// <summary>A repeating task.</summary>
    public SchedulerTask(object? target, Action? method, float interval, bool unscaled)
        : this(target, method, interval, unscaled, false)
    {
    }

    public SchedulerTask(object? target, Action? method, float interval, bool unscaled, bool autoRemove)
    {
        Target = target;
        Method = method;
        Interval = interval;
        IsNeedUnscaledDeltaTime = unscaled;
        AutoRemove = autoRemove;
    }

    /// <summary>The seconds left until the task runs, within 0 and <see cref="Interval"/>.</summary>
    public float GetRemainingTime() => Math.Clamp(Interval - Elapsed, 0, Math.Max(Interval, 0));
}
