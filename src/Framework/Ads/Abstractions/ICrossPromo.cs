namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>A cross-promotion interstitial: shown without a placement.</summary>
public interface ICrossPromo
{
    bool IsInterstitialAvailable { get; }

    void ShowInterstitial();
}
