/*
 * Describes the AppLovin network for mediation: the SDK key goes through the inherited Key lookup
 * into the settings dictionary, beside the ad kinds, platforms and configuration class name.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The AppLovin network and its SDK key.</summary>
public sealed class ApplovinVostrelAdapter : VostrelAdapter
{
    public string sdkKey = "";

    public string SdkKey => Key(k => k.applovinVostrelAdapterSdkKey, sdkKey);

    /// <summary>
    /// Built anew on each read, so it holds SdkKey as resolved then, and edits to a returned
    /// dictionary are not kept.
    /// </summary>
    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["sdk_key"] = SdkKey };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.AppLovinAdapterConfiguration", "AppLovinAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.Applovin;
}
