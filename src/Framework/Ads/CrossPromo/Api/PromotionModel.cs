/*
 * Carries one promotion's fields as plain settable data without checking them. The texts stay null
 * when nothing sets them, Priority is then 0, and Arts can be null itself or contain null entries,
 * so readers have to check for both.
 */
namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>One promoted game as the server sends it.</summary>
public sealed class PromotionModel
{
    public string? AppBundleId { get; set; }

    public string? AppName { get; set; }

    public string? AppDeepLink { get; set; }

    public string? StoreId { get; set; }

    public string? AppStoreUrl { get; set; }

    public int Priority { get; set; }

    public string? CampainId { get; set; }

    public string? CampaignName { get; set; }

    public string? PromotionId { get; set; }

    public string? PromotionName { get; set; }

    public string? AfClickLookback { get; set; }

    public string? AfViewthroughLookback { get; set; }

    public string? MediaSource { get; set; }

    public string? CurrentAppId { get; set; }

    public List<ArtItemModel?>? Arts { get; set; }
}
