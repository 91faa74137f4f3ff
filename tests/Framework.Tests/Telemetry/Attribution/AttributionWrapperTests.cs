/*
 * Checks the process-wide attribution wrapper and the analytics back end over it, by recording
 * what crosses to the native side and playing back the native answers. A test method hands the
 * name of a private static body and its arguments to Isolated.Run. The body opens a TestLoop,
 * installs the recorder before the wrapper is used, then calls ZkOrvessaManager or
 * OrvessaAnalyticsServiceImplementor. Results are read from the recorded calls, looked up by
 * native method name, and from events and the log. Order matters within a body: consent has to
 * precede the start, and a native answer can be played only after the call it answers.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Attribution;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Telemetry.Attribution;

// The wrapper keeps its state for the process, so each body runs over fresh copies of the assemblies.
public sealed class AttributionWrapperTests
{
    /// <summary>
    /// A refusal does not hold back the start: with false as with true, one native init is
    /// expected, and the consent value crosses unchanged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_answer_reaches_the_service_and_only_the_first_start_counts(bool consent) =>
        Isolated.Run(typeof(AttributionWrapperTests), nameof(ConsentAndStartBody), consent);

    private static void ConsentAndStartBody(bool consent)
    {
        using var loop = new TestLoop();
        var native = RecordingAttribution.Install();
        var started = 0;
        // A counter instead of a flag, so that three Initialize calls followed by one native
        // answer can be seen to raise the event exactly once.
        ZkOrvessaManager.OnOrvessaInit += _ => started++;

        ZkOrvessaManager.SetUserConsent(consent);
        ZkOrvessaManager.Initialize(new OrvessaSettings("com.first", "key-1", isDebug: true));
        // Key and debug flag both differ from the first call, so the recorded arguments "key-1"
        // and true prove which settings won.
        ZkOrvessaManager.Initialize(new OrvessaSettings("com.second", "key-2", isDebug: false));
        ZkOrvessaManager.Initialize();
        native.AnswerStart(1, null);

        Assert.Equal([consent], native.CallsOf("ZkOrvessaSetUserConsent").Select(a => a.Bool(0)));
        var start = Assert.Single(native.CallsOf("ZkOrvessaInit"));
        Assert.Equal("key-1", start.String(0));
        Assert.True(start.Bool(1));
        Assert.Equal(1, started);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void A_start_before_any_consent_is_logged_in_every_build_quits_and_blocks_later_starts() =>
        Isolated.Run(typeof(AttributionWrapperTests), nameof(NoConsentBody));

    private static void NoConsentBody()
    {
        using var loop = new TestLoop();
        // With debug off, a message that was logged in debug builds alone would be missing from
        // the assertion on the log.
        Application.IsDebug = false;
        var native = RecordingAttribution.Install();

        ZkOrvessaManager.Initialize(new OrvessaSettings("com.first", "key-1"));
        Assert.Contains((LogLevel.Error, "You should call SetUserConsent method before Initialize!"), loop.Logged);
        Assert.True(Application.QuitRequested);
        // The refused start still marks initialization as started. That is why giving consent and
        // calling Initialize again below reaches no native init.
        Assert.True(ZkOrvessaManager.IsInitializationStarted);

        ZkOrvessaManager.SetUserConsent(true);
        ZkOrvessaManager.Initialize(new OrvessaSettings("com.first", "key-1"));
        Assert.Empty(native.CallsOf("ZkOrvessaInit"));
    }

    /// <summary>
    /// A row holds the native status, the status reported to listeners and the expected log line as
    /// level plus message, null for none. The native text "no network" ends up in the lines for 2
    /// and 3 but not in the one for 0. Status 7 has no result of its own, so it is reported as None
    /// without a line.
    /// </summary>
    [Theory]
    [InlineData(1, InitializationStatus.Success, null)]
    [InlineData(0, InitializationStatus.Failed, "ERROR Orvessa initialization status None. Something went wrong.")]
    [InlineData(2, InitializationStatus.Failed, "ERROR Orvessa initialization fail no network")]
    [InlineData(3, InitializationStatus.Warning, "WARNING Orvessa initialization warning no network")]
    [InlineData(7, InitializationStatus.None, null)]
    public void The_back_end_reports_the_mapped_start_result_once(int status, InitializationStatus reported, string? logged) =>
        Isolated.Run(typeof(AttributionWrapperTests), nameof(StartResultBody), status, reported, logged);

    private static void StartResultBody(int status, InitializationStatus reported, string? logged)
    {
        using var loop = new TestLoop();
        Application.IsDebug = true;
        var native = RecordingAttribution.Install();
        var backend = new OrvessaAnalyticsServiceImplementor(new OrvessaSettings("com.app", "key-1", isDebug: false));
        var reports = new List<InitializationStatus>();
        backend.OnServiceInitialized += (service, result) =>
        {
            Assert.Same(backend, service);
            reports.Add(result);
        };

        backend.SetUserConsent(false);
        backend.Initialize();
        native.AnswerStart(status, "no network");
        // The same answer is played twice, yet the list of reports may hold one entry, so a
        // repeated native callback must not reach listeners again.
        native.AnswerStart(status, "no network");

        Assert.False(Assert.Single(native.CallsOf("ZkOrvessaSetUserConsent")).Bool(0));
        Assert.Equal([reported], reports);
        // Distinct is needed because the doubled answer may log its line twice; the check concerns
        // which lines appear, not how often.
        var lines = loop.Logged.Where(e => e.Message.StartsWith("Orvessa", StringComparison.Ordinal))
            .Select(e => Log.LevelName(e.Level) + " " + e.Message).Distinct();
        Assert.Equal(logged == null ? [] : [logged], lines);
    }

    [Fact]
    public void Events_cross_as_count_and_paired_arrays_and_the_back_end_sends_from_a_pool_thread() =>
        Isolated.Run(typeof(AttributionWrapperTests), nameof(EventsBody));

    private static void EventsBody()
    {
        using var loop = new TestLoop();
        var native = RecordingAttribution.Install();
        var backend = new OrvessaAnalyticsServiceImplementor(new OrvessaSettings());

        ZkOrvessaManager.LogRichEvent("none", null);
        ZkOrvessaManager.LogRichEvent("empty", []);
        ZkOrvessaManager.LogRichEvent("pairs", new() { ["level"] = "3", ["title"] = "Tea & cake = 100%" });
        // LogEvent wraps its single value as a pair under af_param_1, so a null value still gives
        // a count of 1, where LogRichEvent with null parameters gives 0.
        ZkOrvessaManager.LogEvent("TEST", null);
        backend.SendEvent("pooled", new() { ["k"] = "v" });
        // The back end sends from another thread, so the body polls for the fifth call, for at
        // most five seconds. If it does not come in time, the lookup of "pooled" below fails.
        SpinWait.SpinUntil(() => native.CallsOf("ZkOrvessaLogRichEvent").Count() == 5, TimeSpan.FromSeconds(5));

        // Keyed by event name because the pooled call may be recorded at any position.
        // ToDictionary throws on a repeated key, so an event sent twice fails here too.
        var calls = native.Calls.Where(c => c.Method == "ZkOrvessaLogRichEvent").ToDictionary(c => c.Args.String(0)!);
        Assert.Equal("0 null null", Describe(calls["none"].Args));
        Assert.Equal("0 [] []", Describe(calls["empty"].Args));
        Assert.Equal("2 [level, title] [3, Tea & cake = 100%]", Describe(calls["pairs"].Args));
        Assert.Equal("1 [af_param_1] []", Describe(calls["TEST"].Args));
        Assert.Equal("1 [k] [v]", Describe(calls["pooled"].Args));
        Assert.NotEqual(Environment.CurrentManagedThreadId, calls["pooled"].Thread);
    }

    /// <summary>
    /// Argument 0 is the event name, so the text starts at the count. An array that is null prints
    /// as "null" and an empty one as "[]", which keeps the two cases apart.
    /// </summary>
    private static string Describe(NativeArgs args) => $"{args.Int(1)} {args[2]} {args[3]}";

    [Fact]
    public void The_campaign_is_asked_while_unknown_and_conversion_without_one_gives_the_default() =>
        Isolated.Run(typeof(AttributionWrapperTests), nameof(CampaignBody));

    private static void CampaignBody()
    {
        using var loop = new TestLoop();
        var native = RecordingAttribution.Install();
        int Asked() => native.CallsOf("ZkOrvessaGetCampaignName").Count();

        Assert.Equal("", ZkOrvessaManager.GetCampaignName());
        Assert.Equal("", ZkOrvessaManager.GetCampaignName());
        // An empty name is not remembered, so two reads make two native calls. The next read
        // fetches "spring" as the third call, and the read after it is served from memory, leaving
        // the count at 3.
        Assert.Equal(2, Asked());

        native.Campaign = "spring";
        Assert.Equal("spring", ZkOrvessaManager.GetCampaignName());
        Assert.Equal("spring", ZkOrvessaManager.GetCampaignName());
        Assert.Equal(3, Asked());

        var received = 0;
        ZkOrvessaManager.OnConversionDataReceived += () => received++;
        ZkOrvessaManager.SetUserConsent(true);
        ZkOrvessaManager.Initialize();
        // Conversion data without a campaign replaces the remembered "spring" by the default name,
        // and reading that name makes no further native call.
        native.AnswerConversion("");
        Assert.Equal(ZkOrvessaManager.DefaultCampaignName, ZkOrvessaManager.GetCampaignName());
        Assert.Equal(3, Asked());
        Assert.Equal(1, received);
    }
}
