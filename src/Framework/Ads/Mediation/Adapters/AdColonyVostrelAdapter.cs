using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The AdColony network, its app id and its zone ids.</summary>
public sealed class AdColonyVostrelAdapter : VostrelAdapter
{
    public string appId = "";
    public string[] allZoneIds = [];

    public string AppId => Key(k => k.adColonyVostrelAdapterAppId, appId);

    /// <summary>The remote zone ids whenever a keys record holds an array, even an empty one, else the asset's.</summary>
    public string[] AllZoneIds => (AbTestKeysData != null ? AbTestKeysData.adColonyVostrelAdapterAllZoneIds : null) ?? allZoneIds ?? [];

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["appId"] = AppId, ["allZoneIds"] = ZoneIdsText(AllZoneIds) };

    // The SDK reads the ids as they stand, so they are written without escaping.
    private static string ZoneIdsText(string[] ids)
    {
        var text = new System.Text.StringBuilder("[");
        for (var i = 0; i < ids.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append('"').Append(ids[i]).Append('"');
        }
        return text.Append(']').ToString();
    }

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.AdColonyAdapterConfiguration", "AdColonyAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.AdColony;
}
