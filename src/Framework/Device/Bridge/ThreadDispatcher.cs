using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Bridge;

/// <summary>
/// Knows the main thread, recorded when the dispatcher is made at start-up, and runs plugin calls on behalf of any
/// thread. The native side lives in this process and takes calls from every thread as they are, so no thread has
/// to be joined to it first.
/// </summary>
public sealed class ThreadDispatcher : Component
{
    public const string ObjectName = "ThreadDispatcher";

    private static ThreadDispatcher? instance;
    private Thread? mainThread;

    /// <summary>The dispatcher, none until <see cref="Initialize"/> ran.</summary>
    public static ThreadDispatcher? Instance => instance;

    protected override void OnCreated() => mainThread = Thread.CurrentThread;

    /// <summary>Makes the dispatcher on the calling thread, which becomes the main thread, unless one exists.</summary>
    [BeforeFirstScene]
    public static void Initialize()
    {
        if (instance != null && instance.IsAlive)
            return;
        var loop = GameLoop.Current ?? throw new InvalidOperationException("The loop has not started.");
        var owner = loop.Scenes.Active.Create(ObjectName);
        owner.KeepAcrossLoads();
        instance = owner.Add<ThreadDispatcher>();
    }

    /// <summary>True while no dispatcher or no main thread is known, or when <paramref name="thread"/> is the main thread.</summary>
    public static bool IsMainThread(Thread thread)
    {
        var main = instance?.mainThread;
        return main == null || main == thread;
    }

    /// <summary>Runs <paramref name="action"/> for the current thread, whichever it is.</summary>
    public static void CheckThreadAttach(Action action) => action();
}
