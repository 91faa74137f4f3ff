/*
 * Runs AbTestService from download to filled records against a local ManifestServer, and checks
 * what it stores, applies and reports. Start is the usual path: it makes settings over the test's
 * folder, starts the service, drives the loop until the completion callback and returns the
 * service with its two records. Calling Start twice on one folder plays two runs of a game, as the
 * files there carry over while the service and records are new. EventRecorder spans both runs, so
 * tests clear it in between.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Framework.Tests.Foundation.Preferences;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Tests.Telemetry.AbTests;

/// <summary>Runs alone, because a reset empties the process's own preferences store that other tests read.</summary>
[CollectionDefinition(nameof(AbTestServiceTests), DisableParallelization = true)]
public sealed class AbTestServiceCollection;

[Collection(nameof(AbTestServiceTests))]
public sealed class AbTestServiceTests : IAsyncLifetime, IDisposable
{
    /// <summary>
    /// SamplingDropPercent is in the configuration as 80 and in the group as 50, which shows which
    /// one wins. Percent 100 and a single group with the full share make every draw give "blue".
    /// The group's lower-case key and Unknown test name matching and a key that no record has.
    /// </summary>
    private const string Manifest = """
        {"config": {"Version": "7", "Data": {"SamplingDropPercent": 80, "Title": "remote", "Levels": [9]}},
         "ab_test": {"percent": 100, "data": {"blue": {"distributionPercent": 100, "SamplingDropPercent": 50, "minLevelForInterstitialShowing": 6, "Unknown": 1}}}}
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("brindle-abtest-").FullName;
    private readonly EventRecorder events = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits after the constructor and before the test method.
    /// </summary>
    private ManifestServer server = null!;

    public AbTestServiceTests() => PlayerFolder.UseSharedStore();

    public interface IPacing
    {
        int MinLevelForInterstitialShowing { get; }
    }

    /// <summary>
    /// Has a property and a public field, so both kinds of member are tested. The initial values, 3
    /// and 10, are what a test sees when nothing has been applied.
    /// </summary>
    public sealed class Pacing : IAbTestData, IPacing
    {
        public int MinLevelForInterstitialShowing { get; set; } = 3;

        public int SamplingDropPercent = 10;
    }

    /// <summary>
    /// Shares SamplingDropPercent with Pacing but starts from 20, so one key must reach both
    /// records. Levels starts with items to tell replacing from appending: [9] and not [1, 2, 9].
    /// </summary>
    public sealed class Look : IAbTestData
    {
        public int SamplingDropPercent = 20;

        public string Title = "built-in";

        public List<int> Levels = [1, 2];
    }

    private string DataFile => Path.Combine(folder, AbTestService.ServiceDataFileName);

    public async Task InitializeAsync() => server = await ManifestServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fresh_install_joins_a_group_and_keeps_it_across_a_revalidated_run()
    {
        server.Body = Manifest;
        var (service, pacing, look) = Start(server.Address);

        Assert.Equal("blue", service.CurrentGroupName);
        // The group's 50 wins over the configuration's 80, while Title below comes from the
        // configuration, the only place that has it.
        Assert.Equal((6, 50), (pacing.MinLevelForInterstitialShowing, pacing.SamplingDropPercent));
        Assert.Equal((50, "remote"), (look.SamplingDropPercent, look.Title));
        Assert.Equal([9], look.Levels);
        Assert.Same(pacing, service.GetTestData<IPacing>());
        var stored = JObject.Parse(File.ReadAllText(DataFile));
        Assert.Equal("2.0", (string?)stored["ManifestVersion"]);
        // The comparison is ordered, so it fixes the sequence of the stored properties as well as
        // their names.
        Assert.Equal(["ETag", "RemoteConfigVersion", "RemoteConfigData", "AbTestGroupName", "AbTestData"],
            ((JObject)stored["ManifestData"]!).Properties().Select(p => p.Name));
        Assert.Equal("e1", (string?)stored["ManifestData"]!["ETag"]);
        var join = Assert.Single(events.Sent);
        Assert.Equal("ab_test_join", join.Name);
        Assert.Equal(new Dictionary<string, string> { ["af_param_test"] = "", ["af_param_group"] = "blue", ["af_param_hc"] = "0", ["af_error_description"] = "" }, join.Parameters);
        Assert.True(File.Exists(Path.Combine(folder, AbTestApiClient.ManifestFileName)));

        events.Sent.Clear();
        // The second run meets an unchanged manifest, which must cause neither an event nor a
        // write, hence the file time. The tag, stored bare as e1, is sent back in quotes.
        var before = File.GetLastWriteTimeUtc(DataFile);
        var (again, pacing2, _) = Start(server.Address);
        Assert.Equal("\"e1\"", server.Requests[^1].IfNoneMatch);
        Assert.Empty(events.Sent);
        Assert.Equal(before, File.GetLastWriteTimeUtc(DataFile));
        Assert.Equal("blue", again.CurrentGroupName);
        Assert.Equal(6, pacing2.MinLevelForInterstitialShowing);
        Assert.Equal("7", again.RemoteManifestModel?.RemoteConfig?.Version);
    }

    [Fact]
    public void A_withdrawn_group_exits_and_a_new_configuration_is_reported()
    {
        server.Body = Manifest;
        Start(server.Address);
        events.Sent.Clear();

        // A new tag goes with the new body, so the second run takes the changed manifest, in which
        // blue no longer exists.
        server.ETag = "e2";
        server.Body = """{"config": {"Version": "8", "Data": {"Title": "newer"}}, "ab_test": {"percent": 100, "data": {"red": {"distributionPercent": 100}}}}""";
        var (service, pacing, look) = Start(server.Address);

        Assert.Equal(["ab_test_exit", "config_change"], events.Sent.Select(e => e.Name));
        Assert.Equal("8_default", events.Sent[1].Parameters!["version"]);
        // Red has the full share, yet the player ends in "hardcoded": one whose group is withdrawn
        // leaves the test and is not drawn again in that run. The minimum level returns to its
        // built-in 3, as the new configuration sets only Title.
        Assert.Equal("hardcoded", service.CurrentGroupName);
        Assert.Equal((3, "newer"), (pacing.MinLevelForInterstitialShowing, look.Title));
        Assert.Equal("e2", (string?)JObject.Parse(File.ReadAllText(DataFile))["ManifestData"]!["ETag"]);
    }

    /// <summary>
    /// Each action spoils the running server except "absent", which leaves it alone because the
    /// test then uses a closed address. The others cover no answer, an error code, text that is not
    /// JSON, and JSON of the wrong shape.
    /// </summary>
    public static TheoryData<string, Action<ManifestServer>> Failures => new()
    {
        { "absent", _ => { } },
        { "hangs", s => s.Hang = true },
        { "fails", s => s.Code = 500 },
        { "garbage", s => s.Body = "<html>not json" },
        { "array", s => s.Body = "[1, 2]" },
        { "wrongly typed", s => s.Body = """{"ab_test": {"percent": "many", "data": [1]}}""" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_bad_server_leaves_a_first_install_on_defaults_and_a_stored_one_untouched(string name, Action<ManifestServer> spoil)
    {
        var address = name == "absent" ? NetTestSupport.ClosedAddress() : server.Address;
        spoil(server);
        var (service, pacing, _) = Start(address);

        Assert.True(service.IsReady);
        Assert.Equal("hardcoded", service.CurrentGroupName);
        Assert.Equal(3, pacing.MinLevelForInterstitialShowing);
        var join = Assert.Single(events.Sent);
        // af_param_hc is "1" for a player left on the defaults, against "0" for one who joined a
        // group, and the reason must not be empty.
        Assert.Equal(("hardcoded", "1"), (join.Parameters!["af_param_group"], join.Parameters["af_param_hc"]));
        Assert.NotEqual("", join.Parameters["af_error_description"]);

        // Puts a stored group in place, so the next Start acts as an installed game. The failure
        // must then keep "blue" and its 55, send nothing and leave the file's text as it was.
        File.WriteAllText(DataFile, """{"ManifestVersion": "2.0", "ManifestData": {"ETag": "old", "AbTestGroupName": "blue", "AbTestData": {"SamplingDropPercent": 55}}}""");
        var saved = File.ReadAllText(DataFile);
        events.Sent.Clear();
        var (stored, pacing2, _) = Start(address);

        Assert.Equal("blue", stored.CurrentGroupName);
        Assert.Equal(55, pacing2.SamplingDropPercent);
        Assert.Empty(events.Sent);
        Assert.Equal(saved, File.ReadAllText(DataFile));
    }

    [Fact]
    public void The_shipped_address_ends_start_up_without_a_run_of_retries()
    {
        using var loop = new TestLoop();
        // Takes the endpoint that new settings start with, and so does by hand what Start does
        // with a server address.
        var settings = Settings(new AbTestServiceSettings().Endpoint);
        var service = new AbTestService(folder);
        var done = false;
        service.Initialize(settings, () => done = true);
        loop.RunUntilTrue(() => done);

        Assert.Equal("hardcoded", service.CurrentGroupName);
        Assert.Contains(loop.Logged, e => e.Message == WebApiClient.UnsetServerNote);
        Assert.DoesNotContain(loop.Logged, e => e.Level >= LogLevel.Warning);
        // Measures time on the loop's clock and not real time; a run of retries with waits between
        // them would go past the 1.5 seconds.
        Assert.InRange(loop.Clock.GetUtcNow() - new DateTimeOffset(2026, 1, 5, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero, TimeSpan.FromSeconds(1.5));
    }

    [Fact]
    public void An_outdated_or_unreadable_store_is_replaced_by_a_new_draw()
    {
        server.Body = Manifest;
        // The service writes version 2.0, so this 1.0 file is dropped along with its group "old".
        File.WriteAllText(DataFile, """{"ManifestVersion": "1.0", "ManifestData": {"AbTestGroupName": "old"}}""");
        Assert.Equal("blue", Start(server.Address).Service.CurrentGroupName);

        File.WriteAllText(DataFile, "{not json");
        // With the backup gone as well, there is no earlier copy to fall back on and the service
        // has to draw anew.
        File.Delete(DataFile + ".bak");
        Assert.Equal("blue", Start(server.Address).Service.CurrentGroupName);
    }

    [Fact]
    public void A_value_of_the_wrong_type_is_logged_and_the_rest_still_fills()
    {
        server.Body = """{"ab_test": {"percent": 100, "data": {"g": {"distributionPercent": 100, "SamplingDropPercent": 40, "Title": "kept", "Levels": "no list"}}}}""";
        // Passed to Start because the log is read afterwards; a loop made by Start would already
        // be disposed.
        using var loop = new TestLoop();
        var (service, pacing, look) = Start(server.Address, loop);

        Assert.True(service.IsReady);
        Assert.Equal((40, 40, "kept"), (pacing.SamplingDropPercent, look.SamplingDropPercent, look.Title));
        // The text given for Levels leaves the built-in list in place, while Title in the same
        // record is filled: a bad value spoils only its own member.
        Assert.Equal([1, 2], look.Levels);
        Assert.Contains(loop.Logged, e => e.Message.Contains("Look", StringComparison.Ordinal));
        Assert.Equal("g", (string?)JObject.Parse(File.ReadAllText(DataFile))["ManifestData"]!["AbTestGroupName"]);
    }

    [Fact]
    public void Records_are_handed_out_only_when_ready_and_only_when_registered()
    {
        var service = new AbTestService(folder);
        Assert.Equal("The service is not ready.", Assert.Throws<InvalidOperationException>(() => service.GetTestData<Pacing>()).Message);

        var (ready, _, _) = Start(NetTestSupport.ClosedAddress());
        Assert.Throws<KeyNotFoundException>(() => ready.GetTestData<string>());
        // A second start returns a faulted task and does not throw at the call. Task.Exception
        // wraps the error, hence the step to InnerException, and the running service stays ready.
        var again = ready.InitializeAsync(Settings("http://x.invalid"));
        Assert.True(again.IsFaulted);
        Assert.Equal("Service is already running or starting.", again.Exception!.InnerException!.Message);
        Assert.True(ready.IsReady);
    }

    [Fact]
    public void A_forced_group_is_stored_and_applied_and_a_reset_clears_everything()
    {
        // The closed address brings the service up on its defaults, so the values checked below
        // can only come from SetManifest.
        var (service, pacing, _) = Start(NetTestSupport.ClosedAddress());
        var model = new AbTestManifestModel { RemoteConfig = new RemoteConfigModel { Version = "3", Data = new JObject { ["SamplingDropPercent"] = 70 } } };
        service.SetManifest(model, "forced", new JObject { ["MinLevelForInterstitialShowing"] = 9 }, "t");

        // The 9 comes from the group's data and the 70 from the configuration, so both sources are
        // applied to the same record.
        Assert.Equal((9, 70), (pacing.MinLevelForInterstitialShowing, pacing.SamplingDropPercent));
        var stored = (JObject)JObject.Parse(File.ReadAllText(DataFile))["ManifestData"]!;
        Assert.Equal(("forced", "3", "t"), ((string?)stored["AbTestGroupName"], (string?)stored["RemoteConfigVersion"], (string?)stored["ETag"]));

        service.ShouldUseTestUrl = true;
        // Read through Instance and not through the object it was set on; the reset has to clear
        // it there along with the data file.
        Assert.True(AbTestService.Instance.ShouldUseTestUrl);
        service.ResetAbTestData();
        Assert.False(File.Exists(DataFile));
        Assert.False(AbTestService.Instance.ShouldUseTestUrl);
    }

    [Fact]
    public void Without_settings_the_start_up_step_fails()
    {
        // Starts as None, so Failed can only have come from the error callback; a completion would
        // fail the test at once.
        var failed = InitializationStatus.None;
        new AbTestService(folder).Register(Services.Container, () => Assert.Fail("completed"), (_, status) => failed = status);
        Assert.Equal(InitializationStatus.Failed, failed);
    }

    [Fact]
    public void The_resource_client_serves_a_manifest_text_or_a_miss()
    {
        // The client finds the manifest by resource name, with no server involved. A known name
        // gives code 200, an unknown one gives 400 and no manifest, without an exception.
        Resources.Register("ab_manifest_test_blue", Manifest);
        using var loop = new TestLoop();
        var found = loop.Result(new TestApiClient(events, "ab_manifest_test_blue", folder).DownloadManifestAsync(null, CancellationToken.None));
        Assert.Equal((200, "7"), (found.Code, found.Manifest?.RemoteConfigVersion));
        var missing = loop.Result(new TestApiClient(events, "ab_manifest_nowhere", folder).DownloadManifestAsync(null, CancellationToken.None));
        Assert.Equal((400, null), (missing.Code, missing.Manifest));
    }

    [Fact]
    public void The_manifest_path_follows_the_project_and_the_test_switch()
    {
        var useTest = false;
        // The space, the slash and the accented letter each become an underscore, which is why the
        // file name ends in two.
        var client = new WebApiClient(null, server.Address, AbTestServiceUtils.FormatProjectName("brindle hollow/é"), folder, () => useTest);
        Assert.Equal("/android/brindle_hollow__.json", client.ManifestUrl);
        // The client holds the function and not its result, so the same client gives the test path
        // as soon as the variable changes.
        useTest = true;
        Assert.Equal("/test/android/brindle_hollow__.json", client.ManifestUrl);
    }

    private AbTestServiceSettings Settings(string address)
    {
        var settings = new AbTestServiceSettings
        {
            Endpoint = address,
            ProjectName = "brindle_hollow",
            eventLogger = events,
            DataFolder = folder,
            manifestRequestingTimeout = 2,
        };
        // Emptied first so that only the two records made here are in it. Assigning TestData fills
        // this same table, from which Start reads them back by type.
        settings.testsData.Clear();
        // New records on each call, so that every start begins from the built-in values and
        // nothing leaks over from an earlier run.
        settings.TestData = [new Pacing(), new Look()];
        return settings;
    }

    /// <summary>
    /// Runs on the outer loop when one is given, and otherwise on its own, which is disposed on
    /// return. The records come from the settings and not from the service, so a test sees the very
    /// objects the service was given to fill.
    /// </summary>
    private (AbTestService Service, Pacing Pacing, Look Look) Start(string address, TestLoop? outer = null)
    {
        using var own = outer == null ? new TestLoop() : null;
        var loop = outer ?? own!;
        var settings = Settings(address);
        var service = new AbTestService(folder);
        var done = false;
        service.Initialize(settings, () => done = true);
        loop.RunUntilTrue(() => done);
        return (service, (Pacing)settings.testsData[typeof(Pacing)], (Look)settings.testsData[typeof(Look)]);
    }

    /// <summary>
    /// Keeps events in the order they were sent and holds the parameter dictionaries as given,
    /// without a copy.
    /// </summary>
    private sealed class EventRecorder : IEventLogger
    {
        public List<(string Name, Dictionary<string, string>? Parameters)> Sent { get; } = [];

        public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Sent.Add((eventName, parameters));
    }
}
