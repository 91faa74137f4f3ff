using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Ads.Mediation;

/// <summary>
/// The plugin's mediation class as a recording: each call is kept with its arguments, availability answers what the
/// test sets, and the callbacks it was given can be called back on a thread of the plugin's own.
/// </summary>
public sealed class FakeMediationPlugin : NativeClass, IDisposable
{
    public const string ClassName = "com.zklibset.ZkVostrelManager.ZkVostrelManager";

    private FakeMediationPlugin(TestLoop loop)
        : base(ClassName)
    {
        Loop = loop;
        Scheduler = Framework.Foundation.Scheduling.Scheduler.Instance;
        Define(ZkVostrelManager.METHOD_SET_CORE_CALLBACKS, 3, Record(ZkVostrelManager.METHOD_SET_CORE_CALLBACKS));
        Define(ZkVostrelManager.METHOD_SET_AD_CALLBACKS, 4, Record(ZkVostrelManager.METHOD_SET_AD_CALLBACKS));
        Define(ZkVostrelManager.METHOD_INIT, 13, Record(ZkVostrelManager.METHOD_INIT));
        Define(ZkVostrelManager.METHOD_SET_USER_CONSENT, 1, Record(ZkVostrelManager.METHOD_SET_USER_CONSENT));
        Define(ZkVostrelManager.METHOD_IS_VIDEO_AVAILABLE, 0, _ => Answer(ZkVostrelManager.METHOD_IS_VIDEO_AVAILABLE, VideoReady));
        Define(ZkVostrelManager.METHOD_IS_INTERSTITIAL_AVAILABLE, 0, _ => Answer(ZkVostrelManager.METHOD_IS_INTERSTITIAL_AVAILABLE, InterstitialReady));
        Define(ZkVostrelManager.METHOD_IS_BANNER_AVAILABLE, 0, _ => Answer(ZkVostrelManager.METHOD_IS_BANNER_AVAILABLE, BannerReady));
        Define(ZkVostrelManager.METHOD_SHOW_VIDEO, 0, Record(ZkVostrelManager.METHOD_SHOW_VIDEO));
        Define(ZkVostrelManager.METHOD_SHOW_INTERSTITIAL, 0, Record(ZkVostrelManager.METHOD_SHOW_INTERSTITIAL));
        Define(ZkVostrelManager.METHOD_SHOW_BANNER, 0, Record(ZkVostrelManager.METHOD_SHOW_BANNER));
        Define(ZkVostrelManager.METHOD_HIDE_BANNER, 0, Record(ZkVostrelManager.METHOD_HIDE_BANNER));
        Define(ZkVostrelManager.METHOD_VERSION, 0, _ => Answer(ZkVostrelManager.METHOD_VERSION, "9.9.9"));
    }

    public TestLoop Loop { get; }

    public IScheduler Scheduler { get; }

    public bool VideoReady { get; set; }

    public bool InterstitialReady { get; set; }

    public bool BannerReady { get; set; }

    public List<(string Method, NativeArgs Args)> Calls { get; } = [];

    public IEnumerable<string> Methods => Calls.Select(c => c.Method);

    public NativeArgs Args(string method) => Calls.Last(c => c.Method == method).Args;

    /// <summary>A loop with the scheduler on it and this class installed in place of the plugin's.</summary>
    public static FakeMediationPlugin Install()
    {
        var plugin = new FakeMediationPlugin(new TestLoop());
        NativeBridge.Register(plugin);
        return plugin;
    }

    /// <summary>Calls the callback at <paramref name="position"/> of the last call of <paramref name="method"/> on the plugin thread, and waits for it.</summary>
    public void Raise(string method, int position, params NativeValue[] values)
    {
        var callback = Args(method).Callback(position)!;
        PluginThread.Invoke(callback, values);
        using var done = new ManualResetEventSlim();
        PluginThread.Post(done.Set);
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)), "The plugin thread did not come round.");
    }

    public void Dispose() => Loop.Dispose();

    private Action<NativeArgs> Record(string method) => args => Calls.Add((method, args));

    private NativeValue Answer(string method, NativeValue value)
    {
        Calls.Add((method, NativeArgs.Empty));
        return value;
    }
}
