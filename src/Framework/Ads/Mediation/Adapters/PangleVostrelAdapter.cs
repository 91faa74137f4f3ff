/*
 * Describes the Pangle network by one app id, remote if given and local otherwise, for the
 * configuration that Initialize builds.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The Pangle network and its app id.</summary>
public sealed class PangleVostrelAdapter : VostrelAdapter
{
    public string appId = "";

    public string AppId => Key(k => k.pangleVostrelAdapterAppId, appId);

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["app_id"] = AppId };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.PangleAdapterConfiguration", "PangleAdapterConfiguration");

    /// <summary>
    /// ZkVostrelSettings tests this flag against its selection mask: 1024 passes with All (-1), but
    /// a mask of 8 alone leaves the adapter out.
    /// </summary>
    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.Pangle;
}
