/*
 * Checks attribution at three levels: the managed ZkOrvessaManager wrapper with its analytics
 * service, the native class called by name through NativeBridge, and the event file that both end
 * in. Events are stored as one JSON object per line, so the tests read the file back and parse
 * each line. Tests that go through the wrapper run in isolated assembly copies because its state
 * is static; the others build a fixture or a file of their own.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Attribution;
using BrindleHollow.Native.Attribution;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Desktop.Tests.Native.Attribution;

[Collection(SharedEngineState.Name)]
public sealed class AttributionTests
{
    private const string ClassName = "com.zklibset.ZkOrvessaManager.ZkOrvessaManager";
    private const string DeveloperKey = "dev-key-that-stays-secret";

    // The wrapper keeps its state for the process, so the whole road runs over fresh copies of the assemblies.
    [Fact]
    public void Start_up_ends_at_once_offline_and_events_from_many_threads_become_one_line_each() =>
        Isolated.Run(typeof(AttributionTests), nameof(OfflineRoadBody));

    /// <summary>
    /// Passed to Isolated.Run by name, so the assertions here run inside the fresh assembly copies
    /// and see wrapper state that no other test has touched.
    /// </summary>
    private static void OfflineRoadBody()
    {
        using var native = new NativeFixture(NetworkSetting.Offline);
        Application.IsDebug = true;
        _ = Scheduler.Instance;
        var backend = new OrvessaAnalyticsServiceImplementor(new OrvessaSettings("com.brindlehollow", DeveloperKey, isDebug: true));
        var starter = new Starter();
        InitializationStatus? overall = null;
        starter.OnInitialized += status => overall = status;
        var converted = new ManualResetEventSlim();
        // Subscribed before Initialize, so a conversion that arrives during start-up is not
        // missed.
        ZkOrvessaManager.OnConversionDataReceived += converted.Set;

        starter.Initialize([backend]);
        // If no status comes within ten seconds, overall stays null and the next assertion fails.
        native.Loop.RunUntilPoolWork(() => overall != null, maxSeconds: 10);
        Assert.Equal(InitializationStatus.Success, overall);
        Assert.True(converted.Wait(TimeSpan.FromSeconds(5)));
        // The native side reports an empty campaign name offline, and the wrapper answers with its
        // default name instead.
        Assert.Equal(ZkOrvessaManager.DefaultCampaignName, ZkOrvessaManager.GetCampaignName());

        // Four threads send 25 events each, 100 in all, with names from event_0_0 to event_3_24.
        // The note holds quotes and a line break, which must be escaped or one event would spread
        // over two lines of the file.
        var senders = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 25; i++)
                backend.SendEvent($"event_{t}_{i}", new() { ["level"] = i.ToString(System.Globalization.CultureInfo.InvariantCulture), ["note"] = "a \"quoted\"\nline" });
        })).ToList();
        senders.ForEach(s => s.Start());
        senders.ForEach(s => s.Join());
        var file = native.Plugin.Attribution.Events.FilePath;
        // Joining the senders does not prove that the file is written, so this polls it for up to
        // ten seconds. A timeout shows up in the count below.
        SpinWait.SpinUntil(() => File.Exists(file) && File.ReadAllLines(file).Length == 100, TimeSpan.FromSeconds(10));

        var lines = File.ReadAllLines(file).Select(JObject.Parse).ToList();
        // Distinct names catch both a lost event and one written twice in another's place.
        Assert.Equal(100, lines.Select(l => (string)l["name"]!).Distinct().Count());
        Assert.All(lines, l => Assert.Equal("a \"quoted\"\nline", (string)l["parameters"]!["note"]!));
        // Debug output is on in the application and in the settings, and even so the developer key
        // may appear in neither the log nor the event file.
        Assert.DoesNotContain(native.Loop.Logged, e => e.Message.Contains(DeveloperKey, StringComparison.Ordinal));
        Assert.DoesNotContain(DeveloperKey, File.ReadAllText(file), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows are neither condition, consent alone, and both together; only the last keeps the
    /// event.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void Events_are_kept_only_once_started_and_while_consent_is_given(bool consent, bool started, int kept)
    {
        using var native = new NativeFixture();
        NativeBridge.CallStatic(ClassName, "ZkOrvessaSetUserConsent", consent);
        if (started)
            NativeBridge.CallStatic(ClassName, "ZkOrvessaInit", DeveloperKey, false, NativeValue.None, NativeValue.None);
        NativeBridge.CallStatic(ClassName, "ZkOrvessaSetCustomerUserId", "player-7");
        NativeBridge.CallStatic(ClassName, "ZkOrvessaLogRichEvent", "level_start", 1, new[] { "level" }, new[] { "4" });

        var file = native.Plugin.Attribution.Events.FilePath;
        // The file comes into being with the first kept event, so a missing file counts as zero
        // lines. It is read straight after the call, without waiting, so the event has to be on
        // disk when the call returns.
        var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        Assert.Equal(kept, lines.Length);
        if (kept == 0)
            return;
        var line = JObject.Parse(lines[0]);
        Assert.Equal("level_start", (string)line["name"]!);
        Assert.Equal("4", (string)line["parameters"]!["level"]!);
        Assert.Equal("player-7", (string)line["customer_user_id"]!);
    }

    [Fact]
    public void A_start_answers_success_then_a_campaignless_conversion_on_the_plugin_thread()
    {
        using var native = new NativeFixture(NetworkSetting.Offline);
        var started = new RecordingCallback();
        var conversion = new RecordingCallback();
        NativeBridge.CallStatic(ClassName, "ZkOrvessaInit", DeveloperKey, true, started, conversion);
        NativeFixture.DrainPluginThread();

        var answer = Assert.Single(started.Calls);
        Assert.Equal(AttributionClass.StartSuccess, answer.Values.Int(0));
        Assert.True(answer.OnPluginThread);
        // The empty string means that no campaign is known; the same value comes back from the
        // campaign name query.
        Assert.Equal("", Assert.Single(conversion.Calls).Values.String(0));
        Assert.Equal("", NativeBridge.CallStatic<string>(ClassName, "ZkOrvessaGetCampaignName"));

        var userId = NativeBridge.CallStatic<string>(ClassName, "ZkOrvessaGetUserID");
        // The user id depends on the install id: "install-1" gives the fixture's id again, another
        // install gives another, and the install id itself cannot be read in the result.
        Assert.Equal(userId, new AttributionClass(native.Plugin.Attribution.Events, "install-1").UserId);
        Assert.NotEqual(userId, new AttributionClass(native.Plugin.Attribution.Events, "install-2").UserId);
        Assert.DoesNotContain("install-1", userId, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row breaks one rule: a count of 2 with one key and one value, a null event name, and a
    /// null key.
    /// </summary>
    [Theory]
    [InlineData("level", 2, true)]
    [InlineData(null, 1, true)]
    [InlineData("level", 1, false)]
    public void A_malformed_event_is_refused_at_the_call(string? name, int count, bool withKey)
    {
        using var native = new NativeFixture();
        // Consent and start are both in place, so the missing file at the end is owed to the
        // malformed event and not to a closed gate.
        NativeBridge.CallStatic(ClassName, "ZkOrvessaSetUserConsent", true);
        NativeBridge.CallStatic(ClassName, "ZkOrvessaInit", DeveloperKey, false, NativeValue.None, NativeValue.None);
        string?[] keys = [withKey ? "level" : null];
        Assert.Throws<NativeBridgeException>(() =>
            NativeBridge.CallStatic(ClassName, "ZkOrvessaLogRichEvent", name ?? (string?)null, count, keys, new[] { "4" }));
        Assert.False(File.Exists(native.Plugin.Attribution.Events.FilePath));
    }

    [Fact]
    public void The_event_file_moves_aside_when_full_so_the_two_stay_within_twice_the_limit()
    {
        var folder = Directory.CreateTempSubdirectory("attribution-file").FullName;
        try
        {
            // Name and parameters alone take some forty bytes a line, so sixty lines come to over
            // 2,400. With a limit of 600 the file must move aside several times, each time
            // replacing the previous one.
            var file = new AttributionEventFile(folder, limit: 600);
            for (var i = 0; i < 60; i++)
                file.Append(new DateTime(2026, 1, 5, 10, 0, i % 60, DateTimeKind.Utc), "event_" + i, [new("n", i.ToString(System.Globalization.CultureInfo.InvariantCulture))], null);

            Assert.InRange(new FileInfo(file.FilePath).Length, 1, 600);
            Assert.InRange(new FileInfo(file.PreviousPath).Length, 1, 600);
            var current = File.ReadAllLines(file.FilePath).Select(JObject.Parse).ToList();
            var previous = File.ReadAllLines(file.PreviousPath).Select(JObject.Parse).ToList();
            Assert.Equal("event_59", (string)current[^1]["name"]!);
            // Cutting six characters turns "event_37" into 37. The last event of the older file
            // must come directly before the first of the newer one, so nothing is lost or repeated
            // at the move.
            Assert.Equal(int.Parse(((string)previous[^1]["name"]!)[6..], System.Globalization.CultureInfo.InvariantCulture) + 1,
                int.Parse(((string)current[0]["name"]!)[6..], System.Globalization.CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_tracking_addresses_are_placeholders_that_fail_at_once_without_retrying() =>
        Isolated.Run(typeof(AttributionTests), nameof(ShippedAddressesBody));

    private static void ShippedAddressesBody()
    {
        using var loop = new TestLoop();
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        Application.DataFolder = Directory.CreateTempSubdirectory("attribution-shipped").FullName;
        // The .invalid top-level domain is reserved and never resolves, so these addresses cannot
        // reach a real server.
        Assert.EndsWith(".invalid", new Uri(ZkOrvessaSettings.ImpressionEndpoint()).Host, StringComparison.Ordinal);
        Assert.EndsWith(".invalid", new Uri(ZkOrvessaSettings.ClickEndpoint()).Host, StringComparison.Ordinal);

        var answers = new List<bool>();
        ZkOrvessaManager.TrackCrossPromoImpression("com.other", new Dictionary<string, string?>(), answers.Add);
        ZkOrvessaManager.TrackCrossPromoClick("com.other", new Dictionary<string, string?>(), answers.Add);
        loop.Frames(2);
        Assert.Equal([false, false], answers);
        // Six hundred more frames give a retry time to show itself; a third answer would mean that
        // a request was answered twice.
        loop.Frames(600);
        Assert.Equal(2, answers.Count);
        // At most one log entry for each of the two requests.
        Assert.InRange(loop.Logged.Count, 0, 2);
    }

    /// <summary>
    /// Adds nothing of its own, so the test runs the start-up logic of ServicesInitializer with
    /// just the backend it passes in.
    /// </summary>
    private sealed class Starter : ServicesInitializer;
}
