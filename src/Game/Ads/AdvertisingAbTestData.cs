using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Foundation.Creation;

namespace BrindleHollow.Game.Ads;

/// <summary>
/// The game's pacing values of interstitials and banners, one record for the run, which the A/B test may overwrite
/// member by member. Interstitials come from level 2 on; banners never, unless a test says otherwise.
/// </summary>
public sealed class AdvertisingAbTestData : Singleton<AdvertisingAbTestData>, IInGameAdvertisingAbTestData
{
    public Dictionary<AdModule, float> advertisingAvailabilityEventInfo { get; set; } = new()
    {
        [AdModule.RewardedVideo] = 10,
        [AdModule.Interstitial] = 15,
        [AdModule.Banner] = 5,
    };

    public int minLevelForBannerShowing { get; set; } = int.MaxValue;

    public int minLevelForInterstitialShowing { get; set; } = 1;

    public float delayBetweenInterstitials { get; set; } = 30;

    public bool isNeedShowInterstitialBeforeResult { get; set; } = true;

    public bool isNeedShowInterstitialAfterResult { get; set; }

    public bool isNeedShowInterstitialAfterSegment { get; set; } = true;

    public bool isNeedShowInterstitialAfterBackground { get; set; } = true;

    public bool isNeedShowInactivityInterstitial { get; set; } = true;

    public float delayBetweenInactivityInterstitials { get; set; } = 60;

    public bool isNeedShowSettingsOpenInterstitials { get; set; }

    public bool isNeedShowSettingsCloseInterstitials { get; set; }

    public bool isNeedShowGalleryOpenInterstitials { get; set; }

    public bool isNeedShowGalleryCloseInterstitials { get; set; }

    public bool isNeedShowInGameRestartInterstitial { get; set; }

    public bool isNeedShow9ChestInterstitial { get; set; } = true;

    /// <summary>Whether leaving the builder's free look may show an interstitial.</summary>
    public bool isNeedShowBuilderFreeLookCloseInterstitial { get; set; } = true;

    /// <summary>Whether leaving a builder unlock may show an interstitial.</summary>
    public bool isNeedShowBuilderUnlockCloseInterstitial { get; set; } = true;
}
