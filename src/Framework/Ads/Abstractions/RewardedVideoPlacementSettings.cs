namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The rewarded-video offer of a placement at this moment.</summary>
public sealed class RewardedVideoPlacementSettings
{
    public RewardedVideoShowingAdsState showAdsState = RewardedVideoShowingAdsState.Rewarded;
    public float reward;
}
