namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>
/// The rewarded-video offers of one placement by the count of showings: the first ones from <see cref="RewardedMain"/>,
/// then <see cref="RewardedLoop"/> over and over.
/// </summary>
public sealed class AbTestRvSettings
{
    public RewardedVideoShowingAdsState[] RewardedMain { get; set; } =
    [
        RewardedVideoShowingAdsState.None,
        RewardedVideoShowingAdsState.FreeReward,
        RewardedVideoShowingAdsState.None,
        RewardedVideoShowingAdsState.Rewarded,
    ];

    public RewardedVideoShowingAdsState[] RewardedLoop { get; set; } =
    [
        RewardedVideoShowingAdsState.Rewarded,
        RewardedVideoShowingAdsState.None,
    ];

    public float RewardValue { get; set; } = 50;
}
