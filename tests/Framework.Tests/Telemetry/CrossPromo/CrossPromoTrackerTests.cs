/*
 * Follows cross-promotion reports from OrvessaCrossPromoTracker and the attribution wrapper to
 * where they end: an HTTP request, an opened store page or a native event. The network bodies
 * start the server, pass its URLs to RecordingAttribution.Install, set the Platform doubles, and
 * only then make the call under test. Reports leave while the loop runs, so a body pumps frames
 * until the server has the expected number of requests, and closes the server in a finally block.
 * Show events and conversion data need no server and are read from the recorder. The address
 * builder is tested directly, since it works from its arguments.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Attribution;
using BrindleHollow.Framework.Telemetry.CrossPromo;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Framework.Tests.Telemetry.Attribution;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Telemetry.CrossPromo;

// The attribution wrapper and its settings are process-wide, so each body runs over fresh copies of the
// assemblies, with a loopback server of its own standing in for the tracking addresses.
[Collection(SharedEngineState.Name)]
public sealed class CrossPromoTrackerTests
{
    // A store id as a server might send it, with every character that could change where a request goes.
    private const string HostileStoreId = "com.other/../game?x=1#y &z";

    [Fact]
    public void An_impression_reaches_its_address_with_the_store_id_as_one_segment_and_the_parameters_in_order() =>
        Isolated.Run(typeof(CrossPromoTrackerTests), nameof(ImpressionBody));

    private static void ImpressionBody()
    {
        using var loop = new TestLoop();
        var server = loop.Result(LoopbackServer.StartAsync());
        try
        {
            // Impressions and clicks get different status paths, so the path of a received request
            // tells which of the two addresses was used.
            RecordingAttribution.Install(impressions: server.Url("/status/200"), clicks: server.Url("/status/201"));
            Platform.AdvertisingId = new FixedAdvertisingId("ad-id-1");
            // CampainId is null, yet c is still expected in the query, so that parameter does not
            // depend on the id being set.
            var data = new AdData { StoreId = HostileStoreId, CampainId = null, PromotionName = "Tea & cake = 100%" };

            new OrvessaCrossPromoTracker().TrackImpression(data, "level_end", "3");
            // The call returns before the request has arrived; frames have to run until the server
            // has seen it.
            loop.RunUntilTrue(() => server.Requests.Count == 1);

            var request = server.Requests[0];
            // The path is split while still escaped. A slash left bare in the store id would give
            // more than the four pieces "", "status", "200" and the id, and Assert.Single would
            // fail.
            var segments = request.Path.Split('/');
            Assert.Equal(["", "status", "200"], segments[..3]);
            Assert.Equal(HostileStoreId, Uri.UnescapeDataString(Assert.Single(segments[3..])));
            // Names are cut from the raw query, before decoding, and compared in order. An
            // unescaped "&" in the promotion name "Tea & cake = 100%" would show up as an extra
            // name.
            Assert.Equal(
                ["pid", "c", "af_ad", "af_siteid", "af_sub1", "af_sub2", "af_sub5", "af_click_lookback", "af_viewthrough_lookback", "advertising_id"],
                request.Query.TrimStart('?').Split('&').Select(pair => pair.Split('=')[0]));
            Assert.Equal("Tea & cake = 100%", request.Parameters["af_ad"]);
            // The promoting app's id, CurrentAppId, is sent twice, as af_siteid and as af_sub5;
            // the promoted app's id is com.other.app and must not appear here.
            Assert.Equal("com.brindlehollow", request.Parameters["af_siteid"]);
            Assert.Equal("com.brindlehollow", request.Parameters["af_sub5"]);
            // The caller's arguments cross over: the third, "3", becomes af_sub1, and the second,
            // "level_end", becomes af_sub2.
            Assert.Equal("3", request.Parameters["af_sub1"]);
            Assert.Equal("level_end", request.Parameters["af_sub2"]);
            Assert.Equal("ad-id-1", request.Parameters["advertising_id"]);
            Assert.False(request.Headers.ContainsKey("Authorization"));
        }
        finally
        {
            // Shutting the server down is asynchronous, so the loop keeps running until the task
            // ends, also when an assertion has failed.
            loop.RunUntilDone(server.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void A_click_opens_the_escaped_store_page_before_it_returns_and_reports_to_the_click_address() =>
        Isolated.Run(typeof(CrossPromoTrackerTests), nameof(ClickBody));

    private static void ClickBody()
    {
        using var loop = new TestLoop();
        var server = loop.Result(LoopbackServer.StartAsync());
        try
        {
            RecordingAttribution.Install(impressions: server.Url("/status/200"), clicks: server.Url("/status/201"));
            Platform.AdvertisingId = new FixedAdvertisingId("ad-id-1");
            var opener = new RecordingOpener();
            Platform.Opener = opener;
            var tracker = new OrvessaCrossPromoTracker();
            // One impression is finished before the click. The click's report is therefore the
            // second request, index 1, and nothing from the first call is still under way when the
            // click is checked.
            tracker.TrackImpression(new AdData(), "warm", "3");
            loop.RunUntilTrue(() => server.Requests.Count == 1);

            tracker.TrackClickAndOpenStore(new AdData { StoreId = HostileStoreId }, "inter", "3");
            // No frame runs between the click and this check, so the store page must have been
            // opened inside the call itself. Escaping the whole id keeps its "&", "#" and "?"
            // within the id parameter.
            Assert.Equal(["market://details?id=" + Uri.EscapeDataString(HostileStoreId)], opener.Opened);
            loop.RunUntilTrue(() => server.Requests.Count == 2);
            Assert.StartsWith("/status/201/", server.Requests[1].Path, StringComparison.Ordinal);
            Assert.Equal("inter", server.Requests[1].Parameters["af_sub2"]);
        }
        finally
        {
            loop.RunUntilDone(server.DisposeAsync().AsTask());
        }
    }

    /// <summary>
    /// Success means exactly 200: 204 is a success code in HTTP but counts as false here. The null
    /// row stands for an address with no server behind it.
    /// </summary>
    [Theory]
    [InlineData("/status/200", true)]
    [InlineData("/status/204", false)]
    [InlineData("/status/500", false)]
    [InlineData(null, false)]
    public void A_report_tells_its_caller_whether_the_service_answered_200(string? path, bool success) =>
        Isolated.Run(typeof(CrossPromoTrackerTests), nameof(ReportAnswerBody), path, success);

    private static void ReportAnswerBody(string? path, bool success)
    {
        using var loop = new TestLoop();
        var server = loop.Result(LoopbackServer.StartAsync());
        try
        {
            RecordingAttribution.Install(impressions: path == null ? NetTestSupport.ClosedAddress() : server.Url(path));
            // Null means that no answer has come yet, which lets the wait below tell a missing
            // answer from a false one.
            bool? answer = null;
            var thread = 0;
            ZkOrvessaManager.TrackCrossPromoImpression("com.other", new Dictionary<string, string?> { ["pid"] = "x" }, ok =>
            {
                answer = ok;
                // The callback's thread is noted so that it can be compared with the one running
                // the loop; callers are to be answered there and not on a network thread.
                thread = Environment.CurrentManagedThreadId;
            });
            loop.RunUntilTrue(() => answer != null);
            Assert.Equal(success, answer);
            Assert.Equal(Environment.CurrentManagedThreadId, thread);
        }
        finally
        {
            loop.RunUntilDone(server.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void Without_an_advertising_id_nothing_is_sent_shown_or_opened() =>
        Isolated.Run(typeof(CrossPromoTrackerTests), nameof(NoAdvertisingIdBody));

    private static void NoAdvertisingIdBody()
    {
        using var loop = new TestLoop();
        var server = loop.Result(LoopbackServer.StartAsync());
        try
        {
            var native = RecordingAttribution.Install(impressions: server.Url("/status/200"), clicks: server.Url("/status/200"));
            // The source still reports success for this identifier, so it is the identifier and
            // not the success flag that has to hold the tracker back.
            Platform.AdvertisingId = new FixedAdvertisingId("");
            var opener = new RecordingOpener();
            Platform.Opener = opener;
            var tracker = new OrvessaCrossPromoTracker();

            tracker.TrackImpression(new AdData(), "p", "3");
            tracker.TrackClickAndOpenStore(new AdData(), "p", "3");
            tracker.TrackAdShow("XPROMO_INTER_SHOW", "Shown", new AdData(), "True");
            // Checks that nothing happened need time for it to happen: ten frames let work put off
            // to a later frame come out before the lists are inspected.
            loop.Frames(10);
            Assert.Empty(opener.Opened);
            Assert.Empty(native.CallsOf("ZkOrvessaLogRichEvent"));

            // An impression made once an id is known goes the same way; it is the first and only report to arrive,
            // so nothing of the three before it went out ahead of it.
            Platform.AdvertisingId = new FixedAdvertisingId("ad-later");
            tracker.TrackImpression(new AdData(), "p", "4");
            loop.RunUntilTrue(() => server.Requests.Count > 0);
            var only = Assert.Single(server.Requests);
            // The value "4" marks the later impression; the three calls before it carried "3" or
            // no such value.
            Assert.Equal(("ad-later", "4"), (only.Parameters["advertising_id"], only.Parameters["af_sub1"]));
        }
        finally
        {
            loop.RunUntilDone(server.DisposeAsync().AsTask());
        }
    }

    /// <summary>
    /// Null and empty text give the same pairs, without is_watched. With "True" the pair is added
    /// at the end, after appname.
    /// </summary>
    [Theory]
    [InlineData(null, "pid=af_cross_promotion status=video_shown ad=Spring advertising_id=ad-id-1 appname=com.other.app")]
    [InlineData("", "pid=af_cross_promotion status=video_shown ad=Spring advertising_id=ad-id-1 appname=com.other.app")]
    [InlineData("True", "pid=af_cross_promotion status=video_shown ad=Spring advertising_id=ad-id-1 appname=com.other.app is_watched=True")]
    public void A_show_event_goes_straight_to_the_service_with_is_watched_only_when_given(string? isWatched, string expected) =>
        Isolated.Run(typeof(CrossPromoTrackerTests), nameof(AdShowBody), isWatched, expected);

    private static void AdShowBody(string? isWatched, string expected)
    {
        using var loop = new TestLoop();
        var native = RecordingAttribution.Install();
        Platform.AdvertisingId = new FixedAdvertisingId("ad-id-1");

        new OrvessaCrossPromoTracker().TrackAdShow("XPROMO_WINDOW_SHOW", "video_shown", new AdData(), isWatched);

        // The identifier is answered inside the request, so the event must have been recorded by
        // the time the call returns, with no frame run.
        var args = Assert.Single(native.CallsOf("ZkOrvessaLogRichEvent"));
        Assert.Equal("XPROMO_WINDOW_SHOW", args.String(0));
        var keys = args.StringArray(2)!;
        var values = args.StringArray(3)!;
        // Keys and values cross as two arrays matched by index. Joining them in sequence makes the
        // check cover their order as well as their content.
        Assert.Equal(expected, string.Join(" ", keys.Zip(values, (k, v) => k + "=" + v)));
    }

    [Fact]
    public void The_tracker_starts_nothing_anew_and_relays_only_the_first_conversion_data() =>
        Isolated.Run(typeof(CrossPromoTrackerTests), nameof(ConversionBody));

    private static void ConversionBody()
    {
        using var loop = new TestLoop();
        var native = RecordingAttribution.Install();
        var backend = new OrvessaAnalyticsServiceImplementor(new OrvessaSettings("com.app", "key-1"));
        backend.SetUserConsent(true);
        // The back end makes the one native start. The tracker's own Initialize comes afterwards
        // and must leave the count of native inits at one.
        backend.Initialize();
        var tracker = new OrvessaCrossPromoTracker();
        var relayed = 0;
        tracker.OnConversionDataReceived += () => relayed++;

        tracker.Initialize();
        Assert.Equal("", tracker.CampaignName);
        // Conversion data without a campaign comes first and uses up the single relay. The second
        // notice is not relayed, yet its name replaces the campaign, so CampaignName ends as
        // "autumn" while relayed stays 1.
        native.AnswerConversion(null);
        native.AnswerConversion("autumn");

        Assert.Single(native.CallsOf("ZkOrvessaInit"));
        Assert.Equal(1, relayed);
        Assert.Equal("autumn", tracker.CampaignName);
    }

    /// <summary>
    /// An attribute can't hold a dictionary, so names and values alternate in one array. In the
    /// second row c has a null value and is left out entirely; "x y" becomes x%20y, and "a&amp;b=c"
    /// becomes a%26b%3Dc.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "https://t.invalid/com.other")]
    [InlineData(new[] { "pid", "x y", "c", null, "af_ad", "a&b=c" }, "https://t.invalid/com.other?pid=x%20y&af_ad=a%26b%3Dc")]
    public void A_built_address_escapes_its_parts_and_drops_the_question_mark_without_parameters(string?[] pairs, string expected)
    {
        var parameters = new Dictionary<string, string?>();
        // Even positions hold names and odd ones values, so a row must have an even number of
        // entries; an empty row gives an empty dictionary.
        for (var i = 0; i < pairs.Length; i += 2)
            parameters[pairs[i]!] = pairs[i + 1];
        Assert.Equal(expected, OrvessaCrossPromoTracker.BuildUrl("https://t.invalid", "com.other", parameters));
        // The slash and question mark are escaped while the dots stay, so "a/..?b" remains one
        // path segment and cannot climb out of the base address.
        Assert.Equal("https://t.invalid/a%2F..%3Fb", OrvessaCrossPromoTracker.BuildUrl("https://t.invalid", "a/..?b", new Dictionary<string, string?>()));
    }

    /// <summary>
    /// The defaults describe a complete promotion, so a test sets only the fields it is about. The
    /// expected query and event texts above are built on these values; changing a default means
    /// changing them too.
    /// </summary>
    private sealed class AdData : ICrossPromoAdData
    {
        public string? AppId { get; init; } = "com.other.app";
        /// <summary>
        /// Differs from the app id on purpose of the check: the show event's appname is
        /// com.other.app, so it is not taken from this property.
        /// </summary>
        public string? AppName { get; init; } = "Other";
        public string? StoreId { get; init; } = "com.other.app";
        /// <summary>
        /// Left unset, so the click test's market address is built from StoreId.
        /// </summary>
        public string? StoreUrl { get; init; }
        public string? DeepLink { get; init; }
        public string? VideoPortraitUrl { get; init; }
        public string? VideoLandscapeUrl { get; init; }
        public string? CampaignName { get; init; } = "spring_sale";
        public string? CampainId { get; init; } = "c-7";
        public string? ClickLookbackPeriod { get; init; } = "7d";
        public string? ViewthroughLookbackPeriod { get; init; } = "1d";
        public string? MediaSource { get; init; } = "brindle_promo";
        public string? PortraitContentName { get; init; }
        public string? PromotionId { get; init; }
        public string? PromotionName { get; init; } = "Spring";
        public string? LandscapeContentName { get; init; }
        public string? CurrentAppId { get; init; } = "com.brindlehollow";
    }

    /// <summary>An advertising identifier answered at once, as a cached one would be.</summary>
    private sealed class FixedAdvertisingId(string id) : IAdvertisingIdSource
    {
        /// <summary>
        /// Calls back before returning, with success and no error, whatever the identifier. The
        /// tracker's follow-up work thus runs inside the tracking call, which the click and show
        /// tests rely on when they check without running a frame.
        /// </summary>
        public void Request(Action<string, bool, string?> answer) => answer(id, true, null);
    }

    private sealed class RecordingOpener : IAddressOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Keeps the address instead of opening it, in call order, so a test can compare the whole
        /// list and notice an extra opening.
        /// </summary>
        public void Open(string address) => Opened.Add(address);
    }
}
