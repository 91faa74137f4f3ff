namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>How a rewarded-video offer behaves: no offer, a reward after a watched video, or a reward without one.</summary>
public enum RewardedVideoShowingAdsState
{
    None = 0,
    Rewarded = 1,
    FreeReward = 2,
}
