/*
 * Labels its inherited notices AdModule.RewardedVideo and leaves availability and showing by
 * placement name to the subclass, which raises the notices itself.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Modules;

/// <summary>The base of a back end's rewarded video.</summary>
public abstract class RewardedVideoModuleImplementor(IAdvertisingService advertisingService) : EventAdsImplementor(advertisingService), IRewardedVideo
{
    public override AdModule AdModule => AdModule.RewardedVideo;

    public abstract bool IsVideoAvailable { get; set; }

    public abstract void ShowVideo(string placementName);
}
