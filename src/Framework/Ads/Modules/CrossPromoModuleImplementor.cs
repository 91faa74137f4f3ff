using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Modules;

/// <summary>The base of a cross-promotion interstitial; it reports its notices as an interstitial.</summary>
public abstract class CrossPromoModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), ICrossPromo
{
    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract void ShowInterstitial();
}
