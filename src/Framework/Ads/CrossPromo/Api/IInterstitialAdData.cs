using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>A promotion for the full-screen interstitial: a video, a banner picture and a playable page.</summary>
public interface IInterstitialAdData : ICrossPromoAdData
{
    string? AppDescription { get; }

    string? BannerPortraitUrl { get; }

    string? BannerLandscapeUrl { get; }

    string? PlayableAdPortraitUrl { get; }

    string? PlayableAdLandscapeUrl { get; }
}
