/*
 * Describes the Vungle network, which serves all three ad kinds handled here, by one app id that
 * remote data may replace.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The Vungle network and its app id.</summary>
public sealed class VungleVostrelAdapter : VostrelAdapter
{
    public string appId = "";

    public string AppId => Key(k => k.vungleVostrelAdapterAppId, appId);

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["appId"] = AppId };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    /// <summary>
    /// Initialize uses this name as a dictionary key, so another adapter returning the same name
    /// would overwrite this one's entry.
    /// </summary>
    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.VungleAdapterConfiguration", "VungleAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.Vungle;
}
