/*
 * Checks the task helpers against a TestLoop: a delay that swallows cancellation, a wait for the
 * internet that polls, and posting to the main thread. Time passes as the loop is run, so the
 * assertions between runs fix when a task may end. The reachability they change is process-wide
 * and has to be put back.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Tests.Harness;
using Tasks = BrindleHollow.Framework.Device.Net.TaskExtensions;

namespace BrindleHollow.Framework.Tests.Device.Net;

[Collection(SharedEngineState.Name)]
public sealed class TaskExtensionsTests
{
    [Fact]
    public void The_quiet_delay_ends_successfully_on_time_or_on_cancellation()
    {
        using var loop = new TestLoop();
        using var cancel = new CancellationTokenSource();
        var elapsing = Tasks.DelayWithoutException(500, CancellationToken.None);
        var cancelled = Tasks.DelayWithoutException(60_000, cancel.Token);

        // A token cancelled beforehand completes the delay at once, without a frame.
        Assert.True(Tasks.DelayWithoutException(500, new CancellationToken(true)).IsCompletedSuccessfully);
        // The 500 ms delay is still open at 0.4 s and over by 0.6 s.
        loop.Run(0.4);
        Assert.False(elapsing.IsCompleted);
        loop.Run(0.2);
        cancel.Cancel();
        loop.Frames();
        Assert.True(elapsing.IsCompletedSuccessfully);
        Assert.True(cancelled.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_internet_wait_checks_every_second_until_reachable_or_cancelled()
    {
        using var loop = new TestLoop();
        Assert.True(Tasks.WaitForInternetReachableAsync(CancellationToken.None).IsCompletedSuccessfully);

        InternetReachability.Set(Reachability.NotReachable);
        try
        {
            using var cancel = new CancellationTokenSource();
            var waiting = Tasks.WaitForInternetReachableAsync(CancellationToken.None);
            // The check at 1 s still finds no network. It returns at 1.5 s, but the wait is open
            // at 1.9 s and ends by 2.1 s, after the check at 2 s.
            loop.Run(1.5);
            Assert.False(waiting.IsCompleted);
            InternetReachability.Set(Reachability.ViaCarrierData);
            loop.Run(0.4);
            Assert.False(waiting.IsCompleted);
            loop.Run(0.2);
            Assert.True(waiting.IsCompletedSuccessfully);

            InternetReachability.Set(Reachability.NotReachable);
            var given = Tasks.WaitForInternetReachableAsync(cancel.Token);
            loop.Run(0.5);
            cancel.Cancel();
            loop.Frames();
            // Unlike the quiet delay, this wait ends as cancelled.
            Assert.True(given.IsCanceled);
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would run offline.
            InternetReachability.Set(Reachability.ViaLocalNetwork);
        }
    }

    [Fact]
    public void Posting_runs_later_on_the_calling_context_and_needs_one()
    {
        using var loop = new TestLoop();
        var seen = new List<string>();
        Action<string, int> handler = (text, number) => seen.Add($"{text} {number} on main {MainThread.IsCurrent}");

        handler.PostToMainThread("two", 2);
        ((Action<string>)(text => seen.Add(text))).PostToMainThread("one");
        // Nothing ran inside the calls themselves; the next frame runs both in the order posted.
        Assert.Empty(seen);
        loop.Frames();
        Assert.Equal(["two 2 on main True", "one"], seen);

        Exception? failure = null;
        // A new thread has no SynchronizationContext. The null handler is posted outside
        // Record.Exception, so it must not throw there, and the single logged error below shows
        // that it logs nothing either.
        var worker = new Thread(() =>
        {
            ((Action<int>?)null).PostToMainThread(1);
            failure = Record.Exception(() => handler.PostToMainThread("x", 1));
        });
        worker.Start();
        // Joining guarantees that failure is written before it is read.
        worker.Join();
        Assert.Equal("Current SynchronizationContext is null.", Assert.IsType<NullReferenceException>(failure).Message);
        Assert.Single(loop.Logged, (LogLevel.Error, "Current SynchronizationContext is null."));
    }
}
