using System.Collections.Concurrent;

namespace BrindleHollow.Engine.Runtime;

/// <summary>
/// The synchronization context of the main thread. Posted work waits for the next pump, which the loop runs once
/// at the start of every frame; work posted during a pump waits for the next frame, so nothing ever runs inline.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly int threadId;

    public MainThreadContext() => threadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == threadId;

    /// <summary>Work waiting for the next pump.</summary>
    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure != null)
            throw new InvalidOperationException("Work sent to the main thread failed.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work that was posted before this call; an exception is logged and the rest still runs.</summary>
    public void Pump()
    {
        for (var count = queue.Count; count > 0 && queue.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

/// <summary>The main thread's context, reachable from any thread.</summary>
public static class MainThread
{
    public static MainThreadContext? Context { get; internal set; }

    public static bool IsCurrent => Context?.IsMainThread ?? false;

    /// <summary>Runs <paramref name="action"/> on the main thread at the next pump.</summary>
    public static void Post(Action action)
    {
        var context = Context ?? throw new InvalidOperationException("The loop has not started.");
        context.Post(static state => ((Action)state!)(), action);
    }
}
