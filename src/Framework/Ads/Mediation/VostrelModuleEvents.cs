using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>
/// Hands the plugin's notices of one kind of ad to one module, each on the thread it arrived on. The subscriptions
/// last for the run, as the modules do.
/// </summary>
internal static class VostrelModuleEvents
{
    public static void Subscribe(IEventAds module, AdModule kind)
    {
        ZkVostrelManager.OnAdRequested += (m, adId) =>
        {
            if (m == kind)
                module.Invoke_OnAdRequested(adId!);
        };
        ZkVostrelManager.OnAdRespond += (m, delay, result, error, adId) =>
        {
            if (m == kind)
                module.Invoke_OnAdRespond(delay, result, error!, adId!);
        };
        ZkVostrelManager.OnImpressionDataReceive += (m, json, adId, revenue) =>
        {
            if (m == kind)
                module.Invoke_OnImpressionDataReceive(json!, adId!, revenue);
        };
        ZkVostrelManager.OnVostrelAdShow += (m, result, delay, error, adId) =>
        {
            if (m == kind)
                module.Invoke_OnAdShow(result, delay, error!, adId!);
        };
        ZkVostrelManager.OnVostrelAdHide += (m, result, error, adId) =>
        {
            if (m == kind)
                module.Invoke_OnAdHide(result, error!, adId!);
        };
        ZkVostrelManager.OnVostrelAdClick += (m, adId) =>
        {
            if (m == kind)
                module.Invoke_OnAdClick(adId!);
        };
        ZkVostrelManager.OnVostrelAdExpire += (m, delay, adId) =>
        {
            if (m == kind)
                module.Invoke_OnAdExpire(delay, adId!);
        };
    }

    /// <summary>
    /// The show notice of a show that found no ad ready: without it the caller, already marked as showing, would
    /// never be answered and would refuse every later ad.
    /// </summary>
    public static void ReportNotShown(IEventAds module, string adId) =>
        module.Invoke_OnAdShow(AdActionResultType.Error, 0, VostrelAdvertisingServiceImplementor.NotReadyError, adId);
}
