/*
 * Checks when a Scheduler runs its tasks, using a TestLoop that advances frames on the test's own
 * thread. Work is queued first and then driven by stepping frames; counters and lists filled by
 * the callbacks show which pass ran what. The frame counts are chosen around the delays, so they
 * depend on the loop's frame length. The cases about the static Scheduler.Instance run through
 * Isolated, since an instance once found is kept and would leak into other cases.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Scheduling;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. That matters here because tests change
/// static state such as Application.IsDebug.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class SchedulerTests
{
    private static Scheduler Make(TestLoop test, string name = "scheduler") => test.Scene.Create(name).Add<Scheduler>();

    [Fact]
    public void Work_handed_over_from_a_pool_thread_runs_on_the_main_thread_on_the_next_pass_once_per_call()
    {
        using var test = new TestLoop();
        var scheduler = Make(test);
        var owner = new object();
        var threads = new List<int>();
        // Both calls pass the same owner and the same method, yet two runs are expected: delayed
        // calls are not merged the way ScheduleMethod merges repeats.
        void Record() => threads.Add(Environment.CurrentManagedThreadId);

        using var queued = new ManualResetEventSlim();
        _ = Task.Run(() =>
        {
            scheduler.CallMethodWithDelay(owner, Record, 0, false);
            scheduler.CallMethodWithDelay(owner, Record, 0, false);
            queued.Set();
        });
        // Waits until both calls are queued, so the next frame cannot start too early. The time
        // limit turns a hang into a failed assertion.
        Assert.True(queued.Wait(TimeSpan.FromSeconds(5)));

        // Still empty, so handing the work over did not run it on the pool thread.
        Assert.Empty(threads);
        test.Frames();
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
        test.Frames(10);
        Assert.Equal(2, threads.Count);
    }

    [Fact]
    public void Scaled_tasks_wait_while_time_stands_still_and_unscaled_ones_do_not()
    {
        using var test = new TestLoop();
        var scheduler = Make(test);
        var ran = new List<string>();
        scheduler.CallMethodWithDelay(this, () => ran.Add("scaled"), 0.5f, false);
        scheduler.CallMethodWithDelay(this, () => ran.Add("unscaled"), 0.5f, true);
        scheduler.CallMethodWithDelay(this, () => ran.Add("now"), 0, false);
        test.Loop.Time.Scale = 0;
        try
        {
            // The 0.5 s delay ends between frame 29 and frame 31, while the zero delay is due on
            // the first pass even with time stopped.
            test.Frames(29);
            Assert.Equal(["now"], ran);
            test.Frames(2);
            Assert.Equal(["now", "unscaled"], ran);
            test.Frames(120);
            Assert.Equal(["now", "unscaled"], ran);
        }
        finally
        {
            // Restored even when an assertion fails. The scaled task gained nothing during the 151
            // stopped frames, so it still needs its full 0.5 s, which the next 31 frames cover.
            test.Loop.Time.Scale = 1;
        }
        test.Frames(31);
        Assert.Equal(["now", "unscaled", "scaled"], ran);
    }

    [Fact]
    public void A_late_repeating_task_runs_once_per_pass_and_keeps_its_remainder()
    {
        using var test = new TestLoop();
        var scheduler = Make(test);
        // Never handed to the scheduler; it has no action and serves the remaining-time checks at
        // the end.
        var task = new SchedulerTask(this, null, 0.1f, true);
        var runs = 0;
        scheduler.ScheduleMethod(this, () => runs++, 0.1f, true);
        test.Frames();
        Assert.Equal(0, runs);

        // One frame of 1 s holds about ten intervals of 0.1 s but gives a single run. The time
        // left over makes the task due on each of the next three short frames, so the count goes
        // from 1 to 4.
        test.Frames(1, seconds: 1.0);
        Assert.Equal(1, runs);
        test.Frames(3);
        Assert.Equal(4, runs);
        test.Frames(30);
        // Running on all 30 frames would give 34, so the upper bound shows that the backlog runs
        // out and the 0.1 s pace returns.
        Assert.InRange(runs, 5, 20);

        // An overdue task reports 0 rather than 0.1 - 2 = -1.9.
        task.Elapsed = 2;
        Assert.Equal(0, task.GetRemainingTime());
        task.Elapsed = 0.025f;
        Assert.Equal(0.075f, task.GetRemainingTime(), 5);
    }

    [Fact]
    public void Scheduling_the_same_action_again_retimes_the_one_task_and_logs_it()
    {
        using var test = new TestLoop();
        Application.IsDebug = true;
        var scheduler = Make(test);
        var slow = 0;
        var every = 0;
        // A local function, so both ScheduleMethod calls pass equal delegates and the second finds
        // the first task. Two separate lambdas would not compare equal.
        void Slow() => slow++;
        scheduler.ScheduleMethod(this, Slow, 10, false);
        scheduler.ScheduleMethod(this, Slow, 0.05f, false);
        scheduler.ScheduleMethod(this, () => every++);
        test.Frames(12);
        Application.IsDebug = false;

        // Twelve frames last about 0.2 s, which holds four intervals of 0.05 s; rounding may push
        // the last one out. With the old interval of 10 s the count would be 0.
        Assert.InRange(slow, 3, 4);
        Assert.Equal(12, every);
        Assert.Contains(test.Logged, e => e.Message.StartsWith("Scheduler: update interval for method ", StringComparison.Ordinal)
            && e.Message.EndsWith(" from: 10 to: 0.05", StringComparison.Ordinal));
    }

    [Fact]
    public void Unscheduled_paused_or_ownerless_tasks_do_not_run()
    {
        using var test = new TestLoop();
        var scheduler = Make(test);
        var ran = new List<string>();
        var owner = new object();
        void Named() => ran.Add("by action");

        var task = scheduler.CallMethodWithDelay(owner, () => ran.Add("by task"), 0, false);
        scheduler.UnscheduleTask(task);
        scheduler.CallMethodWithDelay(owner, Named, 0, false);
        scheduler.UnscheduleMethod(owner, Named);
        // Has a target of its own, so clearing the tasks of owner must leave it alone.
        scheduler.CallMethodWithDelay(new object(), () => ran.Add("by target"), 0, false);
        scheduler.UnscheduleAllMethodForTarget(owner);
        var gone = test.Scene.Create("gone");
        scheduler.CallMethodWithDelay(gone, () => ran.Add("destroyed target"), 0, false);
        // Destroyed after queueing, so the target is alive when the task is accepted and gone when
        // its pass comes.
        gone.DestroyNow();
        scheduler.CallMethodWithDelay(null!, () => ran.Add("no target"), 0, false);
        test.Frames(3);
        Assert.Equal(["by target"], ran);

        var ticks = 0;
        scheduler.ScheduleMethod(owner, () => ticks++, 0.1f, false);
        scheduler.PauseAllMethodForTarget(owner);
        test.Frames(30);
        Assert.Equal(0, ticks);
        scheduler.UnpauseAllMethodForTarget(owner);
        // Seven frames pass 0.1 s once. Had the 30 paused frames counted, the backlog would give a
        // run on several of these passes instead of one.
        test.Frames(7);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_one_shot_task_that_throws_is_gone_and_the_tasks_after_it_run_on_the_next_pass()
    {
        using var test = new TestLoop();
        var scheduler = Make(test);
        var throws = 0;
        var after = 0;
        scheduler.CallMethodWithDelay(this, () =>
        {
            throws++;
            throw new InvalidOperationException("boom");
        }, 0, false);
        scheduler.ScheduleMethod(this, () => after++);

        // The exception ends the first pass before the repeating task gets its turn, hence (1, 0).
        // The next three passes run that task alone, hence (1, 3).
        test.Frames();
        Assert.Equal((1, 0), (throws, after));
        Assert.Single(test.Exceptions, e => e.Contains("boom", StringComparison.Ordinal));
        test.Frames(3);
        Assert.Equal((1, 3), (throws, after));
    }

    [Fact]
    public void A_one_shot_task_of_a_second_scheduler_runs_once()
    {
        using var test = new TestLoop();
        // Not used again, but it must exist so that the task belongs to a scheduler that is not
        // the first one.
        Make(test, "first");
        var second = Make(test, "second");
        var runs = 0;
        second.CallMethodWithDelay(this, () => runs++, 0, false);
        test.Frames(10);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_pass_over_many_live_tasks_allocates_nothing()
    {
        using var test = new TestLoop();
        var scheduler = Make(test);
        var count = 0;
        // Mixes intervals of 0, 0.05 and 0.1 s with scaled and unscaled time, and gives each task
        // its own target.
        for (var i = 0; i < 200; i++)
            scheduler.ScheduleMethod(new object(), () => count++, i % 3 * 0.05f, i % 2 == 0);
        // One pass runs before the measurement, which keeps first-pass work out of the byte count.
        test.Loop.Step(TestLoop.FrameSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            test.Loop.Step(TestLoop.FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass that allocates nothing because it runs nothing. The 67 tasks with
        // interval 0 alone give 67 × 60 = 4020 runs, above the bound of 3600.
        Assert.True(count > 60 * 60);
    }

    [Fact]
    public void Instance_is_the_registered_scheduler_when_there_is_one() =>
        Isolated.Run(typeof(SchedulerTests), nameof(InstanceBody));

    private static void InstanceBody()
    {
        using var test = new TestLoop();
        Assert.Null(Scheduler.InstanceIfExist);
        var registered = Make(test);
        registered.Register(Services.Container, () => { }, (_, _) => { });
        Assert.Same(registered, Scheduler.Instance);
    }

    [Fact]
    public void Instance_without_a_registered_scheduler_makes_one_and_keeps_it() =>
        Isolated.Run(typeof(SchedulerTests), nameof(CreatedInstanceBody));

    private static void CreatedInstanceBody()
    {
        using var test = new TestLoop();
        Exception? offThread = null;
        // The exception is caught inside the thread, since an unhandled one there would end the
        // process. Join makes the result readable before the assertion.
        var thread = new Thread(() => offThread = Record.Exception(() => Scheduler.Instance));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(offThread);
        // The refused access left no instance behind, so the next one, on the test's thread,
        // starts from nothing.
        Assert.Null(Scheduler.InstanceIfExist);

        var created = Scheduler.Instance;
        Assert.Same(created, Scheduler.Instance);
        Assert.Same(created, Scheduler.InstanceIfExist);
        var owner = Assert.Single(test.Loop.Scenes.Persistent.Roots);
        Assert.Equal("Scheduler", owner.Name);
        Assert.Same(created, owner.Get<Scheduler>());

        // Registering a second scheduler leaves the cached one in place; both tick.
        var other = Make(test);
        other.Register(Services.Container, () => { }, (_, _) => { });
        Assert.Same(created, Scheduler.Instance);
        var ran = 0;
        created.CallMethodWithDelay(owner, () => ran++, 0, false);
        other.CallMethodWithDelay(owner, () => ran++, 0, false);
        test.Frames();
        Assert.Equal(2, ran);
    }
}
