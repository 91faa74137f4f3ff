/*
 * Checks the events CommonEvents builds and the sessions and retention events
 * CommonGameAnalyticsTracker derives from time. A body starts a loop at a chosen time, puts a
 * RecordingManager in the container as the analytics manager, and compares the recorded lines
 * "name k=v,k=v" with the expected ones. The session id is static state set by a session start, so
 * what a line holds depends on the calls before it. The first launch time is kept in the
 * preferences.
 */
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Telemetry.Analytics;

// The events go through the process's manager, so each case runs over fresh assemblies.
public sealed class CommonEventsTests
{
    /// <summary>
    /// Has to run before the first event, because CommonEvents sends to whatever is bound as
    /// IAnalyticsManager. Callers keep the live Events list, which goes on filling as events are
    /// sent.
    /// </summary>
    private static RecordingManager UseRecorder()
    {
        var recorder = new RecordingManager();
        FacadeServices.CreateServiceSingleton<IAnalyticsManager, RecordingManager>(recorder);
        return recorder;
    }

    [Fact]
    public void Each_event_has_its_name_and_parameters_in_order() => Isolated.Run(typeof(CommonEventsTests), nameof(VocabularyBody));

    private static void VocabularyBody()
    {
        // The clock is fixed because the session id is computed from the time of the session
        // start.
        using var test = AnalyticsText.Start(new DateTimeOffset(2026, 1, 5, 10, 0, 0, TimeSpan.Zero));
        var events = UseRecorder().Events;
        // Sent ahead of the session start on purpose: its session_id is expected to be empty,
        // while the later events carry the id.
        CommonEvents.SendAdRequest("vostrel", "video", "u1");
        CommonEvents.SendSessionStart();
        var id = CommonEvents.sessionId;
        // The null error text is expected as "error_description=". Joining strings prints null as
        // nothing, so this line would look the same for an empty string.
        CommonEvents.SendAdRespond("vostrel", "video", 120, "Loaded", null!, "u1");
        CommonEvents.SendImpressionData("vostrel", "{}", "u1", 0.5f);
        CommonEvents.SendAdShow("vostrel", "interstitial", "Shown", -3, "", "u2", "Level");
        CommonEvents.SendAdClick("vostrel", "banner", "u3", "Menu");
        CommonEvents.SendAdExpire("vostrel", "video", 7, "u1");
        CommonEvents.SendAdVideoReward("SingleChestReward");
        CommonEvents.SendAdAvailabilityCheck("vostrel", "video", true, "Default");
        CommonEvents.SendAdAvailabilityCheck("vostrel", "video", false, "Default");
        CommonEvents.SendSessionFinish(42);
        // An empty level id leaves level_id out altogether, as null does in the last call, and the
        // caller's own parameters follow session_id.
        CommonEvents.SendLevelStart(4, "", new() { ["extra"] = "x" });
        CommonEvents.SendLevelFinish(4, 65, CommonEvents.LevelResult.Reload, "L4", null);
        CommonEvents.SendSubLevelStart(4, 1, "L4");
        CommonEvents.SendSubLevelFinish(4, 1, 30, CommonEvents.LevelResult.Skip, null);

        // The id is the count of milliseconds since the start of year 1, with 17 decimals. For
        // this clock that is 739620 days and 10 hours, or 63903204000000 followed by a point and
        // 17 zeros.
        var expectedId = (new DateTime(2026, 1, 5, 10, 0, 0) - DateTime.MinValue).TotalMilliseconds.ToString("F17", CultureInfo.InvariantCulture);
        Assert.Equal(expectedId, id);
        Assert.Equal(
            [
                "vostrel_video_request unit_id=u1,session_id=",
                "session_start session_id=" + id,
                "vostrel_video_answer delay=120,unit_id=u1,status=Loaded,error_description=,session_id=" + id,
                "af_vostrel_ilrd_revenue unit_id=u1,af_revenue=0.50000000000000000,impression_json_data={},session_id=" + id,
                "vostrel_interstitial_show delay=-3,placement=Level,unit_id=u2,status=Shown,error_description=,session_id=" + id,
                "vostrel_banner_click placement=Menu,unit_id=u3,session_id=" + id,
                "vostrel_video_expire unit_id=u1,delay=7,session_id=" + id,
                "af_vostrel_video_reward placement=SingleChestReward,session_id=" + id,
                "vostrel_video_availability_check ad_availability_status=True,session_id=" + id + ",placement=Default",
                "vostrel_video_availability_check ad_availability_status=False,session_id=" + id + ",placement=Default",
                "session_finish time=42,session_id=" + id,
                "level_start level_number=4,session_id=" + id + ",extra=x",
                "level_finish level_number=4,time=65,status=Reload,session_id=" + id + ",level_id=L4",
                "sublevel_start sublevel_number=1,level_number=4,session_id=" + id + ",level_id=L4",
                "sublevel_finish sublevel_number=1,time=30,status=Skip,level_number=4,session_id=" + id,
            ],
            events);
        // A caller's parameter may not repeat a built-in key: level_number is already present, so
        // the send throws instead of overwriting 4 or 1 with "9".
        Assert.Throws<ArgumentException>(() => CommonEvents.SendLevelStart(1, null, new() { ["level_number"] = "9" }));
    }

    // Times are the player's local ones; the test clock's local zone is UTC.
    [Theory]
    [InlineData(null, "2026-01-05T10:00", "")]
    [InlineData("2026-01-05T23:00", "2026-01-06T02:00", "")]
    [InlineData("2026-01-05T23:00", "2026-01-06T04:00", "retention_1")]
    [InlineData("2026-01-05T23:00", "2026-01-07T01:00", "retention_2")]
    [InlineData("2026-01-05T23:00", "2026-01-08T12:00", "")]
    public void Retention_days_count_from_the_midnight_before_the_first_launch_and_need_four_hours(string? firstLaunch, string now, string expected) =>
        Isolated.Run(typeof(CommonEventsTests), nameof(RetentionBody), firstLaunch, now, expected);

    /// <summary>
    /// With a first launch on 5 January at 23:00, days count from 00:00 that day. At 02:00 on the
    /// 6th it is day 1, but only 3 hours have passed, so nothing is sent; at 04:00 it is 5 hours,
    /// giving retention_1. At 01:00 on the 7th only 26 hours have passed, yet it is day 2. Day 3
    /// sends nothing.
    /// </summary>
    private static void RetentionBody(string? firstLaunch, string now, string expected)
    {
        // Text without a zone parses to an unspecified kind, which DateTimeOffset accepts with a
        // zero offset.
        var at = DateTime.Parse(now, CultureInfo.InvariantCulture);
        using var test = AnalyticsText.Start(new DateTimeOffset(at, TimeSpan.Zero));
        var events = UseRecorder().Events;
        if (firstLaunch != null)
            CustomPlayerPrefs.SetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey, DateTime.Parse(firstLaunch, CultureInfo.InvariantCulture));

        // The second call must neither repeat the retention event nor move the stored first
        // launch.
        CommonGameAnalyticsTracker.Initialize();
        CommonGameAnalyticsTracker.Initialize();

        // Initialize also sends session events, so only the retention names are compared.
        var retention = events.Where(e => e.StartsWith("retention_", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected == "" ? [] : [expected], retention);
        // Without a stored first launch the current time is recorded; an existing value has to
        // stay as it was.
        Assert.Equal(firstLaunch == null ? at : DateTime.Parse(firstLaunch, CultureInfo.InvariantCulture),
            CustomPlayerPrefs.GetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey));
    }

    [Fact]
    public void Going_to_the_background_finishes_the_session_and_coming_back_starts_a_new_one() =>
        Isolated.Run(typeof(CommonEventsTests), nameof(SessionBody));

    private static void SessionBody()
    {
        using var test = AnalyticsText.Start();
        var events = UseRecorder().Events;
        CommonGameAnalyticsTracker.Initialize();
        var firstId = CommonEvents.sessionId;
        test.Run(2.5);
        // Taken from the loop and cut to whole seconds, because the frames run may not add up to
        // exactly 2.5.
        var firstLength = (int)test.Loop.Time.RealSinceStart;
        ZkApplicationStateRegister.ApplicationChangedState(false);
        // The minute in the background gives the next session a different id, and must not count
        // towards its length: the second finish reports 3, not 63.
        test.Clock.Advance(TimeSpan.FromMinutes(1));
        ZkApplicationStateRegister.ApplicationChangedState(true);
        test.Run(3.5);
        ZkApplicationStateRegister.ApplicationChangedState(false);

        Assert.Equal(
            [
                "session_start session_id=" + firstId,
                "session_finish time=" + firstLength + ",session_id=" + firstId,
            ],
            events.Take(2));
        // The id is read after the second finish, so this also requires that finishing a session
        // leaves its id in place.
        Assert.Equal("session_start session_id=" + CommonEvents.sessionId, events[2]);
        Assert.NotEqual(firstId, CommonEvents.sessionId);
        // 3.5 seconds are cut to 3, not rounded to 4.
        Assert.Equal("session_finish time=3,session_id=" + CommonEvents.sessionId, events[3]);
        Assert.Equal(4, events.Count);
    }
}
