using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Telemetry.Privacy;

/// <summary>Receives the consent the way the plugin wrappers do, by a static "SetUserConsent".</summary>
public static class ConsentRecipient
{
    private static readonly List<bool> ReceivedValues = [];

    public static IReadOnlyList<bool> Received => ReceivedValues;

    public static void SetUserConsent(bool isConsentAvailable) => ReceivedValues.Add(isConsentAvailable);
}

/// <summary>A native popup as the plugin was asked to show it.</summary>
public sealed record ShownPopup(string Title, string Message, bool IsCancelable, string?[] Labels, INativeCallback?[] Buttons, bool Bold);

/// <summary>
/// One run of the game's start-up around the consent flow, inside fresh assemblies: a player's folder, a loop, the
/// plugin's activity, region lookup and reachability as small native classes that record what they are asked, an
/// advertising identifier and an address opener. Use it only in a body run through <see cref="Isolated"/>.
/// </summary>
public sealed class PrivacyRun : IDisposable
{
    public const string TermsAddress = "https://terms.brindle-hollow.invalid/page";
    public const string AppId = "com.brindle.hollow";
    public const string ReleaseKey = "release-secret";
    public const string DebugKey = "debug-secret";

    private readonly DateTimeOffset started;

    /// <param name="inEea">The region lookup's answer; none holds every lookup unanswered.</param>
    public PrivacyRun(string folder, bool online = true, bool? inEea = true, bool debug = false, string advertisingId = "ad-1")
    {
        Application.DataFolder = folder;
        Application.DeviceId = "device-1";
        Application.IsDebug = debug;
        Test = new TestLoop();
        started = Test.Clock.GetUtcNow();
        InternetReachability.Set(online ? Reachability.ViaLocalNetwork : Reachability.NotReachable);
        NativeBridge.Register(Activity);
        NativeBridge.Register(Region = new FakeRegion(inEea));
        NativeBridge.Register(Network);
        AdvertisingId.Identifier = advertisingId;
        Platform.AdvertisingId = AdvertisingId;
        Platform.Opener = Opener = new FakeOpener(Test.Loop);
        _ = Scheduler.Instance;
        EngineAnalytics.Enabled = false;
        EngineAnalytics.Collected += name =>
        {
            lock (Events)
                Events.Add(name);
        };
        Settings = ZkPrivacySettings.Instance;
        Settings.appID = AppId;
        Settings.productionSecretKey = ReleaseKey;
        Settings.developmentSecretKey = DebugKey;
        Settings.termsOfUseUri = TermsAddress;
        Settings.consentApiClassesNamesIncludingAssemblies =
            ["No.Such.Type, Nowhere", typeof(ConsentRecipient).FullName + ", " + typeof(ConsentRecipient).Assembly.GetName().Name, typeof(PrivacyRun).FullName!];
    }

    public TestLoop Test { get; }

    public FakeActivity Activity { get; } = new();

    public FakeRegion Region { get; }

    public FakeReachability Network { get; } = new();

    public FakeAdvertisingId AdvertisingId { get; } = new();

    public FakeOpener Opener { get; }

    public ZkPrivacySettings Settings { get; }

    public ZkPrivacyManager Manager { get; private set; } = null!;

    public List<string> Events { get; } = [];

    /// <summary>"complete" or "error Failed" once start-up has gone on; none while it waits.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The fake clock's time from the start of the run to the end of start-up.</summary>
    public TimeSpan StartUpTime { get; private set; }

    public IReadOnlyList<ShownPopup> Popups => Activity.Popups;

    public UserStorageServer StartServer()
    {
        var server = Test.Result(UserStorageServer.StartAsync());
        UseServer(server.Address);
        return server;
    }

    public void UseServer(string address) => Settings.developmentServerUri = Settings.productionServerUri = address;

    public void StopServer(UserStorageServer server) => Test.RunUntilDone(server.DisposeAsync().AsTask());

    /// <summary>Makes the manager and registers it as the start-up queue would.</summary>
    public void Start()
    {
        Manager = Test.Scene.Create("Privacy").Add<ZkPrivacyManager>();
        Manager.Register(Services.Container, () => Finish("complete"), (_, status) => Finish("error " + status));
    }

    /// <summary>Runs frames, giving real sockets and the plugin's thread time, until <paramref name="condition"/> holds.</summary>
    public void RunUntil(Func<bool> condition) => Test.RunUntilTrue(condition);

    /// <summary>
    /// Runs frames quickly until <paramref name="condition"/> holds, for long waits that the game measures in its own
    /// time (retries); each frame still gives real answers a moment to land.
    /// </summary>
    public void RunQuicklyUntil(Func<bool> condition, double maxSeconds = 120)
    {
        var frames = (int)Math.Ceiling(maxSeconds / TestLoop.FrameSeconds);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frames)
                throw new TimeoutException($"The condition did not hold within {maxSeconds} s of game time.");
            SpinWait.SpinUntil(() => condition() || Test.Loop.Context.Pending > 0, 1);
            Test.Frames();
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time, letting real answers in between.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / TestLoop.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Test.Frames();
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits for a popup with <paramref name="label"/> and taps that button, as the player would.</summary>
    public void Tap(string label)
    {
        RunUntil(() => Popups.Count > 0 && Popups[^1].Labels.Contains(label));
        var popup = Popups[^1];
        PluginThread.Invoke(popup.Buttons[Array.IndexOf(popup.Labels, label)]);
        var idle = PluginThread.Idle();
        RunUntil(() => idle.IsCompleted);
        // The tap is handed to the main thread through the scheduler.
        Test.Frames(2);
    }

    private void Finish(string outcome)
    {
        Outcome ??= outcome;
        StartUpTime = Test.Clock.GetUtcNow() - started;
    }

    public void Dispose()
    {
        InternetReachability.Set(Reachability.ViaLocalNetwork);
        Test.Dispose();
    }

    /// <summary>The plugin's activity: keeps every popup asked for.</summary>
    public sealed class FakeActivity : NativeClass
    {
        private readonly List<ShownPopup> popups = [];

        public FakeActivity()
            : base(NativeBridge.ClassNameOf(nameof(ZkActivity)))
        {
            Define(ZkActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE, 1, _ => { });
            Define(ZkActivity.METHOD_SHOW_POPUP, 8, args =>
            {
                lock (popups)
                    popups.Add(new ShownPopup(args.String(0)!, args.String(1)!, args.Bool(2), args.StringArray(3)!,
                        [args.Callback(4), args.Callback(5), args.Callback(6)], args.Bool(7)));
            });
        }

        public IReadOnlyList<ShownPopup> Popups
        {
            get
            {
                lock (popups)
                    return [.. popups];
            }
        }
    }

    /// <summary>The plugin's region lookup: one fixed answer on the plugin's thread, or none.</summary>
    public sealed class FakeRegion : NativeClass
    {
        private readonly List<INativeCallback?> held = [];
        private int calls;

        public FakeRegion(bool? answer)
            : base(NativeBridge.ClassNameOf(nameof(ZkEeaLocationManager)))
        {
            Define(ZkEeaLocationManager.METHOD_REQUEST_LOCATION, 3, args =>
            {
                Interlocked.Increment(ref calls);
                Assert.Equal(("pub-0000000000000000", 2f), (args.String(0), args.Float(1)));
                if (answer is { } value)
                {
                    PluginThread.Invoke(args.Callback(2), value);
                    return;
                }
                lock (held)
                    held.Add(args.Callback(2));
            });
        }

        public int Calls => Volatile.Read(ref calls);

        /// <summary>Answers the lookups held so far.</summary>
        public void Answer(bool value)
        {
            INativeCallback?[] callbacks;
            lock (held)
            {
                callbacks = [.. held];
                held.Clear();
            }
            foreach (var callback in callbacks)
                PluginThread.Invoke(callback, value);
        }
    }

    /// <summary>The plugin's reachability: the engine's flag, with change notices sent on request.</summary>
    public sealed class FakeReachability : NativeClass
    {
        private INativeCallback? listener;

        public FakeReachability()
            : base(NativeBridge.ClassNameOf("ZkNetworkReachability"))
        {
            Define("ZkNetworkReachabilityInit", 1, args => Volatile.Write(ref listener, args.Callback(0)));
            Define("ZkNetworkReachabilityNetworkStatus", 0, _ => (int)InternetReachability.Current);
        }

        public void Change(Reachability status)
        {
            InternetReachability.Set(status);
            PluginThread.Invoke(Volatile.Read(ref listener), (int)status);
        }
    }

    /// <summary>The platform's advertising identifier, answered on the main thread.</summary>
    public sealed class FakeAdvertisingId : IAdvertisingIdSource
    {
        public string Identifier { get; set; } = "";

        public void Request(Action<string, bool, string?> answer)
        {
            var identifier = Identifier;
            MainThread.Post(() => answer(identifier, true, null));
        }
    }

    /// <summary>Keeps the addresses it was asked to open and gives the focus back, as the player's return would.</summary>
    public sealed class FakeOpener(GameLoop loop) : IAddressOpener
    {
        public List<string> Opened { get; } = [];

        public void Open(string address)
        {
            Opened.Add(address);
            loop.Post(() =>
            {
                loop.NotifyFocus(false);
                loop.NotifyFocus(true);
            });
        }
    }
}
