using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.GameData;

/// <summary>
/// The pacing values of interstitials and banners, which an A/B test may change for a group of players. The member
/// names are the keys of the test's data.
/// </summary>
public interface IInGameAdvertisingAbTestData : IAdvertisingAbTestData
{
    /// <summary>The least number of seconds between two availability-check events of one module and placement.</summary>
    Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; }

    /// <summary>Banners show only to players whose level is above this.</summary>
    int minLevelForBannerShowing { get; set; }

    /// <summary>Interstitials show only to players whose level is above this.</summary>
    int minLevelForInterstitialShowing { get; set; }

    /// <summary>Seconds from the close of one full-screen ad to the next interstitial.</summary>
    float delayBetweenInterstitials { get; set; }

    bool isNeedShowInterstitialBeforeResult { get; set; }

    bool isNeedShowInterstitialAfterResult { get; set; }

    bool isNeedShowInterstitialAfterBackground { get; set; }

    bool isNeedShowInactivityInterstitial { get; set; }

    /// <summary>Seconds without a touch before the inactivity interstitial.</summary>
    float delayBetweenInactivityInterstitials { get; set; }

    bool isNeedShowSettingsOpenInterstitials { get; set; }

    bool isNeedShowSettingsCloseInterstitials { get; set; }

    bool isNeedShowGalleryOpenInterstitials { get; set; }

    bool isNeedShowGalleryCloseInterstitials { get; set; }

    bool isNeedShowInGameRestartInterstitial { get; set; }

    bool isNeedShow9ChestInterstitial { get; set; }

    bool isNeedShowInterstitialAfterSegment { get; set; }
}
