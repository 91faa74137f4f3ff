using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Ads.Analytics;

/// <summary>
/// Turns the ad controllers' notices into analytics events. Banner loads, requests and expiries are not worth an
/// event; availability checks are sent at most once an interval per module and placement, across runs.
/// </summary>
public sealed class AdAnalyticsTracker
{
    private const string LastSendKeyFormat = "last_send_{0}";

    private static readonly Dictionary<AdModule, string> moduleToType = new()
    {
        [AdModule.None] = "None",
        [AdModule.Banner] = "banner",
        [AdModule.Interstitial] = "interstitial",
        [AdModule.RewardedVideo] = "video",
    };

    // The keys are made once for each module and placement, since availability checks may come every frame.
    private readonly Dictionary<(AdModule, string), string> lastSendKeys = [];
    private Dictionary<AdModule, float> advertisingAvailabilityEventInfo = [];

    public void SetAdvertisingAvailabilityEventInfo(Dictionary<AdModule, float> info) => advertisingAvailabilityEventInfo = info;

    public void SendAdRequested(IAdvertisingService service, AdModule adModule, string adIdentifier)
    {
        if (adModule == AdModule.Banner)
            return;
        CommonEvents.SendAdRequest(service.ServiceName, moduleToType[adModule], adIdentifier);
    }

    public void SendAdRespond(IAdvertisingService service, AdModule adModule, int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier)
    {
        if (adModule == AdModule.Banner)
            return;
        CommonEvents.SendAdRespond(service.ServiceName, moduleToType[adModule], delay, responseResultType.ToString(), errorDescription, adIdentifier);
    }

    public void SendImpressionDataReceive(IAdvertisingService service, AdModule adModule, string impressionJsonData, string adIdentifier, float revenue) =>
        CommonEvents.SendImpressionData(service.ServiceName, impressionJsonData, adIdentifier, revenue);

    public void SendAdShow(IAdvertisingService service, AdModule adModule, AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier, string placement) =>
        CommonEvents.SendAdShow(service.ServiceName, moduleToType[adModule], responseResultType.ToString(), delay, errorDescription, adIdentifier, placement);

    public void SendAdClick(IAdvertisingService service, AdModule adModule, string adIdentifier, string placement) =>
        CommonEvents.SendAdClick(service.ServiceName, moduleToType[adModule], adIdentifier, placement);

    public void SendAdExpire(IAdvertisingService service, AdModule adModule, int delay, string adIdentifier)
    {
        if (adModule == AdModule.Banner)
            return;
        CommonEvents.SendAdExpire(service.ServiceName, moduleToType[adModule], delay, adIdentifier);
    }

    /// <summary>
    /// Sends the check when the module's interval has passed since the last one sent for this module and placement,
    /// by whichever back end; a module without an interval sends none.
    /// </summary>
    public void SendAdAvailabilityCheck(IAdvertisingService service, AdModule adModule, bool adAvailabilityStatus, string placementName)
    {
        if (!advertisingAvailabilityEventInfo.TryGetValue(adModule, out var interval))
            return;
        var key = LastSendKey(adModule, placementName);
        var now = (GameLoop.Current?.Clock ?? WallClock.System).Now;
        var lastSend = CustomPlayerPrefs.GetDateTime(key, DateTime.MinValue);
        if ((now - lastSend).TotalSeconds < interval)
            return;
        CommonEvents.SendAdAvailabilityCheck(service.ServiceName, moduleToType[adModule], adAvailabilityStatus, placementName);
        CustomPlayerPrefs.SetDateTime(key, now, true);
    }

    private string LastSendKey(AdModule adModule, string placementName)
    {
        if (lastSendKeys.TryGetValue((adModule, placementName), out var key))
            return key;
        key = string.Format(System.Globalization.CultureInfo.InvariantCulture, LastSendKeyFormat, moduleToType[adModule] + "_" + placementName);
        lastSendKeys[(adModule, placementName)] = key;
        return key;
    }
}
