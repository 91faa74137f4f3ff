namespace BrindleHollow.Framework.Foundation.Scheduling;

/// <summary>
/// Timers on the main thread. <see cref="CallMethodWithDelay"/> and <see cref="UnscheduleTask"/> may be called from
/// any thread, which makes a one-shot task with delay 0 the standard hand-off of work to the main thread.
/// Used for that hand-off and for the services' timers that belong to no scene object and run on while the game is
/// paused; a delay tied to what is on screen is a tween's delayed call, and work spread over frames is a routine.
/// </summary>
public interface IScheduler
{
    /// <summary>A repeating task; a task of the same target and action has its interval changed and its count restarted instead.</summary>
    void ScheduleMethod(object target, Action action, float interval, bool isNeedUnscaledDeltaTime);

    /// <summary>A repeating task that runs on every pass.</summary>
    void ScheduleMethod(object target, Action action);

    /// <summary>A one-shot task that runs once <paramref name="delay"/> seconds have passed, on the next pass at the earliest.</summary>
    SchedulerTask CallMethodWithDelay(object target, Action action, float delay, bool isNeedUnscaledDeltaTime);

    void UnscheduleAllMethodForTarget(object target);

    void UnscheduleMethod(object target, Action action);

    void UnscheduleTask(SchedulerTask task);

    void PauseMethod(object target, Action action);

    void UnpauseMethod(object target, Action action);

    void PauseAllMethodForTarget(object target);

    void UnpauseAllMethodForTarget(object target);
}
