using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The Tencent network, added to the SDK as a custom adapter on iOS only; its class name is the same everywhere.</summary>
public sealed class TencentVostrelAdapter : CustomVostrelAdapter
{
    public string appId = "";

    public string AppId => Key(k => k.tencentVostrelAdapterAppId, appId);

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["app_id"] = AppId };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios;

    public override string GetAdapterConfigurationClassName() => "VRGDTAdapterConfiguration";

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.Tencent;
}
