using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Interop;

/// <summary>
/// The one background thread of the native side, with its own queue: native callbacks arrive here, in the order
/// they were posted, never on the main thread. Work that throws is logged and the thread goes on.
/// </summary>
public static class PluginThread
{
    public const string ThreadName = "Native plugin";

    private static readonly object Gate = new();
    private static readonly Queue<Action> Queue = new();
    private static Thread? thread;
    private static int threadId;

    /// <summary>True on the plugin thread.</summary>
    public static bool IsCurrent => thread != null && Environment.CurrentManagedThreadId == Volatile.Read(ref threadId);

    /// <summary>Queues work for the plugin thread.</summary>
    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (Gate)
        {
            Queue.Enqueue(work);
            if (thread == null)
            {
                thread = new Thread(Run) { Name = ThreadName, IsBackground = true };
                // Without the poster's flow: the thread serves every loop, not the one that happened to start it.
                thread.UnsafeStart();
            }
            else
            {
                Monitor.PulseAll(Gate);
            }
        }
    }

    /// <summary>Calls <paramref name="callback"/> with <paramref name="values"/> on the plugin thread; no callback, no call.</summary>
    public static void Invoke(INativeCallback? callback, params NativeValue[] values)
    {
        if (callback == null)
            return;
        Post(() => callback.OnCallback(new NativeArgs(values)));
    }

    /// <summary>Completes once everything posted before this call has run.</summary>
    public static Task Idle()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(done.SetResult);
        return done.Task;
    }

    private static void Run()
    {
        Volatile.Write(ref threadId, Environment.CurrentManagedThreadId);
        while (true)
        {
            Action work;
            lock (Gate)
            {
                while (Queue.Count == 0)
                    Monitor.Wait(Gate);
                work = Queue.Dequeue();
            }
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception("Native callback", e);
            }
        }
    }
}
