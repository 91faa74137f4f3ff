/*
 * Labels its inherited notices AdModule.Interstitial and leaves availability and showing to the
 * subclass.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Modules;

/// <summary>The base of a back end's interstitial.</summary>
public abstract class InterstitialModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), IInterstitial
{
    /// <summary>
    /// CrossPromoModuleImplementor returns this value too, so the module alone does not tell the
    /// two apart.
    /// </summary>
    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract void ShowInterstitial(string placementName);
}
