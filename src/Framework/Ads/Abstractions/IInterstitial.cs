namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The interstitial of one ad back end.</summary>
public interface IInterstitial : IEventAds
{
    bool IsInterstitialAvailable { get; }

    void ShowInterstitial(string placementName);
}
