/*
 * Gives the Facebook network's start-up entry, whose single value is derived from the ad kinds
 * declared here instead of from a key.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The Facebook network; it needs no keys, only whether it serves native banners.</summary>
public sealed class FacebookVostrelAdapter : VostrelAdapter
{
    public override Dictionary<string, object> AdapterDictionaryInfo =>
        new() { ["native_banner"] = (AdapterModule & AdModule.Banner) != 0 ? "1" : "0" };

    /// <summary>
    /// Dropping the Banner flag would turn native_banner from "1" to "0" and make Initialize skip
    /// this network when the banner is the only selected module.
    /// </summary>
    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.FacebookAdapterConfiguration", "FacebookAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.Facebook;
}
