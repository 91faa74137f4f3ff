using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The AdMob network, its application id and whether it may serve only non-personalised ads.</summary>
public sealed class AdMobVostrelAdapter : VostrelAdapter
{
    public string applicationId = "";
    public bool npa;

    public string ApplicationId => Key(k => k.adMobVostrelAdapterApplicationId, applicationId);

    /// <summary>The remote flag whenever a keys record is present, even when it is false and the asset's is true.</summary>
    public bool Npa => AbTestKeysData?.adMobVostrelAdapterNpa ?? npa;

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["appid"] = ApplicationId, ["npa"] = Npa ? "1" : "0" };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.GooglePlayServicesAdapterConfiguration", "GoogleAdMobAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.AdMob;
}
