/*
 * Tests the full-screen promotion view, which plays a sequence of video, web page and end card and
 * reports one result when closed. Show writes the chosen files to a temporary folder, clones the
 * view into the loop's scene and starts it; the tests then advance the fake clock, click buttons
 * and read the results and the tracker's calls. No campaign is set on the tracker, so the content
 * comes from these files and not from a server. Button timings rest on the six-second clips of
 * FakeVideoPlayer.
 */
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Interstitial;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;
using SkiaSharp;
using static BrindleHollow.Framework.Ads.CrossPromo.Interstitial.TypeOfCreative;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the media
/// factories and registered resources are static.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class InterstitialViewTests : IDisposable
{
    private readonly NetTestSupport.TempFolder folder = new();
    private readonly FakeMedia media = new();
    private readonly TestLoop loop = new();
    private readonly PromoTracker tracker = new();
    private readonly List<AdImpressionResult> results = [];

    /// <summary>
    /// Registers the web view template before any test shows a page; xUnit makes a new instance,
    /// and so a new registration, for each test.
    /// </summary>
    public InterstitialViewTests() => PromoViewRig.RegisterWebView();

    public void Dispose()
    {
        loop.Dispose();
        media.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Starts a show with the given sequence. A creative that is switched off is passed as null, so
    /// its step has nothing to play, while pageOnDisk false gives a descriptor whose file does not
    /// exist, which the fake web view answers with 404.
    /// </summary>
    private InterstitialViewController Show(TypeOfCreative[] sequence, bool video = true, bool page = true, bool card = true,
        CrossPromoAbTestData? abTest = null, bool pageOnDisk = true)
    {
        var service = PromoViewRig.Service(folder.Path, tracker, abTest ?? new CrossPromoAbTestData());
        var content = new InterstitialAdContent(new InterstitialAdData { AppId = "meadow", AppName = "Meadow Match" },
            video ? File("trailer.mp4", [1, 2, 3]) : null,
            page ? File("page.html", pageOnDisk ? "<html></html>"u8.ToArray() : null) : null,
            card ? File("card.png", EndCard()) : null)
        { Placement = "Pause" };
        // Added before ShowAd, so that a result is caught however early the show ends.
        content.AddImpressionCallback(results.Add);
        var view = PromoViewRig.Interstitial(sequence).Clone(scene: loop.Scene).Get<InterstitialViewController>()!;
        view.Service = service;
        view.ShowAd(content);
        return view;
    }

    private ContentFileDescriptor File(string name, byte[]? bytes)
    {
        var path = folder.File(name);
        if (bytes != null)
            System.IO.File.WriteAllBytes(path, bytes);
        return new ContentFileDescriptor { Path = path };
    }

    /// <summary>
    /// An image 4 wide and 2 high, whose ratio of 2 the end card's fitter is expected to take over.
    /// </summary>
    private static byte[] EndCard()
    {
        using var bitmap = new SKBitmap(4, 2);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Reads the part's own switch, not that of its parents; a missing part counts as hidden.
    /// </summary>
    private static bool Shown(Engine.Scenes.Component? part) => part != null && part.Owner.ActiveSelf;

    [Fact]
    public void Video_playable_and_end_card_play_in_turn_with_one_impression_and_close_with_the_result()
    {
        var view = Show([Video, PlayableAd, Banner]);
        loop.Frames(2);
        Assert.True(view.videoPlayer!.IsPlaying);
        Assert.Equal(("Meadow Match", true, true), (view.appNameText!.Text, Shown(view.appNameText), Shown(view.playButton)));
        Assert.Equal(["impression meadow Pause 7"], tracker.Calls);

        // Together with the next run this brackets the skip button's delay: hidden just before
        // four seconds, shown just after.
        loop.Run(3.9);
        Assert.False(Shown(view.skipButton));
        loop.Run(0.2);
        Assert.True(Shown(view.skipButton));
        Assert.False(Shown(view.closeButton));

        // Skipping pauses the trailer; the page's step hides skip and close again and shows the page once it has loaded.
        view.skipButton!.Click();
        Assert.Equal((false, false, false), (view.videoPlayer.IsPlaying, Shown(view.skipButton), Shown(view.closeButton)));
        loop.Frames(20);
        Assert.True(view.WebView.Frame!.IsShown);
        // Half of the 1080 by 1920 root that PromoViewRig.Interstitial builds.
        Assert.Equal((540, 960), media.Pages.Single().Viewport);

        // A close request from the page ends just the page's step: the view goes on to the end
        // card and disposes of the web view.
        media.Pages[0].Send("promo://close?from=page");
        loop.Frames(20);
        Assert.Equal((true, true), (Shown(view.closeButton), Shown(view.bannerImage)));
        Assert.Equal(2f, view.aspectFitter!.AspectRatio);
        Assert.True(media.Pages[0].IsDisposed);

        view.closeButton!.Click();
        loop.Frames();
        // Skipped after about 4.1 of 6 seconds, or 0.68 of the clip, the trailer does not count as
        // watched.
        Assert.Equal("Status = 'Ok', Placement = Pause, Watched = False, Clicked = False", results.Single().ToString());
        Assert.Equal(["impression meadow Pause 7", "show XPROMO_INTER_SHOW video_shown meadow False"], tracker.Calls);
        Assert.False(view.Owner.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lone_video_offers_close_after_two_seconds_and_stays_after_its_end_until_closed(bool looped)
    {
        var view = Show([Video, PlayableAd, Banner], page: false, card: false, abTest: new CrossPromoAbTestData { xPromoInterstitialIsVideoLooped = looped });
        var completed = 0;
        view.VideoPlayComplete += _ => completed++;
        // With no page or card to follow there is nothing to skip to, so close is offered instead
        // of skip, and sooner.
        loop.Run(2.1);
        Assert.Equal((true, false), (Shown(view.closeButton), Shown(view.skipButton)));

        loop.Run(4);
        // About 6.1 seconds in, the clip has reached its end. Played once, it completes and the
        // queue moves to index 1; looped, it raises no completion, stays at index 0 and keeps
        // playing.
        Assert.Equal((looped ? 0 : 1, looped ? 0 : 1, looped), (completed, view.CurrentQueueIndex, view.videoPlayer!.IsPlaying));
        Assert.True(view.Owner.IsAlive);

        // Destroyed by other means, the view still reports its show once.
        view.Owner.Destroy();
        loop.Frames();
        // Closing again after the destruction must add neither a second result nor a second show
        // call, which the Single checks below would catch.
        view.CloseAd();
        Assert.True(results.Single().IsWatched);
        Assert.Single(tracker.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "Status = 'Ok', Placement = Pause, Watched = False, Clicked = True")]
    [InlineData(false, null)]
    public void A_click_opens_the_store_and_closes_or_moves_on(bool closeOnClick, string? result)
    {
        var view = Show([Video, Banner], page: false, abTest: new CrossPromoAbTestData { xPromoInterstitialCloseOnCLick = closeOnClick });
        loop.Frames(2);
        view.playButton!.Click();
        loop.Frames();

        Assert.Contains("click meadow Pause", tracker.Calls);
        // No result yet gives null, the expected value when the click moves on to the end card
        // instead of closing.
        Assert.Equal(result, results.SingleOrDefault()?.ToString());
        Assert.Equal(!closeOnClick, Shown(view.bannerImage));
    }

    [Theory]
    [InlineData(0.8, true)]
    [InlineData(0.7, false)]
    public void Closing_counts_the_trailer_watched_from_four_fifths(double played, bool watched)
    {
        var view = Show([Video, Banner], page: false);
        loop.Frames(2);
        // The two runs end 0.05 s past the mark: 4.85 of 6 seconds is about 0.81 and counts as
        // watched, 4.25 is about 0.71 and does not.
        loop.Run(played * 6 - 0.05);
        loop.Run(0.1);
        view.CloseAd();
        Assert.Equal(watched, results.Single().IsWatched);
    }

    /// <summary>
    /// Each row ends at the close button by another way; the last number is how many seconds it may
    /// take to appear. The name also selects the steps for the failing page.
    /// </summary>
    public static TheoryData<string, TypeOfCreative[], bool, bool, double> WaysOut => new()
    {
        { "nothing to show", [Video, PlayableAd], false, false, 0 },
        { "no sequence entries", [TypeOfCreative.None], true, true, 0 },
        { "page file gone", [PlayableAd], true, false, 2.1 },
        { "page fails", [PlayableAd], true, true, 0.2 },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_show_with_nothing_to_play_or_a_failed_page_offers_the_close_button(string why, TypeOfCreative[] sequence, bool page, bool onDisk, double seconds)
    {
        var view = Show(sequence, video: false, page: page, card: false, pageOnDisk: onDisk);
        // The page already exists after ShowAd but has not been updated, so holding it now keeps
        // the first frame from loading it; Finish(500) then makes it fail.
        if (why == "page fails")
            media.Pages.Single().Slow = true;
        loop.Frames();
        if (why == "page fails")
            media.Pages[0].Finish(500);
        loop.Run(seconds);

        Assert.True(Shown(view.closeButton), why);
        view.closeButton!.Click();
        // Closing reports Ok even though nothing was played.
        Assert.Equal(AdImpressionStatus.Ok, results.Single().Status);
    }
}
