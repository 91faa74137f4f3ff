/*
 * Tests how an install decides whether to drop analytics events, how that decision is stored, and
 * which events are then dropped. The bodies run through Isolated.Run and bind their fakes in the
 * facade's container before SamplingService.Register, which looks up the analytics manager and the
 * A/B-test service there. DecisionBody checks the draw with a chosen random value, BlockingBody
 * sends events through the real analytics manager to a recording backend, and MissingBody leaves
 * the A/B-test service out.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Telemetry.Sampling;
using BrindleHollow.Framework.Tests.Telemetry.Analytics;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Telemetry.Sampling;

// The decision lives in the process's data state, so each case runs over fresh assemblies.
public sealed class SamplingServiceTests
{
    /// <summary>An A/B-test service that is ready with one sampling record and a group name.</summary>
    private sealed class ReadyAbTests(SamplingAbTestData data, string group) : IAbTestService
    {
        public Dictionary<Type, IAbTestData> TestsData { get; set; } = new() { [typeof(SamplingAbTestData)] = data };

        public bool ShouldUseTestUrl { get; set; }

        public IAbTestManifestModel? RemoteManifestModel => null;

        public string? CurrentGroupName => group;

        public string GetDefaultGroupName() => "hardcoded";

        /// <summary>
        /// Only the sampling record is present, so a request for another type throws and fails the
        /// test.
        /// </summary>
        public T GetTestData<T>() => (T)TestsData[typeof(T)];

        /// <summary>
        /// This and the two methods below throw, so a sampling service that began to load, replace
        /// or reset test data would fail here.
        /// </summary>
        public IAbTestServiceData LoadServiceData() => throw new NotSupportedException();

        public void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag) => throw new NotSupportedException();

        public void ResetAbTestData() => throw new NotSupportedException();
    }

    /// <summary>A generator whose first draw in 0..99 is <paramref name="draw"/>.</summary>
    private static RandomSource DrawingFirst(int draw)
    {
        // Tries seeds from 0 upwards and returns a new source with the seed that fits, since the
        // one tested has already spent its first draw. There is no upper bound: a value outside
        // 0..99 would never be found. It also relies on the service drawing with the same range.
        for (var seed = 0; ; seed++)
        {
            if (new RandomSource(seed).Range(0, 100) == draw)
                return new RandomSource(seed);
        }
    }

    // stored: "none", "true", "false" or "false migrated"; migration: whether the data allow the re-draw.
    [Theory]
    [InlineData("none", 95, false, 94, "hardcoded", true, false, "True False")]
    [InlineData("none", 95, false, 95, "hardcoded", false, true, "False False")]
    [InlineData("none", 0, false, 0, "B", false, true, "False False")]
    [InlineData("true", 0, true, 99, "B", true, false, "True False")]
    [InlineData("false", 95, false, 0, "B", false, false, "False False")]
    [InlineData("false", 95, true, 10, "B", true, false, "True True")]
    [InlineData("false", 95, true, 96, "B", false, false, "False True")]
    [InlineData("false migrated", 95, true, 0, "B", false, false, "False True")]
    public void The_install_draws_once_keeps_its_decision_and_may_redraw_once_without_joining_again(
        string stored, int percent, bool migration, int draw, string group, bool blocking, bool joins, string record) =>
        Isolated.Run(typeof(SamplingServiceTests), nameof(DecisionBody), stored, percent, migration, draw, group, blocking, joins, record);

    /// <summary>
    /// An install blocks when its draw is below the percentage: with 95, a draw of 94 blocks and 95
    /// does not, and with 0 even a draw of 0 does not. A stored true stays, whatever the draw. A
    /// stored false is drawn again only if migration is allowed and not yet marked: 10 turns it
    /// into blocking, 96 leaves it, and both set the mark. The join event is sent only by a first
    /// draw that does not block.
    /// </summary>
    private static void DecisionBody(string stored, int percent, bool migration, int draw, string group, bool blocking, bool joins, string record)
    {
        using var test = AnalyticsText.Start();
        var analytics = new RecordingManager();
        FacadeServices.CreateServiceSingleton<IAnalyticsManager, RecordingManager>(analytics);
        var data = new SamplingAbTestData { SamplingDropPercent = percent, IsSamplingMigrationAllowed = migration };
        FacadeServices.CreateServiceSingleton<IAbTestService, ReadyAbTests>(new ReadyAbTests(data, group));
        if (stored != "none")
        {
            // Must be stored before the service registers, which reads it to tell a known install
            // from a new one. The text "false migrated" gives a false decision with the mark set.
            DataStateService.Instance.Set(SamplingService.StoragePath, new SamplingService.SamplingServiceStorage
            {
                IsEventSamplingEnabled = stored.StartsWith("true", StringComparison.Ordinal),
                IsEventSamplingMigrated = stored.EndsWith("migrated", StringComparison.Ordinal),
            }, true);
        }

        var service = new SamplingService(DrawingFirst(draw));
        var completed = false;
        service.Register(FacadeServices.Container, () => completed = true, (_, _) => Assert.Fail("sampling starts"));

        Assert.True(completed);
        Assert.Same(service, FacadeServices.GetService<IEventsSamplingService>());
        Assert.Equal(blocking, service.IsBlockingEventsEnabled);
        // The list is filled whether or not the install blocks, so its length says nothing about
        // the decision.
        Assert.Equal(45, service.BlockedEventsList.Count);
        Assert.Equal(joins ? ["analytics_join"] : [], analytics.Events);
        // Reads the stored text itself, not the service's state, to show that the decision was
        // saved. JSON booleans print as True and False, hence the capitals in the expected
        // records.
        var saved = JObject.Parse(CustomPlayerPrefs.GetString(SamplingService.StoragePath));
        Assert.Equal(record, $"{saved["IsEventSamplingEnabled"]} {saved["IsEventSamplingMigrated"]}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Blocking_installs_drop_only_the_listed_names_and_an_empty_list_drops_nothing(bool emptyList) =>
        Isolated.Run(typeof(SamplingServiceTests), nameof(BlockingBody), emptyList);

    private static void BlockingBody(bool emptyList)
    {
        using var test = AnalyticsText.Start();
        new AnalyticsManager().Register(FacadeServices.Container, () => { }, (_, _) => { });
        var backend = new RecordingBackend();
        FacadeServices.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings([backend]));
        var processor = new AnalyticsProcessor();
        var started = false;
        processor.Register(FacadeServices.Container, () => started = true, (_, _) => { });
        test.RunUntil(() => started, 1);
        // Every draw in 0..99 is below 100, so the install blocks whatever the seed.
        var data = new SamplingAbTestData { SamplingDropPercent = 100 };
        if (emptyList)
            data.SamplingDropEvents = [];
        FacadeServices.CreateServiceSingleton<IAbTestService, ReadyAbTests>(new ReadyAbTests(data, "B"));
        var sampling = new SamplingService(new RandomSource(1));
        sampling.Register(FacadeServices.Container, () => { }, (_, _) => Assert.Fail("sampling starts"));
        // Drops what start-up has sent, so that only the three events below are compared.
        backend.Events.Clear();

        // Kept before the session start is sent: level_start is expected with the id held now,
        // session_start with the one held afterwards.
        var trackerSession = CommonEvents.sessionId;
        CommonEvents.SendLevelStart(1, null, null);
        CommonEvents.SendSessionStart();
        // Differs from the listed name only in its first letter and must get through, so names are
        // matched by exact case.
        FacadeServices.AnalyticsManager!.SendEvent("Level_start", null);
        string[] sent = emptyList
            ? ["level_start level_number=1,session_id=" + trackerSession, "session_start session_id=" + CommonEvents.sessionId, "Level_start"]
            : ["session_start session_id=" + CommonEvents.sessionId, "Level_start"];
        Assert.True(sampling.IsBlockingEventsEnabled);
        Assert.Equal(sent, backend.Events);
    }

    [Fact]
    public void Without_the_A_B_test_service_sampling_fails_and_stays_unbound() =>
        Isolated.Run(typeof(SamplingServiceTests), nameof(MissingBody));

    private static void MissingBody()
    {
        using var test = AnalyticsText.Start();
        FacadeServices.CreateServiceSingleton<IAnalyticsManager, RecordingManager>(new RecordingManager());
        // Null until the failure callback runs, so a Register that reports nothing fails the check
        // as well.
        InitializationStatus? reported = null;
        new SamplingService().Register(FacadeServices.Container, () => Assert.Fail("nothing to sample with"), (_, status) => reported = status);
        Assert.Equal(InitializationStatus.Failed, reported);
        Assert.Null(FacadeServices.GetService<IEventsSamplingService>());
    }
}
