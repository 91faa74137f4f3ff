/*
 * Holds starting values that AdvertisingManager reads through IInGameAdvertisingAbTestData. Its
 * rules read the switches, levels and delays at each check, so a changed value counts from the
 * next one, whereas the availability intervals are handed over once, in Initialize.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.GameData;

/// <summary>The framework's pacing values for a game without a record of its own: ads from the first level on.</summary>
public sealed class DefaultAdvertisingTestData : IInGameAdvertisingAbTestData
{
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } = new()
    {
        [AdModule.RewardedVideo] = 10,
        [AdModule.Interstitial] = 15,
        [AdModule.Banner] = 5,
    };

    /// <summary>
    /// With 0 the manager's test 0 &lt; level passes from level 1 on and fails for -1, the level
    /// reported without a statistics service.
    /// </summary>
    public int minLevelForBannerShowing { get; set; }

    public int minLevelForInterstitialShowing { get; set; }

    public float delayBetweenInterstitials { get; set; } = 30;

    public bool isNeedShowInterstitialBeforeResult { get; set; } = true;

    public bool isNeedShowInterstitialAfterResult { get; set; }

    public bool isNeedShowInterstitialAfterSegment { get; set; } = true;

    public bool isNeedShowInterstitialAfterBackground { get; set; } = true;

    public bool isNeedShowInactivityInterstitial { get; set; } = true;

    /// <summary>
    /// Compared with the seconds without a touch, so 60 means a minute.
    /// </summary>
    public float delayBetweenInactivityInterstitials { get; set; } = 60;

    public bool isNeedShowSettingsOpenInterstitials { get; set; }

    public bool isNeedShowSettingsCloseInterstitials { get; set; }

    public bool isNeedShowGalleryOpenInterstitials { get; set; }

    public bool isNeedShowGalleryCloseInterstitials { get; set; }

    public bool isNeedShowInGameRestartInterstitial { get; set; }

    public bool isNeedShow9ChestInterstitial { get; set; } = true;
}
