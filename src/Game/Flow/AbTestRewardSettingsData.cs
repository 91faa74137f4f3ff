using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Kit.Flow.States;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// The game's rewarded-video plans by placement, which an A/B test may overwrite by name; the ad manager builds its
/// offers from them, and the booster buttons read theirs by placement.
/// </summary>
public sealed class AbTestRewardSettingsData : Singleton<AbTestRewardSettingsData>, IAbTestRewardSettingsData, IAdvertisingAbTestData
{
    private static readonly RvPlacementAbTestData SingleChest = Plan("SingleChestReward", [RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.FreeReward], 0);
    private static readonly RvPlacementAbTestData CommonResultProgress = Plan("common_result_progress", [RewardedVideoShowingAdsState.Rewarded], 2);
    private static readonly RvPlacementAbTestData BonusResultProgress = Plan("bonus_result_progress", [RewardedVideoShowingAdsState.Rewarded], 2);

    public List<RvPlacementAbTestData> rewardedVideoAbSettings =
    [
        QuillmereFlowAbTestPlacementsPreset.BuilderDecorAbTestData,
        SingleChest,
        CommonResultProgress,
        BonusResultProgress,
        QuillmereFlowAbTestPlacementsPreset.ResultStarsAbTestData,
        QuillmereFlowAbTestPlacementsPreset.ResultCoinsAbTestData,
    ];

    public List<RvPlacementAbTestData> GetRewardsSettings() => rewardedVideoAbSettings;

    /// <summary>The first plan of <paramref name="placement"/>, or none.</summary>
    public RvPlacementAbTestData? GetRvPlacementData(string placement)
    {
        foreach (var entry in rewardedVideoAbSettings)
        {
            if (string.Equals(entry.PlacementName, placement, StringComparison.Ordinal))
                return entry;
        }
        return null;
    }

    /// <summary>The settings of a placement that the list holds.</summary>
    public AbTestRvSettings GetRvSettings(string placement) =>
        GetRvPlacementData(placement)?.RvSettings ?? throw new KeyNotFoundException($"No rewarded-video plan for the placement '{placement}'.");

    private static RvPlacementAbTestData Plan(string placement, RewardedVideoShowingAdsState[] main, float value) =>
        new(placement, new AbTestRvSettings { RewardedMain = main, RewardedLoop = [RewardedVideoShowingAdsState.Rewarded], RewardValue = value });
}
