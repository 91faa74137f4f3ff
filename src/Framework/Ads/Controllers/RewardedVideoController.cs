using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Controllers;

/// <summary>The rewarded videos of every started back end; a close with success means watched to the end.</summary>
public sealed class RewardedVideoController : AdvertisingController<RewardedVideoModuleImplementor>
{
    public bool IsRewardedVideoAvailable(string placementName, out AdvertisingServiceInfo<RewardedVideoModuleImplementor>? info) =>
        IsAvailable(placementName, out info);

    /// <summary>Shows through the first back end with a video; the callback gets the close result, or why nothing showed.</summary>
    public void ShowVideo(string adShowingPlacement, Action<AdActionResultType>? callback) =>
        ShowThroughFirstAvailable(adShowingPlacement, callback, static (module, placement) => module.ShowVideo(placement));

    public void HideRewardedVideo(Action<AdActionResultType>? callback) =>
        RefuseHide(callback, "HideRewardedVideo method for IRewardedVideo not implemented");

    protected override bool IsModuleAvailable(RewardedVideoModuleImplementor module) => module.IsVideoAvailable;
}
