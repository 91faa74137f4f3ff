namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>A promotion for the interstitial, as read from the server.</summary>
public sealed class InterstitialAdData : CrossPromoAdData, IInterstitialAdData
{
    public string? AppDescription { get; set; }

    public string? BannerPortraitUrl { get; set; }

    public string? BannerLandscapeUrl { get; set; }

    public string? PlayableAdPortraitUrl { get; set; }

    public string? PlayableAdLandscapeUrl { get; set; }
}
