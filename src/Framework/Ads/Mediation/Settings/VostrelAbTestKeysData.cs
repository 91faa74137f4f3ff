using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Framework.Ads.Mediation.Settings;

/// <summary>
/// The ad unit ids and network keys that the A/B-test data may give in place of the shipped ones. The launcher makes
/// it empty and hands the same object to the A/B-test service, which fills it by member name, and to the mediation
/// service, which applies it just before the SDK starts.
/// </summary>
public sealed class VostrelAbTestKeysData : IAbTestData
{
    public bool isSmartBannerEnabled;
    public string vostrelRewardedVideoModuleId = "";
    public string vostrelInterstitialModuleId = "";
    public string vostrelBannerModuleId = "";
    public string adColonyVostrelAdapterAppId = "";
    public string[]? adColonyVostrelAdapterAllZoneIds;
    public string adMobVostrelAdapterApplicationId = "";
    public bool adMobVostrelAdapterNpa;
    public string applovinVostrelAdapterSdkKey = "";
    public string chartboostVostrelAdapterAppId = "";
    public string chartboostVostrelAdapterAppSignature = "";
    public string ironSourceVostrelAdapterApplicationKey = "";
    public string tencentVostrelAdapterAppId = "";
    public string engineAdsVostrelAdapterGameId = "";
    public string vungleVostrelAdapterAppId = "";
    public string pangleVostrelAdapterAppId = "";
}
