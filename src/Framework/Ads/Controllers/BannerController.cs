using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Ads.Controllers;

/// <summary>The banner: shown through the first back end that has one, and answered when its show notice comes.</summary>
public sealed class BannerController : AdvertisingController<BannerModuleImplementor>
{
    private AdvertisingServiceInfo<BannerModuleImplementor>? activeBannerServiceInfo;

    public bool IsBannerAvailable(string placementName, out AdvertisingServiceInfo<BannerModuleImplementor>? info) =>
        IsAvailable(placementName, out info);

    /// <summary>Makes <paramref name="placement"/> the banner's placement; an empty one keeps the previous.</summary>
    public void SetPlacement(string placement)
    {
        if (!string.IsNullOrEmpty(placement))
            AdvertisingPlacement = placement;
    }

    public void ShowBanner(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        SetPlacement(adShowingPlacement);
        ShowBanner(callback);
    }

    /// <summary>Shows the banner at its current placement; a banner already on screen answers success at once.</summary>
    public void ShowBanner(Action<AdActionResultType>? callback)
    {
        advertisingHideCallback = callback;
        if (!IsShowing && AdvertisingServiceInfos.Count > 0 && IsAvailable(AdvertisingPlacement, out var info))
        {
            IsShowing = true;
            activeBannerServiceInfo = info;
            info!.controlledElement.ShowBanner(AdvertisingPlacement);
            return;
        }
        // Answered here, so the show notice of an earlier banner does not answer this request again.
        advertisingHideCallback = null;
        callback?.Invoke(IsShowing ? AdActionResultType.Success : AdActionResultType.NotAvailable);
    }

    public void HideBanner(Action<AdActionResultType>? callback)
    {
        if (IsShowing && activeBannerServiceInfo == null)
        {
            callback?.Invoke(AdActionResultType.Error);
            CustomDebug.Log("No active banner showing");
            return;
        }
        if (IsShowing)
        {
            IsShowing = false;
            var active = activeBannerServiceInfo!;
            activeBannerServiceInfo = null;
            active.controlledElement.HideBanner();
        }
        callback?.Invoke(AdActionResultType.Success);
    }

    protected override bool IsModuleAvailable(BannerModuleImplementor module) => module.IsBannerAvailable;

    protected override void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, errorDescription, adIdentifier);
        var callback = advertisingHideCallback;
        advertisingHideCallback = null;
        if (result == AdActionResultType.Success)
            callback?.Invoke(result);
    }
}
