/*
 * Exercises the interstitial, rewarded video, banner and cross-promotion controllers against fake
 * back ends. Every body opens an AdWorld and, before a service reports its start, initializes the
 * controller with it, because the report is an event that only existing listeners receive. Shows
 * then travel from the controller to a fake module, and its notices come back either directly or
 * from a plugin thread. In the latter case nothing reaches the caller until the test runs a frame.
 * The assertions fix the order of callbacks, the state between shows and the events sent.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Analytics;
using BrindleHollow.Framework.Ads.Controllers;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Ads.Controllers;

// The controllers reach the process's scheduler, analytics and preferences, so each case runs over fresh assemblies.
public sealed class ControllerTests
{
    /// <summary>
    /// An interval of zero means no availability check is throttled for this module. A tracker
    /// without this setup sends none, which suits the tests that do not look at them.
    /// </summary>
    private static AdAnalyticsTracker Tracker(AdModule module)
    {
        var tracker = new AdAnalyticsTracker();
        tracker.SetAdvertisingAvailabilityEventInfo(new() { [module] = 0 });
        return tracker;
    }

    [Fact]
    public void Only_back_ends_that_started_are_asked_in_the_order_they_finished_and_each_asked_is_reported() =>
        Isolated.Run(typeof(ControllerTests), nameof(OrderBody));

    private static void OrderBody()
    {
        using var world = new AdWorld();
        var first = new TestAdService("first", reportLater: true);
        var second = new TestAdService("second", reportLater: true);
        var never = new TestAdService("never", reportLater: true);
        var controller = new InterstitialController();
        var loads = new List<string>();
        controller.OnAdRespond += (module, _, result, _, id) => loads.Add($"{module} {result} {id}");
        controller.Initialize([first, second, never], Tracker(AdModule.Interstitial));

        // Notices reach the controller before any start has finished.
        never.Interstitial!.Invoke_OnAdRespond(10, AdActionResultType.Success, "", "n-1");
        Assert.Equal(["Interstitial Success n-1"], loads);
        var answers = new List<AdActionResultType>();
        // No back end has started, so the refusal is immediate, even though one of them has
        // already announced a loaded ad.
        controller.ShowInterstitial("Level", answers.Add);
        Assert.Equal([AdActionResultType.NotAvailable], answers);

        // Reported in reverse of the order passed to Initialize, so the expected list proves that
        // finishing order decides. The one that reports Warning is left out.
        second.Report(InitializationStatus.Success);
        first.Report(InitializationStatus.Success);
        never.Report(InitializationStatus.Warning);
        Assert.Equal([second, first], controller.AdvertisingServiceInfos.Select(i => i.advertisingService));

        // The preferred back end now has nothing to show, so the search moves on to the next. Both
        // checks are reported, the failed one first, and the search returns the one that had an
        // ad.
        second.Interstitial!.IsInterstitialAvailable = false;
        Assert.True(controller.IsInterstitialAvailable("Level", out var found));
        Assert.Same(first, found!.advertisingService);
        Assert.Equal(
            [
                "second_interstitial_availability_check ad_availability_status=False,session_id=,placement=Level",
                "first_interstitial_availability_check ad_availability_status=True,session_id=,placement=Level",
            ],
            world.Events("availability"));

        // With no notice sent at all, IsShowing below is true purely because the request was
        // handed over; it does not wait for the ad to appear.
        first.Interstitial!.Answer = ShowAnswer.Silent;
        controller.ShowInterstitial("Level", answers.Add);
        Assert.Equal(["Level"], first.Interstitial.Shows);
        Assert.Empty(second.Interstitial.Shows);
        Assert.Empty(never.Interstitial.Shows);
        Assert.True(controller.IsShowing);

        // A second request while one shows is refused and leaves the first show's placement and callback alone.
        var late = new List<AdActionResultType>();
        controller.ShowInterstitial("Other", late.Add);
        Assert.Equal([AdActionResultType.NotAvailable], late);
        // Raised by hand on the main thread, so the close is handled before this call returns and
        // no frame is needed. It reaches the first caller's callback, not the refused one's.
        first.Interstitial.Invoke_OnAdHide(AdActionResultType.Success, "", "i-1");
        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.Success], answers);
        Assert.Equal("Level", controller.AdvertisingPlacement);

        // A load notice updates the unit id of the back end it came from. Index 1 is "first",
        // because "second" finished starting before it.
        first.Interstitial.Invoke_OnAdRespond(5, AdActionResultType.Success, "", "i-7");
        Assert.Equal("i-7", controller.AdvertisingServiceInfos[1].unitId);
    }

    [Theory]
    [InlineData(ShowAnswer.Close, AdActionResultType.Success)]
    [InlineData(ShowAnswer.Close, AdActionResultType.Skip)]
    [InlineData(ShowAnswer.Error, AdActionResultType.Error)]
    [InlineData(ShowAnswer.Error, AdActionResultType.NotAvailable)]
    [InlineData(ShowAnswer.Error, AdActionResultType.NoInternet)]
    [InlineData(ShowAnswer.Error, AdActionResultType.Skip)]
    public void A_show_notice_from_the_plugin_thread_is_handled_on_the_main_thread_before_the_close(ShowAnswer answer, AdActionResultType expected) =>
        Isolated.Run(typeof(ControllerTests), nameof(ThreadBody), answer, expected);

    private static void ThreadBody(ShowAnswer answer, AdActionResultType expected)
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var controller = new RewardedVideoController();
        controller.Initialize([service], new AdAnalyticsTracker());
        service.Initialize();
        var seen = new List<string>();
        controller.OnAdShow += (_, result, _, _, _, placement) => seen.Add($"show {result} {placement} main={MainThread.IsCurrent}");
        controller.OnAdHide += (_, result, _, _) => seen.Add($"hide {result}");
        service.Video!.Answer = answer;
        service.Video.CloseResult = expected;
        service.Video.ShowFailure = expected;

        controller.ShowVideo("Chest", result => seen.Add($"answer {result} main={MainThread.IsCurrent}"));
        // The show notice has already been raised on the plugin thread by now, so an empty list
        // shows that the controller put it off instead of handling it there.
        Assert.Empty(seen);
        world.Test.Frames(2);

        // A show that failed, whatever the plugin calls its failure, answers the caller and lets the next show in.
        var expectedOrder = answer == ShowAnswer.Error
            ? new[] { $"answer {expected} main=True", $"show {expected} Chest main=True" }
            : ["show Success Chest main=True", "hide " + expected, $"answer {expected} main=True"];
        Assert.Equal(expectedOrder, seen);
        Assert.False(controller.IsShowing);
        // Exactly one show event is expected, for failures as well as successes. The delay of 3,
        // the unit id and the "no fill" text are the values Plugin passes, carried through
        // unchanged. A Skip on close does not alter the status, since this event describes the
        // show and not its end.
        Assert.Equal(
            [$"vostrel_video_show delay=3,placement=Chest,unit_id=unit-1,status={(answer == ShowAnswer.Error ? expected : AdActionResultType.Success)},error_description={(answer == ShowAnswer.Error ? "no fill" : "")},session_id="],
            world.Events("_show"));
    }

    [Fact]
    public void Hiding_a_full_screen_ad_answers_an_error_and_then_fails() => Isolated.Run(typeof(ControllerTests), nameof(HideFullScreenBody));

    private static void HideFullScreenBody()
    {
        using var world = new AdWorld();
        var controller = new InterstitialController();
        var service = new TestAdService("vostrel");
        controller.Initialize([service], new AdAnalyticsTracker());
        service.Initialize();
        var answers = new List<AdActionResultType>();
        // The callback gets its Error before the exception leaves the method, so a caller sees
        // both. The last assertion adds that a null callback is tolerated: the same exception type
        // is thrown, not a null reference.
        var failure = Assert.Throws<NotImplementedException>(() => controller.HideInterstitial(answers.Add));
        Assert.Equal("HideInterstitial method for IInterstitial not implemented", failure.Message);
        Assert.Equal([AdActionResultType.Error], answers);
        Assert.Throws<NotImplementedException>(() => new RewardedVideoController().HideRewardedVideo(null));
    }

    [Fact]
    public void The_banner_answers_on_its_show_notice_keeps_its_placement_and_hides_only_what_it_showed() =>
        Isolated.Run(typeof(ControllerTests), nameof(BannerBody));

    private static void BannerBody()
    {
        using var world = new AdWorld();
        var service = new TestAdService("vostrel");
        var controller = new BannerController();
        controller.Initialize([service], new AdAnalyticsTracker());
        service.Initialize();
        var answers = new List<AdActionResultType>();

        // The back end has been asked at once, but its success notice came from the plugin thread,
        // so the caller is answered only after a frame.
        controller.ShowBanner("Menu", answers.Add);
        Assert.Equal(["show Menu"], service.Banner!.Calls);
        Assert.Empty(answers);
        world.Test.Frames();
        Assert.Equal([AdActionResultType.Success], answers);

        // Already showing: success at once, nothing asked of the back end; an empty placement keeps "Menu".
        controller.ShowBanner("", answers.Add);
        Assert.Equal([AdActionResultType.Success, AdActionResultType.Success], answers);
        Assert.Equal("Menu", controller.AdvertisingPlacement);

        controller.HideBanner(answers.Add);
        // The second hide finds no banner showing, so the back end is not called again and "hide"
        // appears just once.
        controller.HideBanner(answers.Add);
        Assert.Equal(["show Menu", "hide"], service.Banner.Calls);
        Assert.Equal(AdActionResultType.Success, answers[^1]);

        service.Banner.IsBannerAvailable = false;
        // The refusal comes straight from the controller, without a frame, and leaves it free for
        // the next attempt.
        controller.ShowBanner("Shop", answers.Add);
        Assert.Equal(AdActionResultType.NotAvailable, answers[^1]);

        // A banner that fails to show answers the error once.
        service.Banner.IsBannerAvailable = true;
        service.Banner.Answer = ShowAnswer.Error;
        var failed = new List<AdActionResultType>();
        controller.ShowBanner("Shop", failed.Add);
        world.Test.Frames();
        // The whole list is compared, not its last entry, so a second answer for the same failure
        // would be caught. IsShowing has to be false again, or a later request would be taken for
        // a banner already up.
        Assert.Equal([AdActionResultType.Error], failed);
        Assert.False(controller.IsShowing);
    }

    [Fact]
    public void Cross_promotion_shows_count_toward_the_day_when_started_and_the_window_opens_with_the_first() =>
        Isolated.Run(typeof(ControllerTests), nameof(CrossPromoBody));

    private static void CrossPromoBody()
    {
        using var world = new AdWorld();
        // AdModule.None leaves out the ordinary modules, so the cross-promotion module is the only
        // one this service offers.
        var service = new TestAdService("crosspromo", AdModule.None, crossPromo: true);
        var controller = new CrossPromoController();
        controller.Initialize([service], Tracker(AdModule.Interstitial));
        service.Initialize();
        var store = PreferencesStore.Current;

        // Never shown: every check starts the count anew.
        controller.CountInterstitialShownPerDay = 2;
        // The check itself resets the data: the count of 2 set above becomes 0, and the
        // first-shown time reads -1, meaning no window is open.
        Assert.True(controller.IsInterstitialAvailable("Level", out _));
        Assert.Equal(0, controller.CountInterstitialShownPerDay);
        Assert.Equal(-1, controller.FirstInterstitialShownDataInSeconds);

        var answers = new List<AdActionResultType>();
        controller.ShowInterstitial("Level", answers.Add);
        var opened = (int)world.Test.Clock.GetUtcNow().ToUnixTimeSeconds();
        // Both values are in the store before any frame has run, so counting happens when the show
        // starts, not when it closes. The window opens at the current Unix time in seconds.
        Assert.Equal((1, opened), (store.GetInt("interstitialTimesShown"), store.GetInt("interstitialFirstShown")));
        world.Test.Frames();
        Assert.Equal([AdActionResultType.Success], answers);

        // A show that fails still counts, and does not move the window.
        world.Test.Clock.Advance(TimeSpan.FromHours(2));
        service.CrossPromo!.Answer = ShowAnswer.Error;
        controller.ShowInterstitial("Level", answers.Add);
        // The cross-promotion module raises its failure within the call, so the answer is already
        // there without running a frame.
        Assert.Equal(AdActionResultType.Error, answers[^1]);
        Assert.Equal((2, opened), (controller.CountInterstitialShownPerDay, controller.FirstInterstitialShownDataInSeconds));
        // The tracker lets every interstitial check through, so an empty list means that cross
        // promotion sends no events under its service name, neither for checks nor for shows.
        Assert.Empty(world.Events("crosspromo"));

        // Two hours have already been advanced, so this brings the sum to 86400 seconds. At one
        // full day the count of 2 still stands; the further second ends the window and the update
        // sets the count back to 0.
        world.Test.Clock.Advance(TimeSpan.FromSeconds(86400 - 7200));
        controller.UpdateInterstitialDailyData();
        Assert.Equal(2, controller.CountInterstitialShownPerDay);
        world.Test.Clock.Advance(TimeSpan.FromSeconds(1));
        controller.UpdateInterstitialDailyData();
        Assert.Equal(0, controller.CountInterstitialShownPerDay);
    }
}
