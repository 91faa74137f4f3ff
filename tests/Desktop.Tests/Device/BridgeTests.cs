/*
 * Tests the bridge between managed code and the native classes: how a wrapper type finds its
 * class, on which thread and when a proxy runs its callback, and how the dispatcher tells the main
 * thread. Each body runs isolated, since class names and the recorded main thread are kept for the
 * whole process. PluginThread plays the native caller, and frames of the fixture's loop move the
 * main thread on.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Device.Splash;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Device;

public sealed class BridgeTests
{
    /// <summary>
    /// Used only as a type argument: each type gets a wrapper of its own, so a word registered for
    /// one leaves the others alone.
    /// </summary>
    private sealed class Renamed;

    private sealed class RenamedTooLate;

    [Fact]
    public void A_wrapper_reaches_the_class_of_its_word_and_a_word_registered_after_the_first_use_changes_nothing() =>
        Isolated.Run(typeof(BridgeTests), nameof(ClassWordsBody));

    private static void ClassWordsBody()
    {
        using var device = new DeviceFixture();
        // With no word registered the type's own name is used, written twice after the package:
        // Utilities becomes com.zklibset.Utilities.Utilities.
        Assert.Equal("com.zklibset.Utilities.Utilities", ZkAndroidJavaSingletone<Utilities>.Instance.ClassName);
        Assert.Equal(2, ZkAndroidJavaSingletone<Utilities>.CallStatic<int>(Utilities.METHOD_GET_META_DATA_INT, "splash_scale_mode"));

        ZkAndroidJavaSingletone<Renamed>.RegisterClassName("ZkNetworkReachability");
        Assert.Equal("com.zklibset.ZkNetworkReachability.ZkNetworkReachability", ZkAndroidJavaSingletone<Renamed>.Instance.ClassName);
        Assert.Equal(2, ZkAndroidJavaSingletone<Renamed>.CallStatic<int>("ZkNetworkReachabilityNetworkStatus"));

        // Reading Instance fixes the class name from the type's name. The word registered next
        // comes too late, and as no native class has the fixed name, the call throws.
        _ = ZkAndroidJavaSingletone<RenamedTooLate>.Instance;
        ZkAndroidJavaSingletone<RenamedTooLate>.RegisterClassName("ZkActivity");
        Assert.Equal("com.zklibset.RenamedTooLate.RenamedTooLate", ZkAndroidJavaSingletone<RenamedTooLate>.Instance.ClassName);
        Assert.Throws<NativeBridgeException>(() => ZkAndroidJavaSingletone<RenamedTooLate>.CallStatic("Anything"));

        // A pool thread calls the plugin as the main thread does.
        Assert.Equal(2, OnAnotherThread(() => ZkAndroidJavaSingletone<Utilities>.CallStatic<int>(Utilities.METHOD_GET_META_DATA_INT, "splash_scale_mode")));
    }

    [Fact]
    public void A_proxy_runs_its_callback_on_the_plugin_thread_at_once_or_on_the_main_thread_after_unscaled_time() =>
        Isolated.Run(typeof(BridgeTests), nameof(ProxyTimesBody));

    private static void ProxyTimesBody()
    {
        using var device = new DeviceFixture();
        var calls = new List<(string What, bool OnPlugin, bool OnMain, long Frame)>();
        void Note(string what)
        {
            // Callbacks come from both the plugin thread and the main thread, so the list is
            // locked; the frame number shows in which pass each one ran.
            lock (calls)
                calls.Add((what, PluginThread.IsCurrent, MainThread.IsCurrent, device.Loop.Loop.Time.FrameCount));
        }
        // The last argument sets the time: -1 runs within the call on the caller's thread, 0 on
        // the main thread's next pass, and 2.5 there after that many seconds. A null callback
        // still gives a proxy that can be called.
        var atOnce = ZkAndroidJavaCallback.ProxyCallback(new Action<int>(v => Note("at once " + v)), -1);
        var nextPass = ZkAndroidJavaCallback.ProxyCallback(new Action<string?, bool>((s, b) => Note($"next pass {s} {b}")), 0);
        var later = ZkAndroidJavaCallback.ProxyCallback(new Action(() => Note("later")), 2.5f);
        var ignored = ZkAndroidJavaCallback.ProxyCallback((Action<bool>?)null, -1);

        var returned = false;
        // Posted as a block so that the count is read on the plugin thread right after OnCallback,
        // before anything else can run there.
        PluginThread.Post(() =>
        {
            atOnce.OnCallback(new NativeArgs([-7]));
            lock (calls)
                returned = calls.Count == 1;
        });
        PluginThread.Invoke(nextPass, "text", true);
        PluginThread.Invoke(later);
        PluginThread.Invoke(ignored, true);
        DeviceFixture.Drain();
        Assert.True(returned, "the callback ran before the call returned to the plugin");
        Assert.Equal([("at once -7", true, false)], calls.Select(c => (c.What, c.OnPlugin, c.OnMain)));

        // With the time scale at 0 the delayed callback could never come due on scaled time, so
        // its arrival proves that the delay is unscaled.
        device.Loop.Loop.Time.Scale = 0;
        var frame = device.Loop.Loop.Time.FrameCount;
        device.Loop.Frames();
        Assert.Equal(("next pass text True", false, true, frame + 1), calls[1]);
        // One frame and 2.3 seconds are still short of 2.5; the further 0.3 brings the total to
        // about 2.6 and past the delay.
        device.Loop.Run(2.3);
        Assert.Equal(2, calls.Count);
        device.Loop.Run(0.3);
        Assert.Equal(("later", false, true), (calls[2].What, calls[2].OnPlugin, calls[2].OnMain));
        Assert.Equal(3, calls.Count);
        Assert.NotNull(device.Loop.Scene.FindRoot(ZkAndroidJavaCallback.DummyObjectName));
    }

    [Fact]
    public void Values_that_do_not_fit_the_callback_fail_where_it_runs() =>
        Isolated.Run(typeof(BridgeTests), nameof(MismatchBody));

    private static void MismatchBody()
    {
        using var device = new DeviceFixture();
        // The delay of -1 keeps the call on this thread, where the assertions can catch it. Making
        // the proxy checks nothing; a wrong type or a missing value shows only when it is called.
        var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<int>(_ => { }), -1);
        Assert.ThrowsAny<ArgumentException>(() => proxy.OnCallback(new NativeArgs(["not a number"])));
        Assert.ThrowsAny<Exception>(() => proxy.OnCallback(NativeArgs.Empty));
        var throwing = ZkAndroidJavaCallback.ProxyCallback(new Action(() => throw new InvalidOperationException("from the callback")), -1);
        // The callback's exception has to come through as it is, not wrapped by the call that
        // invoked it.
        Assert.Equal("from the callback", Assert.Throws<InvalidOperationException>(() => throwing.OnCallback(NativeArgs.Empty)).Message);
    }

    [Fact]
    public void The_dispatcher_records_the_main_thread_and_before_it_every_thread_counts_as_main() =>
        Isolated.Run(typeof(BridgeTests), nameof(DispatcherBody));

    private static void DispatcherBody()
    {
        using var device = new DeviceFixture();
        // No main thread is recorded yet, so even a thread that is not the loop's own passes for
        // it.
        var pool = OnAnotherThread(() => Thread.CurrentThread);
        Assert.True(ThreadDispatcher.IsMainThread(pool));
        // The second call must change nothing: a single persistent object with the dispatcher's
        // name is expected below.
        ThreadDispatcher.Initialize();
        ThreadDispatcher.Initialize();
        Assert.True(ThreadDispatcher.IsMainThread(Thread.CurrentThread));
        Assert.False(ThreadDispatcher.IsMainThread(pool));
        Assert.Single(device.Loop.Loop.Scenes.Persistent.Roots, r => r.Name == ThreadDispatcher.ObjectName);
    }

    private static T OnAnotherThread<T>(Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work());
        thread.Start();
        // Joining makes sure the result is written before it is read.
        thread.Join();
        return result;
    }
}
