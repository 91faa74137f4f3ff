using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.Interstitial;

/// <summary>Prepares full-screen promotions (video, playable page, end card) and shows each in a copy of the view template.</summary>
public sealed class InterstitialAdSource : CommonAdSource<InterstitialAdContent, IInterstitialAdData>
{
    public const string Id = "Interstitial";
    public const string TemplateName = "InterstitialPromo/InterstitialView";
    private readonly SceneObject? interstitialViewController;

    /// <param name="viewTemplate">The view's template; none takes the one registered under <see cref="TemplateName"/>.</param>
    public InterstitialAdSource(SceneObject? viewTemplate = null, CrossPromoService? service = null)
        : base(service)
    {
        interstitialViewController = viewTemplate;
        if (interstitialViewController == null && Resources.Contains(TemplateName))
            Resources.TryLoad(TemplateName, out interstitialViewController);
    }

    public override string Identifier => Id;

    public override AdType AdType => AdType.Interstitial;

    public override void Configure(IAdSourcesConfigurationContext context) =>
        ImpressionQueue = context.Interstitial?.CreateAdImpressionQueue();

    public override void Refresh(IAdSourcesConfigurationContext context)
    {
        if (context.Interstitial is { } configuration && ImpressionQueue != null)
            ImpressionQueue.RefreshQueue(configuration.CreateAdImpressionQueue());
    }

    /// <summary>
    /// The video, the playable page and the end card, one after another, in the screen's orientation. A promotion
    /// for which no file at all could be had fails, so that the waterfall retries rather than show an empty view.
    /// </summary>
    protected override async Task<InterstitialAdContent> LoadAdContentAsync(IInterstitialAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        var portrait = GameLoop.Running.Screen.Height > GameLoop.Running.Screen.Width;
        var video = await LoadFileAsync(portrait ? adData.VideoPortraitUrl : adData.VideoLandscapeUrl, "mp4", contentProvider, cancellationToken);
        var playable = await LoadFileAsync(portrait ? adData.PlayableAdPortraitUrl : adData.PlayableAdLandscapeUrl, "html", contentProvider, cancellationToken);
        var banner = await LoadFileAsync(portrait ? adData.BannerPortraitUrl : adData.BannerLandscapeUrl, "jpg", contentProvider, cancellationToken);
        if (video == null && playable == null && banner == null)
            throw new InvalidOperationException("The promotion gave no file to show.");
        return new InterstitialAdContent(adData, video, playable, banner);
    }

    /// <summary>A view without a template closes at once as not available, so that the game goes on.</summary>
    protected override void ShowAdContent(string placement, InterstitialAdContent content)
    {
        CrossPromoDebug.Log(CrossPromoDebug.InterstitialTag, "Show interstitial '" + content.AdData.PromotionName + "'");
        content.Placement = placement;
        var view = interstitialViewController?.Clone().Get<IInterstitialView>();
        if (view == null)
            content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.NotAvailable, placement));
        else
        {
            if (view is InterstitialViewController controller)
                controller.Service = Service;
            view.ShowAd(content);
        }
        Service.ReloadWaterfall();
    }

    private async Task<IContentFileDescriptor?> LoadFileAsync(string? url, string extension, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(url))
        {
            CrossPromoDebug.Log(CrossPromoDebug.AdSourceTag, "Cross-Promo Type:[" + Identifier + "] Extension:[" + extension + "] Url is null.");
            return null;
        }
        return await contentProvider.RequestFileAsync(url, extension, Id, cancellationToken);
    }
}
