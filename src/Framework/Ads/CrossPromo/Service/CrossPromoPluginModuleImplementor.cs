/*
 * Bridges the cross-promotion service to the ad manager's interstitial callbacks. The constructor
 * subscribes to three events of the shared service; ShowInterstitial only starts a show, and its
 * outcome comes back later through OnAdStarted and OnAdClosed. Since the service can raise these
 * events for other ad types too, each handler drops what is not an interstitial.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The cross-promotion interstitial as an ad module: it shows through the service and reports its events in the ad manager's terms.</summary>
public sealed class CrossPromoPluginModuleImplementor : CrossPromoModuleImplementor
{
    private const string Identifier = "Cross-promo";

    public CrossPromoPluginModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
        var service = CrossPromoService.Instance;
        service.AdStarted += OnAdStarted;
        service.AdClosed += OnAdClosed;
        service.AdAvailable += OnAdAvailable;
    }

    public override bool IsInterstitialAvailable
    {
        get => CrossPromoService.Instance.IsAdAvailable(AdType.Interstitial);
        set => throw new NotImplementedException();
    }

    /// <summary>
    /// The null callback leaves the service's events as the way the result returns; this overload
    /// of ShowAd uses the ad type's name as the placement.
    /// </summary>
    public override void ShowInterstitial() => CrossPromoService.Instance.ShowAd(AdType.Interstitial, null);

    private void OnAdAvailable(AdType adType)
    {
        if (adType == AdType.Interstitial)
            Invoke_OnAdRespond(0, AdActionResultType.Success, "", "");
    }

    private void OnAdStarted(AdType adType)
    {
        if (adType == AdType.Interstitial)
            Invoke_OnAdShow(AdActionResultType.Success, 0, "", "");
    }

    private void OnAdClosed(AdType adType, AdImpressionResult result)
    {
        if (adType != AdType.Interstitial)
            return;
        // The hide is reported before the click: a clicked show that ended Ok gives
        // Invoke_OnAdHide with Success and then Invoke_OnAdClick. An unlisted status returns from
        // the method, so it reports neither.
        switch (result.Status)
        {
            case AdImpressionStatus.NotAvailable:
                Invoke_OnAdHide(AdActionResultType.NotAvailable, "Not Available", Identifier);
                break;
            case AdImpressionStatus.NotSupported:
                Invoke_OnAdHide(AdActionResultType.Error, "Not Supported", Identifier);
                break;
            case AdImpressionStatus.Busy:
                Invoke_OnAdHide(AdActionResultType.Error, "Busy", Identifier);
                break;
            case AdImpressionStatus.Ok:
                Invoke_OnAdHide(AdActionResultType.Success, "", Identifier);
                break;
            default:
                return;
        }
        if (result.IsClicked)
            Invoke_OnAdClick("");
    }
}
