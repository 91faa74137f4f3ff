/*
 * Drives AnalyticsManager and AnalyticsProcessor through the service container with recording back
 * ends, and checks what is cached, replayed, routed and reported. A test body starts the loop,
 * registers the manager, then has StartProcessor bind the settings and register the processor.
 * Events enter through the manager or CommonEvents and are read back from the Events list of a
 * back end. Manager, processor, sampling service and preferences meet in static state, so the
 * order of these steps decides the result.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Telemetry.Sampling;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Telemetry.Analytics;

// The hub lives in the process's container and preferences, so each case runs over fresh assemblies.
public sealed class AnalyticsHubTests
{
    /// <summary>
    /// Blocks the single name level_start. The routing test also passes this class as a type that
    /// is no back end, to get a typed send without a receiver.
    /// </summary>
    private sealed class BlockingSampling : IEventsSamplingService
    {
        public bool IsBlockingEventsEnabled => true;

        public List<string> BlockedEventsList { get; } = ["level_start"];
    }

    /// <summary>Registers the processor over <paramref name="backends"/> and runs frames until it has reported.</summary>
    private static (string Outcome, AnalyticsProcessor Processor) StartProcessor(TestLoop test, params IAnalyticsService[] backends)
    {
        // The settings must be in the container before Register, since a processor that finds none
        // reports Failed, as the "no settings" case shows.
        FacadeServices.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings(backends));
        var processor = new AnalyticsProcessor();
        string? outcome = null;
        processor.Register(FacadeServices.Container, () => outcome = "complete", (_, status) => outcome = "error " + status);
        test.RunUntil(() => outcome != null, 1);
        return (outcome!, processor);
    }

    [Fact]
    public void Events_before_the_processor_survive_a_restart_and_are_replayed_in_order_before_the_first_new_one() =>
        Isolated.Run(typeof(AnalyticsHubTests), nameof(CacheBody));

    private static void CacheBody()
    {
        using var test = AnalyticsText.Start();
        // This manager is not registered and no processor exists yet, so both sends end up in the
        // preferences under CacheKey.
        var earlier = new AnalyticsManager();
        earlier.SendEvent("early", new() { ["k"] = "v" });
        earlier.SendEvent(typeof(RecordingBackend), "typed", null);
        var stored = CustomPlayerPrefs.GetString(AnalyticsManager.CacheKey);
        // An untyped event stores a null type, a typed one a string. The check stops at the
        // opening quote of that string, which leaves the form of the type name open.
        Assert.StartsWith("[{\"type\":null,\"eventName\":\"early\",\"parameters\":{\"k\":\"v\"}},{\"type\":\"", stored);

        // The next run: a new manager reads the cache back and is registered first.
        var manager = new AnalyticsManager();
        manager.Register(FacadeServices.Container, () => { }, (_, _) => Assert.Fail("the manager never fails"));
        // Built before a session has started, so its session_id is empty. Replay must not fill it
        // in later: the third expected event still ends in "session_id=" although a session is
        // open by then.
        CommonEvents.SendAdClick("vostrel", "video", "unit", "Default");
        var backend = new RecordingBackend();
        var (outcome, _) = StartProcessor(test, backend);

        Assert.Equal("complete", outcome);
        // The typed event arrives too, because its stored type resolves back to RecordingBackend
        // after the restart.
        Assert.Equal(
            ["early k=v", "typed", "vostrel_video_click placement=Default,unit_id=unit,session_id=", "session_start session_id=" + CommonEvents.sessionId],
            backend.Events);
        // Replay has to remove the key, or the next run would send the same events again.
        Assert.False(CustomPlayerPrefs.HasKey(AnalyticsManager.CacheKey));
        Assert.NotEqual(CustomPlayerPrefs.DEFAULT_DATE_TIME, CustomPlayerPrefs.GetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey));
    }

    [Theory]
    [InlineData("success", "complete", true)]
    [InlineData("failed", "error Failed", true)]
    [InlineData("empty", "complete", true)]
    [InlineData("no settings", "error Failed", false)]
    public void The_processor_reports_its_back_ends_result_and_binds_itself_unless_it_has_no_settings(string setup, string expected, bool bound) =>
        Isolated.Run(typeof(AnalyticsHubTests), nameof(ResultBody), setup, expected, bound);

    private static void ResultBody(string setup, string expected, bool bound)
    {
        using var test = AnalyticsText.Start();
        new AnalyticsManager().Register(FacadeServices.Container, () => { }, (_, _) => { });
        var good = new RecordingBackend();
        string outcome;
        if (setup == "no settings")
        {
            // No frame runs in this branch, so reported is set only if Register reports the
            // failure within the call itself.
            string? reported = null;
            new AnalyticsProcessor().Register(FacadeServices.Container, () => reported = "complete", (_, s) => reported = "error " + s);
            outcome = reported!;
        }
        else
        {
            // In "failed" two back ends start and one does not, and that single failure turns the
            // whole result into Failed. With the empty list nothing can fail, so the result is
            // complete.
            IAnalyticsService[] backends = setup switch
            {
                "success" => [good],
                "failed" => [good, new OtherBackend(), new RecordingBackendFailing()],
                _ => [],
            };
            outcome = StartProcessor(test, backends).Outcome;
        }

        Assert.Equal(expected, outcome);
        Assert.Equal(bound, FacadeServices.GetService<IAnalyticsProcessor>() != null);
        // The tracker runs only after back ends started: an empty list records no first launch.
        Assert.Equal(setup is "success" or "failed", CustomPlayerPrefs.HasKey(CommonGameAnalyticsTracker.FirstLaunchKey));
        // One failure does not silence the others: the back end that did start still gets
        // session_start.
        if (setup == "failed")
            Assert.Equal(["session_start session_id=" + CommonEvents.sessionId], good.Events);
    }

    /// <summary>A back end of its own type that fails its start.</summary>
    private sealed class RecordingBackendFailing : IAnalyticsService
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public bool IsAsyncWorkAvailable => false;

        public bool IsAsyncInitializationEnabled => false;

        public void PreInitialize()
        {
        }

        public void SetUserConsent(bool isConsentAvailable)
        {
        }

        public void Initialize() => OnServiceInitialized?.Invoke(this, InitializationStatus.Failed);

        /// <summary>
        /// Throws on an event, so sending session_start to this back end as well would not pass
        /// unnoticed.
        /// </summary>
        public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Assert.Fail("a failed back end gets no event");
    }

    [Fact]
    public void Typed_sends_reach_only_their_back_end_and_sampling_drops_blocked_names() =>
        Isolated.Run(typeof(AnalyticsHubTests), nameof(RoutingBody));

    private static void RoutingBody()
    {
        using var test = AnalyticsText.Start();
        var manager = new AnalyticsManager();
        manager.Register(FacadeServices.Container, () => { }, (_, _) => { });
        var first = new RecordingBackend();
        var other = new OtherBackend();
        var (_, processor) = StartProcessor(test, first, other);
        // Starting the processor has already sent session_start to both back ends; emptying the
        // lists leaves only what the sends below deliver.
        first.Events.Clear();
        other.Events.Clear();

        manager.SendEvent(typeof(OtherBackend), "only_other", null);
        // No back end has this type, so the event reaches neither list and the manager logs the
        // error looked for at the end.
        manager.SendEvent(typeof(BlockingSampling), "nobody", null);
        // Asking for a back end that was not started gives null and logs an error instead of
        // throwing.
        Assert.Null(processor.GetService<RecordingBackendFailing>());
        Assert.Same(other, processor.GetService<OtherBackend>());

        // Bound only now, after manager and processor are running, so blocking must take effect
        // for sends that follow without a new registration.
        FacadeServices.CreateServiceSingleton<IEventsSamplingService, BlockingSampling>(new BlockingSampling());
        CommonEvents.SendLevelStart(3, "", null);
        CommonEvents.SendSessionStart();
        // Naming a back end does not get round the block: this typed level_start is dropped like
        // the untyped one above.
        manager.SendEvent(typeof(OtherBackend), "level_start", null);

        Assert.Equal(["session_start session_id=" + CommonEvents.sessionId], first.Events);
        Assert.Equal(["only_other", "session_start session_id=" + CommonEvents.sessionId], other.Events);
        // The messages are searched with Contains, so other errors in the log do not fail the
        // test. Formatting a Type gives its full name, with a plus sign before a nested class.
        var errors = test.Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Contains($"Can't send event to service with type {typeof(BlockingSampling)}. Service is not available", errors);
        Assert.Contains($"Service with type {typeof(RecordingBackendFailing)} is empty", errors);
    }
}
