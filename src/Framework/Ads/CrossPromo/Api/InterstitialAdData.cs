namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>A promotion for the interstitial, as read from the server.</summary>
public sealed class InterstitialAdData : IInterstitialAdData, IPrioritizedAdData
{
    public string? AppId { get; set; }

    public string? AppName { get; set; }

    public string? StoreId { get; set; }

    public string? StoreUrl { get; set; }

    public string? DeepLink { get; set; }

    public string? VideoPortraitUrl { get; set; }

    public string? VideoLandscapeUrl { get; set; }

    public string? CampaignName { get; set; }

    public string? CampainId { get; set; }

    public string? ClickLookbackPeriod { get; set; }

    public string? ViewthroughLookbackPeriod { get; set; }

    public string? MediaSource { get; set; }

    public string? PortraitContentName { get; set; }

    public string? PromotionId { get; set; }

    public string? PromotionName { get; set; }

    public string? LandscapeContentName { get; set; }

    public string? CurrentAppId { get; set; }

    public int Priority { get; set; }

    public string? AppDescription { get; set; }

    public string? BannerPortraitUrl { get; set; }

    public string? BannerLandscapeUrl { get; set; }

    public string? PlayableAdPortraitUrl { get; set; }

    public string? PlayableAdLandscapeUrl { get; set; }
}
