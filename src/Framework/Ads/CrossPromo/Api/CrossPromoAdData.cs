/*
 * Holds plain values that AdSourcesConfiguration copies from a promotion, with no checks of their
 * own; the interstitial and in-game video ads derive from it and share them. A text that the
 * server leaves out stays null.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The members that every promotion read from the server carries, whichever window shows it.</summary>
public abstract class CrossPromoAdData : ICrossPromoAdData, IPrioritizedAdData
{
    public string? AppId { get; set; }

    public string? AppName { get; set; }

    public string? StoreId { get; set; }

    public string? StoreUrl { get; set; }

    public string? DeepLink { get; set; }

    /// <summary>
    /// Null, like the other video and content-name members, when an interstitial has no VIDEO
    /// creative.
    /// </summary>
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
}
