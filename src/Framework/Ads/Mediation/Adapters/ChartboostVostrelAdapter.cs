/*
 * Describes the Chartboost network for the SDK's start. ZkVostrelManager.Initialize stores
 * AdapterDictionaryInfo under the configuration class name, provided that a selected module
 * matches the ad kinds here and the platform flags include Android.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The Chartboost network, its app id and app signature.</summary>
public sealed class ChartboostVostrelAdapter : VostrelAdapter
{
    public string appId = "";
    public string appSignature = "";

    /// <summary>
    /// Resolved at each read, so a remote id applied after construction wins, while a null or empty
    /// one leaves the field's value.
    /// </summary>
    public string AppId => Key(k => k.chartboostVostrelAdapterAppId, appId);

    public string AppSignature => Key(k => k.chartboostVostrelAdapterAppSignature, appSignature);

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["appId"] = AppId, ["appSignature"] = AppSignature };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.ChartboostAdapterConfiguration", "ChartboostAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.Chartboost;
}
