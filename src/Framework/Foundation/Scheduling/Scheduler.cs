using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Foundation.Scheduling;

/// <summary>
/// The per-frame timers of the framework and its hand-off of work to the main thread. It ticks once a frame on its
/// own, also while the game is paused. Tasks queued or unscheduled take effect at the start of the next pass.
/// </summary>
public sealed class Scheduler : Component, IRegisterable, IScheduler
{
    private static IScheduler? instance;
    private readonly List<SchedulerTask> schedulers = [];
    private readonly List<SchedulerTask> addList = [];
    private readonly List<SchedulerTask> removeList = [];

    // Guards the two pending lists, which other threads append to; the live list belongs to the main thread.
    private readonly Lock pending = new();

    /// <summary>
    /// The scheduler of the process: the one found first, else the one registered in the global container, else a new
    /// one on an object of its own, kept across scene loads. Only the main thread can make one: elsewhere, while
    /// none exists yet, this fails.
    /// </summary>
    public static IScheduler Instance
    {
        get
        {
            if (instance != null)
                return instance;
            if (Services.GetService<IScheduler>() is { } registered)
                return instance = registered;
            var loop = GameLoop.Current ?? throw new InvalidOperationException("The loop has not started.");
            if (!MainThread.IsCurrent)
                throw new InvalidOperationException("No scheduler exists yet, and only the main thread can make one.");
            var owner = loop.Scenes.Active.Create(nameof(Scheduler));
            owner.KeepAcrossLoads();
            return instance = owner.Add<Scheduler>();
        }
    }

    /// <summary>The scheduler found so far, if any; never creates one.</summary>
    public static IScheduler? InstanceIfExist => instance;

    public int Order => -250;

    public int ServiceId => -250;

    /// <summary>Registers this scheduler as the container's <see cref="IScheduler"/>; it never fails.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<IScheduler>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void ScheduleMethod(object target, Action action) => ScheduleMethod(target, action, 0, false);

    public void ScheduleMethod(object target, Action action, float interval, bool isNeedUnscaledDeltaTime)
    {
        lock (pending)
        {
            var matched = Retime(schedulers, target, action, interval) | Retime(addList, target, action, interval);
            if (!matched)
                addList.Add(new SchedulerTask(target, action, interval, isNeedUnscaledDeltaTime));
        }
    }

    public SchedulerTask CallMethodWithDelay(object target, Action action, float delay, bool isNeedUnscaledDeltaTime)
    {
        var task = new SchedulerTask(target, action, delay, isNeedUnscaledDeltaTime, autoRemove: true);
        lock (pending)
            addList.Add(task);
        return task;
    }

    public void UnscheduleTask(SchedulerTask task)
    {
        lock (pending)
            removeList.Add(task);
    }

    public void UnscheduleMethod(object target, Action action)
    {
        lock (pending)
        {
            QueueRemoval(schedulers, target, action);
            QueueRemoval(addList, target, action);
        }
    }

    public void UnscheduleAllMethodForTarget(object target)
    {
        lock (pending)
        {
            QueueRemoval(schedulers, target, null);
            QueueRemoval(addList, target, null);
        }
    }

    public void PauseMethod(object target, Action action) => SetPaused(target, action, true);

    public void UnpauseMethod(object target, Action action) => SetPaused(target, action, false);

    public void PauseAllMethodForTarget(object target) => SetPaused(target, null, true);

    public void UnpauseAllMethodForTarget(object target) => SetPaused(target, null, false);

    /// <summary>The frame pass: merge the additions, apply the removals, then step every task once.</summary>
    protected override void OnFrame()
    {
        lock (pending)
        {
            if (addList.Count > 0)
            {
                schedulers.AddRange(addList);
                addList.Clear();
            }
            if (removeList.Count > 0)
            {
                foreach (var task in removeList)
                    schedulers.Remove(task);
                removeList.Clear();
            }
        }
        var delta = Time.Delta;
        var unscaledDelta = Time.UnscaledDelta;
        // A task that throws ends this pass; the loop logs it, and the tasks after it step on the next pass.
        for (var i = 0; i < schedulers.Count; i++)
        {
            var task = schedulers[i];
            Step(task, task.IsNeedUnscaledDeltaTime ? unscaledDelta : delta);
        }
    }

    private void Step(SchedulerTask task, float delta)
    {
        if (IsGone(task.Target) || task.Method == null || task.Paused)
            return;
        task.Elapsed += delta;
        if (task.Elapsed < task.Interval)
            return;
        task.Elapsed -= task.Interval;
        // Queued on this scheduler, the one that stepped it, before it runs: a one-shot task that throws is still gone.
        if (task.AutoRemove)
            UnscheduleTask(task);
        task.Method();
    }

    /// <summary>A destroyed object or component counts as no target at all.</summary>
    private static bool IsGone(object? target) => target switch
    {
        null => true,
        Component component => !component.IsAlive,
        SceneObject obj => !obj.IsAlive,
        _ => false,
    };

    private static bool Matches(SchedulerTask task, object target, Action? action) =>
        ReferenceEquals(task.Target, target) && (action == null || Equals(task.Method, action));

    private static bool Retime(List<SchedulerTask> tasks, object target, Action action, float interval)
    {
        var matched = false;
        foreach (var task in tasks)
        {
            if (!Matches(task, target, action))
                continue;
            CustomDebug.Log("Scheduler: update interval for method " + action + " from: "
                + task.Interval.ToString(CultureInfo.InvariantCulture) + " to: " + interval.ToString(CultureInfo.InvariantCulture));
            task.Elapsed = 0;
            task.Interval = interval;
            matched = true;
        }
        return matched;
    }

    private void QueueRemoval(List<SchedulerTask> tasks, object target, Action? action)
    {
        foreach (var task in tasks)
        {
            if (Matches(task, target, action))
                removeList.Add(task);
        }
    }

    private void SetPaused(object target, Action? action, bool paused)
    {
        lock (pending)
        {
            foreach (var task in schedulers)
            {
                if (Matches(task, target, action))
                    task.Paused = paused;
            }
            foreach (var task in addList)
            {
                if (Matches(task, target, action))
                    task.Paused = paused;
            }
        }
    }
}
