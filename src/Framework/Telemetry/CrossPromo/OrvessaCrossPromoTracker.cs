using System.Text;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Identity;
using BrindleHollow.Framework.Telemetry.Attribution;

namespace BrindleHollow.Framework.Telemetry.CrossPromo;

/// <summary>
/// The cross-promotion tracker over the attribution service. Every report waits for the advertising identifier
/// and goes out with it; until one is known nothing is sent and no store page opens.
/// </summary>
public sealed class OrvessaCrossPromoTracker : ICrossPromoTracker
{
    /// <summary>The store page of a game, its store id after it.</summary>
    public const string StorePagePrefix = "market://details?id=";

    public event Action? OnConversionDataReceived;

    public string CampaignName => ZkOrvessaManager.GetCampaignName();

    /// <summary>Starts the service unless it has started, and relays the first conversion data that follows.</summary>
    public void Initialize()
    {
        ZkOrvessaManager.Initialize();
        ZkOrvessaManager.OnConversionDataReceived += RelayConversionData;
    }

    public void TrackImpression(ICrossPromoAdData data, string placement, string version) =>
        AdvertisingIdProvider.Instance.GetAdvertisingIdentifier(id =>
            ZkOrvessaManager.TrackCrossPromoImpression(data.StoreId, TrackingParameters(data, placement, version, id)));

    // The store id comes from a server: escaped, it stays the value of the page's one parameter.
    public void TrackClickAndOpenStore(ICrossPromoAdData data, string placement, string version) =>
        AdvertisingIdProvider.Instance.GetAdvertisingIdentifier(id =>
        {
            ZkOrvessaManager.TrackCrossPromoClick(data.StoreId, TrackingParameters(data, placement, version, id));
            Platform.Opener.Open(StorePagePrefix + Uri.EscapeDataString(data.StoreId ?? ""));
        });

    public void TrackAdShow(string eventName, string status, ICrossPromoAdData data, string? isWatched) =>
        AdvertisingIdProvider.Instance.GetAdvertisingIdentifier(id =>
        {
            // Values that the promotion lacks cross as none, as the service's other callers send them.
            var parameters = new Dictionary<string, string>
            {
                ["pid"] = "af_cross_promotion",
                ["status"] = status,
                ["ad"] = data.PromotionName!,
                ["advertising_id"] = id,
                ["appname"] = data.AppId!,
            };
            if (!string.IsNullOrEmpty(isWatched))
                parameters["is_watched"] = isWatched;
            ZkOrvessaManager.LogRichEvent(eventName, parameters);
        });

    /// <summary>
    /// The address of a report: <paramref name="baseUrl"/>, "/", the store id and the parameters as a query, each
    /// escaped, in their order; a parameter without a value is left out, as the requests leave it out.
    /// </summary>
    public static string BuildUrl(string baseUrl, string? storeId, IReadOnlyDictionary<string, string?> parameters)
    {
        var url = new StringBuilder(baseUrl).Append('/').Append(Uri.EscapeDataString(storeId ?? "")).Append('?');
        foreach (var (key, value) in parameters)
        {
            if (value != null)
                url.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value)).Append('&');
        }
        url.Length--;
        return url.ToString();
    }

    /// <summary>The attribution values of a report, in the order the service reads them.</summary>
    public static Dictionary<string, string?> TrackingParameters(ICrossPromoAdData data, string placement, string version, string advertisingId) => new()
    {
        ["pid"] = data.MediaSource,
        ["c"] = data.CampaignName,
        ["af_c_id"] = data.CampainId,
        ["af_ad"] = data.PromotionName,
        ["af_siteid"] = data.CurrentAppId,
        ["af_sub1"] = version,
        ["af_sub2"] = placement,
        ["af_sub5"] = data.CurrentAppId,
        ["af_click_lookback"] = data.ClickLookbackPeriod,
        ["af_viewthrough_lookback"] = data.ViewthroughLookbackPeriod,
        ["advertising_id"] = advertisingId,
    };

    private void RelayConversionData()
    {
        ZkOrvessaManager.OnConversionDataReceived -= RelayConversionData;
        OnConversionDataReceived?.Invoke();
    }
}
