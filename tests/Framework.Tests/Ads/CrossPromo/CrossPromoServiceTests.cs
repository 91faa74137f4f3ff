/*
 * Runs the cross-promotion service end to end, from a late campaign name through connecting,
 * downloading and caching to an interstitial shown by the ad manager, and checks its answers when
 * it has no sources or cannot start. Each test passes a static body to Isolated.Run together with
 * the server's address. The body asserts on the service and the tracker from inside; for the full
 * run, the outer test then reads the server's record of requests. ClickingView and
 * RecordingTracker stand in for the player and the analytics plugin.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Interstitial;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Tests.Ads.CrossPromo.CrossPromoTestSupport;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

// The service is one for the process, so each case runs over fresh assemblies against a real loopback server.
public sealed class CrossPromoServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Lives outside the isolated body, which receives only the address string, so its record can
    /// still be read after the body has ended.
    /// </summary>
    private PromotionsServer server = null!;

    public async Task InitializeAsync()
    {
        server = await PromotionsServer.StartAsync();
        server.Files["clip"] = ("video bytes", "v1");
        server.Files["page"] = ("<html></html>", "p1");
        // Both promotions point at the same clip, so the number of downloads shows whether the two
        // sources share the cache. The interstitial has a video and a page but no image, which
        // ClickingView checks.
        server.Answer = Answer(
            inter: [Promotion("meadow", 1, null, ("VIDEO", server.Address + "/files/clip"), ("PLAYABLE", server.Address + "/files/page"))],
            window: [Promotion("harbor", 1, null, ("VIDEO", server.Address + "/files/clip"))]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public void An_interstitial_is_fetched_cached_and_shown_through_the_ad_manager_once_the_campaign_is_known()
    {
        Isolated.Run(typeof(CrossPromoServiceTests), nameof(ShowBody), server.Address);

        // Taking the first request matters: it must already carry the campaign, so nothing was
        // asked before the conversion data arrived.
        var configuration = server.RequestsTo("/api/promotions/v2/grouped").First();
        Assert.Equal(("from-conversion", "device-7"), (configuration.Query["uaCampaignName"], configuration.Query["idValue"]));
        // One download per creative: the in-game source finds the trailer in the cache.
        Assert.Single(server.RequestsTo("/files/clip"));
        Assert.Single(server.RequestsTo("/files/page"));
    }

    private static void ShowBody(string address)
    {
        using var world = new AdWorld();
        Engine.Interop.Platform.AdvertisingId = new FixedAdvertisingId();
        var tracker = new RecordingTracker();
        // The interstitial source looks its view up by this name, so the clicking template has to
        // be registered before anything is shown.
        Resources.Register(InterstitialAdSource.TemplateName, ClickingView.Template(tracker));
        var abTest = new CrossPromoAbTestData { xPromoFirstInterstitialShowNumber = 0, xPromoIntersititalPresentationOffset = 1 };
        var settings = new CrossPromoSettings { EndpointSource = () => address + "/api" };
        settings.androidSettings.AppId = "app";
        settings.androidSettings.SecretKey = "secret";
        var backEnd = new CrossPromoAdvertisingServiceImplementor(world.Facts, abTest, tracker, () => settings);
        var manager = world.Start([backEnd], [abTest]);
        var service = CrossPromoService.Instance;
        Assert.Same(service, CrossPromoService.Instance);
        // The manager has started, but the tracker's campaign name is still empty, so the service
        // waits and does not connect.
        Assert.Equal(ConnectionStatus.Disconnected, service.ConnectionStatus);

        // The campaign arrives on the plugin's thread; a second notice connects nothing more.
        Plugin.OnOwnThread(tracker.Convert);
        Plugin.OnOwnThread(tracker.Convert);
        // Availability needs the answer and the downloads to finish, so the loop runs until both
        // sources have prepared their content.
        world.Test.RunUntilTrue(() => service.IsAdAvailable(AdType.Interstitial) && service.IsAdAvailable(AdType.InGameVideo));
        Assert.Equal(ConnectionStatus.Connected, service.ConnectionStatus);

        var answers = new List<AdActionResultType>();
        manager.TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background, answers.Add);
        world.Test.RunUntilTrue(() => answers.Count > 0);

        Assert.Equal([AdActionResultType.Success], answers);
        // The exact list also rules out a TrackAdShow call, which would add a show entry. The view
        // makes both calls itself, impression first.
        Assert.Equal(["impression meadow Interstitial", "click meadow Interstitial"], tracker.Calls);
        // The show used up the prepared content, so the source is no longer available when the
        // answer arrives.
        Assert.False(service.IsAdAvailable(AdType.Interstitial));
        Assert.False(manager.IsFullScreenAdShowing);

        // The in-game source is never shown through the service.
        Assert.Throws<InvalidOperationException>(() => service.ShowAd(AdType.InGameVideo, null));
    }

    [Fact]
    public void A_service_without_sources_answers_not_supported_and_a_start_checks_its_arguments() =>
        Isolated.Run(typeof(CrossPromoServiceTests), nameof(SilentBody), server.Address);

    private static void SilentBody(string address)
    {
        using var loop = new TestLoop();
        var blocker = Path.Combine(Path.GetTempPath(), "bh-xpromo-" + Guid.NewGuid().ToString("N"));
        // A plain file stands where a parent folder is needed, so the cache folder cannot be
        // created and Initialize must fail with an IOException.
        File.WriteAllText(blocker, "a file where the cache folder should be");
        var service = CrossPromoService.Instance;
        service.CachePath = Path.Combine(blocker, "cache");
        var settings = new CrossPromoSettings { EndpointSource = () => address + "/api" };
        settings.androidSettings.AppId = "app";
        settings.androidSettings.SecretKey = "secret";
        var tracker = new RecordingTracker { CampaignName = "known" };

        AdImpressionResult? answer = null;
        // The service has not been initialized, and the answer comes within the call. With no
        // placement given, the text names the ad type as the placement.
        service.ShowAd(AdType.InGameVideo, result => answer = result);
        Assert.Equal("Status = 'NotSupported', Placement = InGameVideo, Watched = False, Clicked = False", answer?.ToString());
        Assert.False(service.IsAdAvailable(AdType.Interstitial));

        // The cache path is already blocked at this point, yet the error is about the tracker, so
        // the arguments are checked before the disk is touched.
        Assert.Equal("Failed to initialize cross-promo service due to CrossPromoTracker is null.",
            Assert.Throws<NullReferenceException>(() => service.Initialize(settings, new TestFacts(), new CrossPromoAbTestData(), null)).Message);
        // A refused start leaves the service uninitialized, so the next Initialize gets as far as
        // the cache folder.
        Assert.False(service.IsInitialized);
        Assert.ThrowsAny<IOException>(() => service.Initialize(settings, new TestFacts(), new CrossPromoAbTestData(), tracker));
        File.Delete(blocker);
    }

    private sealed class FixedAdvertisingId : Engine.Interop.IAdvertisingIdSource
    {
        /// <summary>
        /// Answers within the call, and the value comes back as idValue in the configuration
        /// request.
        /// </summary>
        public void Request(Action<string, bool, string?> answer) => answer("device-7", true, null);
    }

    /// <summary>A tracker that records what it is told and whose campaign arrives when the test says.</summary>
    private sealed class RecordingTracker : ICrossPromoTracker
    {
        public event Action? OnConversionDataReceived;

        public string CampaignName { get; set; } = "";

        public List<string> Calls { get; } = [];

        public void Convert()
        {
            // Set before the event is raised, because a handler that reads CampaignName must
            // already find the new value.
            CampaignName = "from-conversion";
            OnConversionDataReceived?.Invoke();
        }

        public void Initialize()
        {
        }

        public void TrackImpression(ICrossPromoAdData data, string placement, string version) => Calls.Add($"impression {data.AppId} {placement}");

        public void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version) => Calls.Add($"click {data.AppId} {placement}");

        public void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string? isWatched) => Calls.Add($"show {eventName}");
    }

    /// <summary>A view that the player at once looks at and clicks.</summary>
    private sealed class ClickingView : Component, IInterstitialView
    {
        /// <summary>
        /// Set on the template, and needed by the view that is shown: ShowAd uses it without a null
        /// check.
        /// </summary>
        public RecordingTracker? Tracker;

        public static SceneObject Template(RecordingTracker tracker)
        {
            var template = new SceneObject("InterstitialView");
            template.Add<ClickingView>().Tracker = tracker;
            return template;
        }

        public void ShowAd(InterstitialAdContent content)
        {
            // The asserts run in the middle of the show and prove that the files were on disk
            // before the view was asked to present them.
            Assert.True(File.Exists(content.VideoFile!.Path));
            Assert.NotNull(content.PlayableAdFile);
            Assert.Null(content.ImageFile);
            Tracker!.TrackImpression(content.AdData, content.Placement, "");
            Tracker.TrackClickAndOpenStore(content.AdData, content.Placement, "");
            // Ends the impression; the ad manager turns this Ok into the Success that the test
            // waits for. Without it the show would stay open. The view reports first and destroys
            // its owner last.
            content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.Ok, content.Placement) { IsClicked = true, IsWatched = true });
            Owner.Destroy();
        }
    }
}
