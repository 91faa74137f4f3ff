/*
 * Drives the desktop ad mediation through its native class and checks the notices it sends and the
 * cards and banners it draws. Start registers the callbacks and initialises it, Settle lets loads
 * finish and drains the plugin thread, and Text turns the recorded notices into one string to
 * compare. An ad goes from requested to loaded, shown and hidden, and each step has its own
 * callback. Full-screen cards also claim input and stop game time, which the tests follow through
 * GameLoop.Running.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Mediation;

namespace BrindleHollow.Desktop.Tests.Native.Mediation;

[Collection(SharedEngineState.Name)]
public sealed class DesktopMediationTests : IDisposable
{
    private const string Class = "com.zklibset.ZkVostrelManager.ZkVostrelManager";

    private readonly NativeFixture native;
    private readonly RecordingCallback impression = new();
    private readonly RecordingCallback requested = new();
    private readonly RecordingCallback respond = new();
    private readonly RecordingCallback show = new();
    private readonly RecordingCallback hide = new();
    private readonly RecordingCallback status = new();

    public DesktopMediationTests()
    {
        native = new NativeFixture();
    }

    /// <summary>
    /// Tests and cards change the time scale, so it is put back to 1 for the tests that follow. The
    /// loop may be gone once the fixture is disposed, hence the null check.
    /// </summary>
    public void Dispose()
    {
        native.Dispose();
        GameLoop.Current?.Time.Scale = 1;
    }

    private MediationClass Mediation => native.Plugin.Mediation;

    private MediationOverlay Overlay => native.Plugin.Mediation.Overlay;

    /// <summary>Starts the SDK with the three modules and the given kinds filling, and lets the loads finish.</summary>
    private void Start(bool? consent, params AdKind[] fill)
    {
        // Set before the start, because initialising requests the first loads at once and only for
        // the kinds that fill.
        Mediation.SetFill(fill);
        // Null leaves the consent call out altogether, which is a different case from refusing:
        // the start then answers 0 instead of 1.
        if (consent is { } given)
            NativeBridge.CallStatic(Class, "ZkVostrelSetUserConsent", given);
        // Both sets of callbacks are registered before the start, or the notices of the first
        // loads would find no receiver.
        NativeBridge.CallStatic(Class, "ZkVostrelSetCoreCallbacks", impression, requested, respond);
        NativeBridge.CallStatic(Class, "ZkVostrelSetAdCallbacks", show, hide, NativeValue.None, NativeValue.None);
        // The first two arrays pair up by position: 1 is the video unit, 2 the interstitial and 4
        // the banner. The same numbers open each ad notice.
        NativeBridge.CallStatic(Class, "ZkVostrelManagerInit", new[] { 1, 2, 4 }, new string?[] { "video-unit", "inter-unit", "banner-unit" },
            Array.Empty<string>(), "{}", 0, 1, 0, 0, 1, 0, 0, status, NativeValue.None);
    }

    /// <summary>
    /// The default is long enough for a load to finish and too short for a failed one to be
    /// retried. Tests that want the retry add RetrySeconds and LoadSeconds.
    /// </summary>
    private void Settle(double seconds = 1.2)
    {
        native.Loop.Run(seconds);
        NativeFixture.DrainPluginThread();
    }

    /// <summary>
    /// Joins the values of a call with commas and the calls with bars; a null string comes out
    /// empty. The values 1, 1, 1, no error and "video-unit" read "1,1,1,,video-unit". It also fails
    /// the test if a notice came on another thread.
    /// </summary>
    private static string Text(IReadOnlyList<(NativeArgs Values, bool OnPluginThread)> calls) =>
        string.Join(" | ", calls.Select(c =>
        {
            Assert.True(c.OnPluginThread, "every notice arrives on the plugin thread");
            return string.Join(",", Enumerable.Range(0, c.Values.Count).Select(i => c.Values[i].Kind == NativeValueKind.Int ? c.Values.Int(i).ToString(System.Globalization.CultureInfo.InvariantCulture) : c.Values.String(i)));
        }));

    private void Tap(Vector2 point)
    {
        GameLoop.Running.Input.PointerDown(1, point);
        native.Loop.Frames();
        GameLoop.Running.Input.PointerUp(1);
        native.Loop.Frames();
    }

    [Theory]
    [InlineData(true, "4,1,")]
    [InlineData(false, "1,1,")]
    [InlineData(null, "0,1,")]
    public void The_start_is_answered_at_once_with_the_consent_given_and_only_the_filling_kinds_load(bool? consent, string answer)
    {
        Start(consent, AdKind.RewardedVideo, AdKind.Banner);
        NativeFixture.DrainPluginThread();
        Assert.Equal(answer, Text(status.Calls));
        // The interstitial has a unit but was not among the filling kinds, so no load is requested
        // for it.
        Assert.Equal("1,video-unit | 4,banner-unit", Text(requested.Calls));
        // No frame has run yet: the start is answered and the loads are requested, but none can
        // have finished.
        Assert.Empty(respond.Calls);
        Assert.False(NativeBridge.CallStatic<bool>(Class, "ZkVostrelManagerIsVideoAvailable"));

        Settle();
        Assert.Equal("1,1,1,,video-unit | 4,1,1,,banner-unit", Text(respond.Calls));
        Assert.True(NativeBridge.CallStatic<bool>(Class, "ZkVostrelManagerIsVideoAvailable"));
        Assert.True(NativeBridge.CallStatic<bool>(Class, "ZkVostrelBannerAvailable"));
        Assert.False(NativeBridge.CallStatic<bool>(Class, "ZkVostrelManagerIsInterstitialAvailable"));
        Assert.Equal(MediationClass.SdkVersion, NativeBridge.CallStatic<string>(Class, "ZkVostrelManagerVersion"));
    }

    [Fact]
    public void Offline_the_start_is_still_answered_and_loads_fail_for_want_of_a_network_until_it_returns()
    {
        InternetReachability.Set(Reachability.NotReachable);
        Start(true, AdKind.Interstitial);
        Settle();
        Assert.Equal("4,1,", Text(status.Calls));
        // In a load notice the first value is the kind, the third the result, the fourth the error
        // text and the last the unit.
        Assert.Equal("2,1,3,No internet connection,inter-unit", Text(respond.Calls));
        Assert.False(Mediation.IsReady(AdKind.Interstitial));

        InternetReachability.Set(Reachability.ViaLocalNetwork);
        // Time for the retry to come due and then for its load to finish, with a small margin.
        Settle(MediationClass.RetrySeconds + MediationClass.LoadSeconds + 0.2);
        Assert.Equal("2,inter-unit | 2,inter-unit", Text(requested.Calls));
        Assert.EndsWith("2,1,1,,inter-unit", Text(respond.Calls), StringComparison.Ordinal);
        Assert.True(Mediation.IsReady(AdKind.Interstitial));
    }

    [Theory]
    [InlineData(AdResult.Error, "The ad could not be loaded")]
    [InlineData(AdResult.NotAvailable, "No ad to fill")]
    public void A_load_can_be_made_to_fail_and_is_tried_again_later(AdResult result, string error)
    {
        // Set before the start, so that the first load already meets it.
        Mediation.SetLoadResult(AdKind.RewardedVideo, result);
        Start(true, AdKind.RewardedVideo);
        Settle();
        Assert.Equal($"1,1,{(int)result},{error},video-unit", Text(respond.Calls));

        Mediation.SetLoadResult(AdKind.RewardedVideo, AdResult.Success);
        Settle(MediationClass.RetrySeconds + MediationClass.LoadSeconds + 0.2);
        Assert.True(Mediation.IsReady(AdKind.RewardedVideo));
    }

    [Fact]
    public void A_rewarded_card_takes_all_input_stops_game_time_counts_down_and_closes_once_with_skip_or_success()
    {
        Start(true, AdKind.RewardedVideo);
        Settle();
        // A scale other than 1 shows that closing the card restores the earlier value and does not
        // simply reset it.
        GameLoop.Running.Time.Scale = 0.5f;
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowVideo");
        // The call only asks for the card; it comes up in the next frame.
        Assert.Null(Overlay.Card);
        native.Loop.Frames();
        NativeFixture.DrainPluginThread();

        var card = Assert.IsType<AdCard>(Overlay.Card);
        Assert.True(card.IsRewarded);
        Assert.Same(Overlay, GameLoop.Running.Input.Claimant);
        Assert.Equal(0, GameLoop.Running.Time.Scale);
        Assert.Equal("1,1,0,,video-unit", Text(show.Calls));
        Assert.Equal(0f, ZkImpressionRevenue(impression.Calls[0].Values.String(1)!));
        // Showing uses up the loaded ad, so none is available until another load is done.
        Assert.False(NativeBridge.CallStatic<bool>(Class, "ZkVostrelManagerIsVideoAvailable"));

        // A tap beside the button, and one on it: skipped before the countdown ends.
        Tap(new Vector2(10, 10));
        Assert.NotNull(Overlay.Card);
        card.Layout();
        Assert.Equal(AdCard.SkipLabel, card.Button.Button.Label);
        Tap(card.Button.Area.Center);
        NativeFixture.DrainPluginThread();
        Assert.Null(Overlay.Card);
        // The second value tells how it ended: 2 for skipped, 1 for watched to the end.
        Assert.Equal("1,2,,video-unit", Text(hide.Calls));
        Assert.Equal(0.5f, GameLoop.Running.Time.Scale);
        Assert.Null(GameLoop.Running.Input.Claimant);

        // The next one loads at once and, watched to the end, is collected.
        Settle();
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowVideo");
        // The countdown finishes although the card holds game time at scale 0, so it cannot be
        // running on scaled time.
        native.Loop.Run(AdCard.CountdownSeconds + 0.1);
        card = Overlay.Card!;
        Assert.True(card.IsWatched);
        card.Layout();
        Assert.Equal(AdCard.CollectLabel, card.Button.Button.Label);
        Tap(card.Button.Area.Center);
        NativeFixture.DrainPluginThread();
        Assert.Equal("1,2,,video-unit | 1,1,,video-unit", Text(hide.Calls));
        // Two cards give exactly two show notices and two impressions, so neither is reported
        // twice.
        Assert.Equal(2, show.Calls.Count);
        Assert.Equal(2, impression.Calls.Count);
    }

    [Fact]
    public void An_interstitial_closes_at_a_tap_anywhere_and_a_second_show_while_it_is_up_fails()
    {
        Start(true, AdKind.Interstitial, AdKind.RewardedVideo);
        Settle();
        // A finger already down when the card comes up does not close it when it lifts.
        GameLoop.Running.Input.PointerDown(2, new Vector2(200, 200));
        native.Loop.Frames();
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowInterstitial");
        // Asked for before the interstitial has even come up, and refused all the same. The
        // refusal is reported at once, which is why it stands ahead of the interstitial's success
        // in the list.
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowVideo");
        native.Loop.Frames();
        GameLoop.Running.Input.PointerUp(2);
        native.Loop.Frames();
        NativeFixture.DrainPluginThread();
        Assert.False(Assert.IsType<AdCard>(Overlay.Card).IsRewarded);
        Assert.Equal("1,0,0,Another ad is on screen,video-unit | 2,1,0,,inter-unit", Text(show.Calls));

        Tap(new Vector2(30, 900));
        NativeFixture.DrainPluginThread();
        Assert.Null(Overlay.Card);
        Assert.Equal("2,1,,inter-unit", Text(hide.Calls));
        // The refused video was not used up and can still be shown later.
        Assert.True(Mediation.IsReady(AdKind.RewardedVideo));
    }

    [Fact]
    public void A_failed_show_puts_nothing_on_screen_and_loads_again()
    {
        Start(true, AdKind.Interstitial);
        Settle();
        Mediation.SetShowResult(AdResult.Error);
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowInterstitial");
        native.Loop.Frames();
        NativeFixture.DrainPluginThread();
        Assert.Null(Overlay.Card);
        Assert.Equal(1f, GameLoop.Running.Time.Scale);
        Assert.Equal("2,0,0,The ad could not be shown,inter-unit", Text(show.Calls));
        Assert.Empty(hide.Calls);
        // One request from the start and one made after the failed show.
        Assert.Equal(2, requested.Calls.Count);

        // A show with nothing loaded fails the same way.
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowInterstitial");
        // No time has passed since the new request, so its load cannot have finished and there is
        // nothing to show.
        NativeFixture.DrainPluginThread();
        Assert.EndsWith("2,0,0,No ad is ready,inter-unit", Text(show.Calls), StringComparison.Ordinal);
    }

    [Fact]
    public void The_banner_is_a_strip_at_its_edge_that_leaves_the_game_running_and_closes_once_when_hidden()
    {
        Start(true, AdKind.Banner);
        Settle();
        NativeBridge.CallStatic(Class, "ZkVostrelShowBanner");
        native.Loop.Frames(20);
        NativeFixture.DrainPluginThread();
        var banner = Assert.IsType<AdBanner>(Overlay.Banner);
        banner.Layout();
        // Y starts at the bottom of the screen, so 0 puts the strip on the lower edge.
        Assert.Equal(0, banner.Area.Y);
        Assert.Equal(GameLoop.Running.Screen.Width, banner.Area.Width);
        Assert.True(banner.Area.Height < GameLoop.Running.Screen.Height / 8f);
        // Unlike a card, the banner neither claims input nor touches the time scale, so play goes
        // on around it.
        Assert.Null(GameLoop.Running.Input.Claimant);
        Assert.Equal(1f, GameLoop.Running.Time.Scale);
        Assert.Equal("4,1,0,,banner-unit", Text(show.Calls));

        var context = new CountingContext();
        Overlay.Draw(context);
        Assert.True(context.Shapes > 20 && context.Glyphs > 10);

        NativeBridge.CallStatic(Class, "ZkVostrelHideBanner");
        // Hiding again when the banner is already going must not send a second notice.
        NativeBridge.CallStatic(Class, "ZkVostrelHideBanner");
        native.Loop.Frames();
        NativeFixture.DrainPluginThread();
        Assert.Null(Overlay.Banner);
        Assert.Equal("4,1,,banner-unit", Text(hide.Calls));
    }

    [Fact]
    public void A_card_fits_small_and_wide_screens_and_draws_above_the_game_below_native_popups()
    {
        Start(true, AdKind.RewardedVideo);
        Settle();
        NativeBridge.CallStatic(Class, "ZkVostrelManagerShowVideo");
        native.Loop.Frames(20);
        var card = Overlay.Card!;
        foreach (var (width, height) in new[] { (540, 960), (360, 480), (1280, 720) })
        {
            // The same card stays up through all three sizes, so Layout has to work out its places
            // again from the current screen each time.
            GameLoop.Running.Screen.Resize(width, height, 1);
            card.Layout();
            Assert.True(card.Panel.X >= 0 && card.Panel.Y >= 0 && card.Panel.XMax <= width && card.Panel.YMax <= height, $"the card fits {width}x{height}");
            Assert.True(card.Panel.Contains(card.Button.Area.Min) && card.Panel.Contains(card.Button.Area.Max));
        }
        Assert.True(Overlay.IsScreenSpace && Overlay.IsVisible);
        // Both overlays share a sorting layer, and the lower order within it keeps ads beneath
        // native popups.
        Assert.True(Overlay.SortingOrder < native.Plugin.Overlay.SortingOrder && Overlay.SortingLayer == native.Plugin.Overlay.SortingLayer);
        var context = new CountingContext();
        Overlay.Draw(context);
        Assert.True(context.Shapes > 100 && context.Glyphs > 20);
    }

    /// <summary>
    /// Reads the revenue from the impression's JSON text; if the field is missing, the cast throws
    /// and the test fails.
    /// </summary>
    private static float ZkImpressionRevenue(string json) =>
        (float)Newtonsoft.Json.Linq.JObject.Parse(json)["publisher_revenue"]!;
}
