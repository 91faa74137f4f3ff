namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The banner of one ad back end.</summary>
public interface IBanner : IEventAds
{
    bool IsBannerAvailable { get; }

    void ShowBanner(string placementName);

    void HideBanner();
}
