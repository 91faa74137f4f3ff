/*
 * Checks the lookup of rewarded video plans by placement name. GetRewardsSettings returns the
 * stored collection itself, GetRvPlacementData gives one plan or null, and GetRvSettings gives a
 * plan's settings and throws when the name has no plan.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Flow;
using BrindleHollow.Kit.Flow.States;

namespace BrindleHollow.Game.Tests.Flow;

[Collection(SharedEngineState.Name)]
public sealed class AbTestRewardSettingsDataTests
{
    private const RewardedVideoShowingAdsState R = RewardedVideoShowingAdsState.Rewarded;
    private const RewardedVideoShowingAdsState F = RewardedVideoShowingAdsState.FreeReward;

    [Fact]
    public void Plans_are_found_by_exact_placement_name_and_the_game_s_own_chest_plan_stands_in_for_the_kit_s()
    {
        var data = new AbTestRewardSettingsData();
        Assert.Same(data.rewardedVideoAbSettings, data.GetRewardsSettings());
        Assert.Equal(
            ["BuilderDecor", "SingleChestReward", "common_result_progress", "bonus_result_progress", "ResultStarsReward", "ResultCoinsReward"],
            data.GetRewardsSettings().Select(p => p.PlacementName));

        // The game's own single chest plan, not the kit's preset of the same name.
        var chest = data.GetRvPlacementData("SingleChestReward")!;
        // Both plans share a name, so only the comparison of instances and the values that follow
        // tell them apart.
        Assert.NotSame(QuillmereFlowAbTestPlacementsPreset.SingleChestAbTestData, chest);
        Assert.Equal([F, F], chest.RvSettings.RewardedMain);
        Assert.Equal([R], chest.RvSettings.RewardedLoop);
        Assert.Equal(0f, chest.RvSettings.RewardValue);
        Assert.Equal(2f, data.GetRvSettings("bonus_result_progress").RewardValue);
        // Unlike the chest, the coins plan is the kit's own preset object, so a change to that
        // preset shows up in this data too.
        Assert.Same(QuillmereFlowAbTestPlacementsPreset.ResultCoinsAbTestData, data.GetRvPlacementData("ResultCoinsReward"));
    }

    [Fact]
    public void A_placement_without_a_plan_has_no_data_and_no_settings()
    {
        var data = new AbTestRewardSettingsData();
        Assert.Null(data.GetRvPlacementData("PowerMeterReward"));
        // The lookup is case sensitive: lower case misses the SingleChestReward plan.
        Assert.Null(data.GetRvPlacementData("singlechestreward"));
        Assert.Throws<KeyNotFoundException>(() => data.GetRvSettings("PowerMeterReward"));
    }
}
