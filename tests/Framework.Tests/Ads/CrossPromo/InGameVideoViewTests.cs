/*
 * Tests the in-game trailer window together with the service that supplies it, from download to
 * the report of a finished show. InitializeAsync starts the server with one promotion, harbor;
 * Window then builds the service, waits for the trailer if asked to, and puts a copy of the window
 * template into the loop's scene. Tests advance frames and compare three records: the window's own
 * events, the tracker's calls and the requests the server received. Downloads need real time while
 * the loop runs on a fake clock, so waits on the server go through RunWithServer. The last test
 * checks the parsing of colour texts alone.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.InGame;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Tests.Ads.CrossPromo.CrossPromoTestSupport;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

// The window takes its trailers from a real service that fetches them from a loopback server.
[Collection(SharedEngineState.Name)]
public sealed class InGameVideoViewTests : IAsyncLifetime, IDisposable
{
    private readonly NetTestSupport.TempFolder folder = new();
    private readonly FakeMedia media = new();
    private TestLoop? loop;
    private readonly PromoTracker tracker = new() { CampaignName = "spring" };
    private readonly TestFacts facts = new();
    /// <summary>
    /// The window's events as text in the order they were raised, so one comparison checks both
    /// their content and their order.
    /// </summary>
    private readonly List<string> events = [];
    private PromotionsServer server = null!;
    private CrossPromoService service = null!;

    // Made by the test itself, whose thread then takes the loop's context.
    private TestLoop Loop => loop ??= new TestLoop();

    public async Task InitializeAsync()
    {
        server = await PromotionsServer.StartAsync();
        server.Files["clip"] = ("video bytes", "v1");
        // Built after the start, because the trailer's URL contains the server's address.
        server.Answer = Answer(window: [Promotion("harbor", 1, null, ("VIDEO", server.Address + "/files/clip"))]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync().ConfigureAwait(false);

    public void Dispose()
    {
        // Reachability is static and one test turns it off, so it is set back here for the tests
        // that follow.
        InternetReachability.Set(Reachability.ViaLocalNetwork);
        loop?.Dispose();
        media.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Builds a service and an enabled window that uses it. With prepared set, it returns after the
    /// trailer has been fetched, so the window can take it at once; without it, the window enters
    /// the scene while the service may still have nothing to offer.
    /// </summary>
    private InGameVideoViewController Window(CrossPromoAbTestData? abTest = null, bool prepared = true, Placement placement = Placement.MainMenu)
    {
        // Creates the loop before the service, so the service's work starts with the loop's
        // context in place on the test's thread.
        _ = Loop;
        service = PromoViewRig.Service(folder.Path, tracker, abTest ?? new CrossPromoAbTestData(), facts, server.Address + "/api");
        if (prepared)
            RunWithServer(() => service.IsAdAvailable(AdType.InGameVideo));
        var template = PromoViewRig.Window(placement);
        template.Get<InGameVideoViewController>()!.PromoService = service;
        var copy = template.CloneAsTemplate();
        var window = copy.Get<InGameVideoViewController>()!;
        window.PromoService = service;
        // Subscribed before the copy joins the scene, because entering the scene enables the
        // window and may already raise events.
        window.OnVisibilityChanged += (_, visible) => events.Add("visible " + visible);
        window.AdStarted += _ => events.Add("started");
        window.AdClicked += _ => events.Add("clicked");
        window.AdClosed += (_, result) => events.Add("closed " + result);
        Loop.Scene.Add(copy);
        return window;
    }

    // Frames of the fake clock, each after a short real wait for the answers of the server.
    private void RunWithServer(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Limits real time, as the fake clock says nothing about how long the server takes; a
            // download that never ends fails here instead of hanging the run.
            if (waited.Elapsed.TotalSeconds > 20)
                throw new TimeoutException("The condition did not hold within 20 s of real time.");
            // Waits at most 5 ms and wakes early once a continuation is pending, so an answer is
            // handled in the frames that follow.
            SpinWait.SpinUntil(() => condition() || Loop.Loop.Context.Pending > 0, 5);
            Loop.Frames();
        }
    }

    [Fact]
    public void An_enabled_window_takes_the_prepared_trailer_plays_it_and_reports_the_show_when_disabled()
    {
        var window = Window();
        // No frame has run since the window joined the scene, so taking the trailer and starting
        // to prepare it happen on enabling.
        Assert.Equal(InGameVideoViewStatus.PreparingVideoPlayer, window.Status);
        Assert.True(window.preloader!.ActiveSelf);
        // The template sets neither the size nor the text size, so both numbers are applied after
        // it was built.
        Assert.Equal((new System.Numerics.Vector2(400, 480), 28f), (window.view!.SizeDelta, window.title!.Style.Size));

        Loop.RunUntil(() => window.IsPlaying);
        Loop.Frames();
        Assert.Equal(("harbor name", false), (window.appNameText!.Text, window.preloader.ActiveSelf));
        Assert.EndsWith(".mp4", media.Players.Single().Path, StringComparison.Ordinal);
        // The 7 is the version from the rig's settings, and the dash is how the tracker writes a
        // missing watched value.
        Assert.Equal(["impression harbor MainMenu 7", "show XPROMO_WINDOW_SHOW video_shown harbor -"], tracker.Calls);

        // A click opens the store but neither hides the window nor ends the show.
        window.playButton!.Click();
        Loop.Frames();
        Assert.True(window.IsPlaying && window.IsVisible);

        window.Owner.SetActive(false);
        Loop.Frames();
        // The show is reported when the window is disabled: hidden first, then closed, with the
        // earlier click carried in the result.
        Assert.Equal(["started", "clicked", "visible False", "closed Status = 'Ok', Placement = MainMenu, Watched = False, Clicked = True"], events);
        Assert.False(service.GetAdSource(AdType.InGameVideo)!.IsShowing);
    }

    [Fact]
    public void A_video_error_reports_failed_and_the_next_trailer_is_prepared()
    {
        var window = Window();
        Loop.RunUntil(() => window.IsPlaying);
        var first = window.Content;

        media.Players.Single().Fail("broken");
        Assert.Equal(InGameVideoViewStatus.NoAdAvailable, window.Status);
        Assert.Contains("show XPROMO_WINDOW_SHOW Failed harbor -", tracker.Calls);

        // The server offers just one promotion, so the next trailer is harbor again, and a changed
        // Content is what tells the second show from the first.
        RunWithServer(() => window.Content != null && window.Content != first);
        Assert.Equal(InGameVideoViewStatus.Ready, window.Status);
        Assert.Contains(events, e => e.StartsWith("closed Status = 'Ok'", StringComparison.Ordinal));
    }

    public static TheoryData<string> Refusals => ["no internet", "data deleted", "other placement", "low level"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_window_that_may_not_show_hides_and_prepares_nothing(string why)
    {
        if (why == "no internet")
            InternetReachability.Set(Reachability.NotReachable);
        // The conditions are set before Window runs, so both the service and the window meet them
        // from their first moment.
        facts.IsPersonalDataDeleted = why == "data deleted";
        var window = Window(new CrossPromoAbTestData { xPromoInGameStartLevel = why == "low level" ? 2 : 1 }, prepared: false,
            placement: why == "other placement" ? Placement.StartLevel : Placement.MainMenu);
        Loop.Run(1);

        Assert.False(window.IsVisible);
        Assert.Equal(InGameVideoViewStatus.NoAdAvailable, window.Status);
        Assert.Equal(["visible False"], events);
        Assert.Empty(tracker.Calls);
    }

    [Fact]
    public void Disabling_while_waiting_for_a_trailer_reports_nothing_and_visibility_is_raised_once_a_change()
    {
        var window = Window(prepared: false);
        Loop.Frames();
        Assert.Equal(["visible False"], events);
        // The second call asks for the state the window already has and must add no event, which
        // the single "visible True" below confirms.
        window.ChangeVisibility(true);
        window.ChangeVisibility(true);
        Loop.Frames();

        window.Owner.SetActive(false);
        // The trailer arrives after the window was disabled. The window must not take it, so
        // Content stays null and the service can still offer it.
        RunWithServer(() => service.IsAdAvailable(AdType.InGameVideo));
        Loop.Run(1);
        Assert.Equal(["visible False", "visible True"], events);
        Assert.Null(window.Content);
        Assert.True(service.IsAdAvailable(AdType.InGameVideo));
    }

    [Fact]
    public void Promotions_whose_files_cannot_be_had_are_never_offered_and_are_tried_again()
    {
        server.Answer = Answer(
            inter: [Promotion("meadow", 1, null, ("VIDEO", server.Address + "/files/gone"), ("IMAGE", server.Address + "/cut/card"))],
            window: [Promotion("harbor", 1, null, ("VIDEO", server.Address + "/files/gone"))]);
        _ = Loop;
        service = PromoViewRig.Service(folder.Path, tracker, new CrossPromoAbTestData(), facts, server.Address + "/api");
        // Two promotions name this path, so six requests cannot come from a single try of each;
        // the failed files have been asked for again.
        RunWithServer(() => server.RequestsTo("/files/gone").Count() >= 6);

        Assert.False(service.IsAdAvailable(AdType.Interstitial));
        Assert.False(service.IsAdAvailable(AdType.InGameVideo));
        AdImpressionResult? answer = null;
        service.ShowAd(AdType.Interstitial, "Pause", result => answer = result);
        // Read without running a frame, so the refusal has to reach the callback during ShowAd
        // itself.
        Assert.Equal(AdImpressionStatus.NotAvailable, answer?.Status);
    }

    [Theory]
    [InlineData("#FFF", "#FFFFFFFF")]
    [InlineData("#0f08", "#00FF0088")]
    [InlineData("#4A2E22", "#4A2E22FF")]
    [InlineData("#00000000", "#00000000")]
    [InlineData("White", "#FFFFFFFF")]
    [InlineData("#12345", null)]
    [InlineData("#GGGGGG", null)]
    [InlineData("ink", null)]
    [InlineData("", null)]
    public void Colour_texts_read_as_web_pages_write_them(string text, string? expected)
    {
        // Short forms double each digit: "#0f08" becomes 00, FF, 00, 88. Without an alpha part FF
        // is added, and five digits, non-hex digits, unknown names and empty text are refused.
        var parsed = ColorText.TryParse(text, out var color);
        Assert.Equal(expected, parsed ? ((Engine.Graphics.Color32)color).ToHex() : null);
    }
}
