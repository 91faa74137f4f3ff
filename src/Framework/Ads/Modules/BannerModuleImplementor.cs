/*
 * Labels its inherited notices AdModule.Banner and leaves availability, showing and hiding to the
 * subclass, which has to call the inherited raising operations itself.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Modules;

/// <summary>The base of a back end's banner.</summary>
public abstract class BannerModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), IBanner
{
    public override AdModule AdModule => AdModule.Banner;

    public abstract bool IsBannerAvailable { get; set; }

    public abstract void ShowBanner(string placementName);

    public abstract void HideBanner();
}
