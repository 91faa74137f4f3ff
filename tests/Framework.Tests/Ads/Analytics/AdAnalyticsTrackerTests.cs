/*
 * Checks which analytics events AdAnalyticsTracker sends and how it throttles availability checks.
 * Each fact hands the name of a private static body to Isolated.Run, and the body opens an AdWorld
 * before it creates a tracker. The tests call the tracker directly and compare its output, as
 * literal strings, with what the recording analytics manager received, so event names, parameter
 * order and number format are all part of the contract.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Analytics;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Ads.Analytics;

// Events go through the process's analytics manager and the throttle through its preferences, so each case runs over fresh assemblies.
public sealed class AdAnalyticsTrackerTests
{
    [Fact]
    public void Banner_loads_requests_and_expiries_send_nothing_while_shows_clicks_and_impressions_do() =>
        Isolated.Run(typeof(AdAnalyticsTrackerTests), nameof(ForwardingBody));

    private static void ForwardingBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var tracker = new AdAnalyticsTracker();
        // Both modules get the same six calls, which makes twelve in all, yet nine events are
        // expected: three for the banner, whose request, answer and expiry are dropped, and six
        // for the video.
        foreach (var module in new[] { AdModule.Banner, AdModule.RewardedVideo })
        {
            tracker.SendAdRequested(service, module, "u");
            tracker.SendAdRespond(service, module, 40, AdActionResultType.Success, "", "u");
            tracker.SendAdExpire(service, module, 9, "u");
            tracker.SendAdShow(service, module, AdActionResultType.Skip, 2, "", "u", "Chest");
            tracker.SendAdClick(service, module, "u", "Chest");
            // The revenue event names the back end but not the module, so its text is identical
            // for both. A quarter is exact in a float, which keeps rounding noise out of the
            // expected digits.
            tracker.SendImpressionDataReceive(service, module, "{}", "u", 0.25f);
        }

        Assert.Equal(
            [
                "vostrel_banner_show delay=2,placement=Chest,unit_id=u,status=Skip,error_description=,session_id=",
                "vostrel_banner_click placement=Chest,unit_id=u,session_id=",
                "af_vostrel_ilrd_revenue unit_id=u,af_revenue=0.25000000000000000,impression_json_data={},session_id=",
                "vostrel_video_request unit_id=u,session_id=",
                "vostrel_video_answer delay=40,unit_id=u,status=Success,error_description=,session_id=",
                "vostrel_video_expire unit_id=u,delay=9,session_id=",
                "vostrel_video_show delay=2,placement=Chest,unit_id=u,status=Skip,error_description=,session_id=",
                "vostrel_video_click placement=Chest,unit_id=u,session_id=",
                "af_vostrel_ilrd_revenue unit_id=u,af_revenue=0.25000000000000000,impression_json_data={},session_id=",
            ],
            world.Analytics.Events);
    }

    [Fact]
    public void Availability_checks_are_throttled_per_module_and_placement_whichever_back_end_asks_and_across_runs() =>
        Isolated.Run(typeof(AdAnalyticsTrackerTests), nameof(ThrottleBody));

    private static void ThrottleBody()
    {
        using var world = new AdWorld();
        var first = new TestAdService("vostrel");
        var second = new TestAdService("editor");
        var tracker = new AdAnalyticsTracker();
        // No intervals have been set yet, and without them a check sends nothing.
        tracker.SendAdAvailabilityCheck(first, AdModule.RewardedVideo, true, "Default");
        Assert.Empty(world.Analytics.Events);

        // Intervals are in seconds. Zero lets every check through, while a module missing from the
        // map, here the banner, stays silent.
        tracker.SetAdvertisingAvailabilityEventInfo(new() { [AdModule.RewardedVideo] = 10, [AdModule.Interstitial] = 0 });
        tracker.SendAdAvailabilityCheck(first, AdModule.RewardedVideo, false, "Default");
        // Swallowed although another back end asks and the answer differs, because the throttle is
        // keyed by module and placement only. The "Chest" check that follows has a key of its own
        // and goes out, so six checks yield four events.
        tracker.SendAdAvailabilityCheck(second, AdModule.RewardedVideo, true, "Default");
        tracker.SendAdAvailabilityCheck(second, AdModule.RewardedVideo, true, "Chest");
        tracker.SendAdAvailabilityCheck(first, AdModule.Banner, true, "Default");
        tracker.SendAdAvailabilityCheck(first, AdModule.Interstitial, true, "Default");
        tracker.SendAdAvailabilityCheck(second, AdModule.Interstitial, false, "Default");
        Assert.Equal(
            [
                "vostrel_video_availability_check ad_availability_status=False,session_id=,placement=Default",
                "editor_video_availability_check ad_availability_status=True,session_id=,placement=Chest",
                "vostrel_interstitial_availability_check ad_availability_status=True,session_id=,placement=Default",
                "editor_interstitial_availability_check ad_availability_status=False,session_id=,placement=Default",
            ],
            world.Analytics.Events);
        // The time of the last send is stored under the module word and the placement, which is
        // how a second tracker can know of it.
        Assert.True(CustomPlayerPrefs.HasKey("last_send_video_Default"));

        // A new run within the interval remembers the last send; once the interval has passed the check goes out again.
        var restarted = new AdAnalyticsTracker();
        restarted.SetAdvertisingAvailabilityEventInfo(new() { [AdModule.RewardedVideo] = 10 });
        world.Test.Clock.Advance(TimeSpan.FromSeconds(9.9));
        restarted.SendAdAvailabilityCheck(first, AdModule.RewardedVideo, true, "Default");
        Assert.Equal(4, world.Analytics.Events.Count);
        // Brings the total to exactly 10 seconds. The check at 9.9 was held back and this one is
        // sent, so the interval counts as passed once it is reached, not only when exceeded.
        world.Test.Clock.Advance(TimeSpan.FromSeconds(0.1));
        restarted.SendAdAvailabilityCheck(first, AdModule.RewardedVideo, true, "Default");
        Assert.Equal("vostrel_video_availability_check ad_availability_status=True,session_id=,placement=Default", world.Analytics.Events[^1]);
    }
}
