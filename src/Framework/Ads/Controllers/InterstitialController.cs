using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Controllers;

/// <summary>The network interstitials of every started back end.</summary>
public sealed class InterstitialController : AdvertisingController<InterstitialModuleImplementor>
{
    public bool IsInterstitialAvailable(string placementName, out AdvertisingServiceInfo<InterstitialModuleImplementor>? info) =>
        IsAvailable(placementName, out info);

    /// <summary>Shows through the first back end with an interstitial; the callback gets the close result, or why nothing showed.</summary>
    public void ShowInterstitial(string adShowingPlacement, Action<AdActionResultType>? callback) =>
        ShowThroughFirstAvailable(adShowingPlacement, callback, static (module, placement) => module.ShowInterstitial(placement));

    public void HideInterstitial(Action<AdActionResultType>? callback) =>
        RefuseHide(callback, "HideInterstitial method for IInterstitial not implemented");

    protected override bool IsModuleAvailable(InterstitialModuleImplementor module) => module.IsInterstitialAvailable;
}
