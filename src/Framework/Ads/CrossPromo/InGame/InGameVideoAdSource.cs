using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.InGame;

/// <summary>Prepares trailers for the in-game video window, which takes them itself; it cannot be shown through the service.</summary>
public sealed class InGameVideoAdSource(CrossPromoService? service = null) : CommonAdSource<InGameVideoAdContent, IInGameVideoAdData>(service)
{
    public const string Id = "InGameVideo";

    public override string Identifier => Id;

    public override AdType AdType => AdType.InGameVideo;

    public override void Configure(IAdSourcesConfigurationContext context) =>
        ImpressionQueue = context.InGameVideo?.CreateAdImpressionQueue();

    public override void Refresh(IAdSourcesConfigurationContext context)
    {
        if (context.InGameVideo is { } configuration && ImpressionQueue != null)
            ImpressionQueue.RefreshQueue(configuration.CreateAdImpressionQueue());
    }

    /// <summary>The prepared trailer for the window, or none while one is shown or none is prepared.</summary>
    public InGameVideoAdContent? CheckoutAdContentToShowInternal(string placement)
    {
        var content = CheckoutAdContent();
        if (content != null)
            content.Placement = placement;
        return content;
    }

    /// <exception cref="InvalidOperationException">The trailer was requested without the window.</exception>
    protected override void ShowAdContent(string placement, InGameVideoAdContent content) =>
        throw new InvalidOperationException("Cannot show ad of this type by direct invokation.");

    /// <summary>
    /// The portrait trailer, else the landscape one. No file at all fails the load, so that the waterfall retries
    /// instead of preparing a window without a video.
    /// </summary>
    protected override async Task<InGameVideoAdContent> LoadAdContentAsync(IInGameVideoAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        var url = string.IsNullOrEmpty(adData.VideoPortraitUrl) ? adData.VideoLandscapeUrl : adData.VideoPortraitUrl;
        if (string.IsNullOrEmpty(url))
            throw new InvalidOperationException("The promotion has no trailer.");
        var file = await contentProvider.RequestFileAsync(url, "mp4", Id, cancellationToken)
            ?? throw new InvalidOperationException("The trailer could not be downloaded.");
        return new InGameVideoAdContent(adData, file);
    }
}
