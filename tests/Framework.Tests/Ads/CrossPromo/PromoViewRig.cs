/*
 * Builds what the promotion view tests share: a tracker that records calls as text, an initialised
 * service, and scene templates whose parts are wired to the controllers' fields. Service holds the
 * campaign back until everything else is set, then hands it over through the tracker's Convert.
 * The templates carry no artwork and little layout, so a test can attribute most of what it sees
 * to the controllers. RegisterWebView has to run before a view shows a page, while the other
 * templates are returned for the test to clone.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.InGame;
using BrindleHollow.Framework.Ads.CrossPromo.Interstitial;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Views;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>A tracker that writes down what it is told, one line a call.</summary>
public sealed class PromoTracker : ICrossPromoTracker
{
    public event Action? OnConversionDataReceived;

    public string CampaignName { get; set; } = "";

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Sets the name before raising the event, so a handler that reads CampaignName finds the new
    /// campaign.
    /// </summary>
    public void Convert(string campaign)
    {
        CampaignName = campaign;
        OnConversionDataReceived?.Invoke();
    }

    public void Initialize()
    {
    }

    public void TrackImpression(ICrossPromoAdData data, string placement, string version) => Calls.Add($"impression {data.AppId} {placement} {version}");

    /// <summary>
    /// Records the click and opens no store. The version is left out of the line, unlike in that of
    /// an impression.
    /// </summary>
    public void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version) => Calls.Add($"click {data.AppId} {placement}");

    /// <summary>
    /// A null watched value is written as a dash, which keeps it apart from the text "False" that
    /// an interstitial passes.
    /// </summary>
    public void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string? isWatched) =>
        Calls.Add($"show {eventName} {status} {data.AppId} {isWatched ?? "-"}");
}

/// <summary>Plain templates of the promotion views, their parts named as the fields they fill.</summary>
public static class PromoViewRig
{
    /// <summary>A service with its tracker and A/B data that connects to <paramref name="address"/> only once a campaign is known.</summary>
    public static CrossPromoService Service(string folder, PromoTracker tracker, CrossPromoAbTestData abTest, TestFacts? facts = null, string address = "http://127.0.0.1:9/api")
    {
        // The cache lies inside the caller's folder, so it goes away with the test's temporary
        // files.
        var service = new CrossPromoService { CachePath = Path.Combine(folder, "cache") };
        var settings = new CrossPromoSettings { EndpointSource = () => address, version = "7" };
        settings.androidSettings.AppId = "app";
        settings.androidSettings.SecretKey = "secret";
        // Takes the campaign out of the tracker so that Initialize finds none and does not connect
        // yet. With "spring", the name is blanked, the service initialised, the advertising id
        // source replaced, and Convert then announces "spring". Left in place, the name could
        // start the connection before the id source is set.
        var campaign = tracker.CampaignName;
        tracker.CampaignName = "";
        service.Initialize(settings, facts ?? new TestFacts(), abTest, tracker);
        ((ApiClient)service.ApiClient!).AdvertisingIdSource = () => Task.FromResult<string?>("ad-1");
        // An empty campaign raises no event, so the service stays unconnected, as the interstitial
        // tests need.
        if (campaign.Length > 0)
            tracker.Convert(campaign);
        return service;
    }

    /// <summary>
    /// Registered under the name in AdWebView.TemplateName. Add returns the new component, so the
    /// trailing Owner leads back to the scene object that is to be registered.
    /// </summary>
    public static void RegisterWebView() => Resources.Register(AdWebView.TemplateName, Part(new SceneObject("AdWebView")).Owner.Add<WebViewFrame>().Owner);

    /// <summary>
    /// Returns an unattached template; the caller clones it into a scene. The sequence is stored as
    /// given, in the order its steps are to play.
    /// </summary>
    public static SceneObject Interstitial(params TypeOfCreative[] sequence)
    {
        var root = new SceneObject("InterstitialView");
        // The expected web viewport of 540 by 960 in the interstitial tests depends on this size.
        root.Add<UiRect>().SizeDelta = new(1080, 1920);
        var view = root.Add<InterstitialViewController>();
        view.displaySequence = sequence;
        view.background = Part(root, "Background").Owner.Add<Image>();
        // Image and fitter share one object, so the ratio taken from the card shapes the very
        // rectangle that draws it.
        var banner = Part(root, "End card");
        view.bannerImage = banner.Owner.Add<RawImage>();
        view.aspectFitter = banner.Owner.Add<AspectFitter>();
        view.videoPlayer = Part(root, "Video").Owner.Add<AdVideoPlayer>();
        view.videoOverlayButton = Part(root, "Video overlay").Owner.Add<Button>();
        view.closeButton = Part(root, "Close").Owner.Add<Button>();
        view.skipButton = Part(root, "Skip").Owner.Add<Button>();
        view.openStoreButton = Part(root, "Install").Owner.Add<Button>();
        view.playButton = Part(root, "Play").Owner.Add<Button>();
        view.warningText = Part(root, "Warning").Owner.Add<Label>();
        view.appNameText = Part(root, "App name").Owner.Add<Label>();
        view.appNameTextShadow = Part(root, "App name shadow").Owner.Add<Label>();
        return root;
    }

    /// <summary>
    /// Returns an unattached window template for the given placement. Header, video and footer lie
    /// under the content part, with the play button inside the footer.
    /// </summary>
    public static SceneObject Window(Placement placement = Placement.MainMenu)
    {
        var root = new SceneObject("InGameVideoView");
        var window = root.Add<InGameVideoViewController>();
        window.placement = placement;
        // The root's own rectangle, left without a size, so a size read from it later was applied
        // by the controller.
        window.view = root.Add<UiRect>();
        window.background = Part(root, "Background").Owner.Add<Image>();
        window.content = Part(root, "Content");
        window.header = Part(window.content.Owner, "Header");
        window.headerBack = window.header.Owner.Add<Image>();
        window.title = Part(window.header.Owner, "Title").Owner.Add<Label>();
        window.videoPlayer = Part(window.content.Owner, "Video").Owner.Add<AdVideoPlayer>();
        // Sits on the video's own object, so the trailer itself takes clicks apart from the play
        // button in the footer.
        window.button = window.videoPlayer.Owner.Add<Button>();
        window.footer = Part(window.content.Owner, "Footer");
        window.footerBack = window.footer.Owner.Add<Image>();
        window.appNameText = Part(window.footer.Owner, "App name").Owner.Add<Label>();
        window.playButtonTransform = Part(window.footer.Owner, "Play");
        window.buttonImage = window.playButtonTransform.Owner.Add<Image>();
        window.playButton = window.playButtonTransform.Owner.Add<Button>();
        window.playButtonText = Part(window.playButtonTransform.Owner, "Label").Owner.Add<Label>();
        // A sibling of the content and kept as a scene object, so it can be switched on and off
        // without touching the rest.
        window.preloader = Part(root, "Preloader").Owner;
        return root;
    }

    /// <summary>
    /// Makes a named child with a filled rectangle. Callers add further components through Owner,
    /// so they end up on the same object.
    /// </summary>
    private static UiRect Part(SceneObject parent, string name)
    {
        var part = new SceneObject(name);
        part.SetParent(parent);
        return part.Add<UiRect>().Fill();
    }

    /// <summary>
    /// Gives a parentless object a rectangle without filling it, as there is no parent to fill.
    /// </summary>
    private static UiRect Part(SceneObject alone) => alone.Add<UiRect>();
}
