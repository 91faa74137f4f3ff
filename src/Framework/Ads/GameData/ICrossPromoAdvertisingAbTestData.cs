namespace BrindleHollow.Framework.Ads.GameData;

/// <summary>When cross-promotion interstitials take the place of network ones, as an A/B test sets it.</summary>
public interface ICrossPromoAdvertisingAbTestData
{
    /// <summary>Every how many interstitials a cross-promotion one may come.</summary>
    int xPromoIntersititalPresentationOffset { get; set; }

    /// <summary>The most cross-promotion interstitials in one day window.</summary>
    int xPromoInterstitialMaxPerDay { get; set; }

    /// <summary>Which interstitial of a run is the first cross-promotion one, counted from 1.</summary>
    int xPromoFirstInterstitialShowNumber { get; set; }
}
