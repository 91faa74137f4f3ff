/*
 * Checks which rewarded-video offer a placement gives at a level: the main list serves the first
 * levels, and after it the loop list repeats. Both theories query one static controller, and bad
 * input must end in an ArgumentException with an exact message.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Placements;

namespace BrindleHollow.Framework.Tests.Ads.Placements;

[Collection(SharedEngineState.Name)]
public sealed class RewardedVideoOffersTests
{
    /// <summary>
    /// "Chest" uses the default settings, so its expected states and its reward of 50 depend on the
    /// defaults of AbTestRvSettings. "NoLoop" has one main entry, so level 1 is Rewarded and its
    /// empty loop gives None from level 2 on.
    /// </summary>
    private static readonly AdsRewardedVideoPlacementsController Offers = new(new Dictionary<string, AbTestRvSettings>
    {
        ["Chest"] = new(),
        ["NoLoop"] = new() { RewardedMain = [RewardedVideoShowingAdsState.Rewarded], RewardedLoop = [], RewardValue = 7 },
    });

    [Theory]
    [InlineData("Chest", 1, RewardedVideoShowingAdsState.None)]
    [InlineData("Chest", 2, RewardedVideoShowingAdsState.FreeReward)]
    [InlineData("Chest", 4, RewardedVideoShowingAdsState.Rewarded)]
    [InlineData("Chest", 5, RewardedVideoShowingAdsState.Rewarded)]
    [InlineData("Chest", 6, RewardedVideoShowingAdsState.None)]
    [InlineData("Chest", 7, RewardedVideoShowingAdsState.Rewarded)]
    [InlineData("NoLoop", 1, RewardedVideoShowingAdsState.Rewarded)]
    [InlineData("NoLoop", 2, RewardedVideoShowingAdsState.None)]
    [InlineData("NoLoop", 90, RewardedVideoShowingAdsState.None)]
    public void The_offer_follows_the_main_list_then_cycles_the_loop(string placement, int level, RewardedVideoShowingAdsState expected)
    {
        var offer = Offers.GetPlacementSettings(placement, level);
        Assert.Equal(expected, offer.showAdsState);
        Assert.Equal(placement == "Chest" ? 50 : 7, offer.reward);
    }

    /// <summary>
    /// Levels count from 1, so 0 is the first value refused.
    /// </summary>
    [Theory]
    [InlineData("Unknown", 3, "Placement Unknown is not valid")]
    [InlineData("Chest", 0, "Not valid level for Chest")]
    [InlineData("Chest", -1, "Not valid level for Chest")]
    public void An_unknown_placement_or_a_level_below_one_fails(string placement, int level, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => Offers.GetPlacementSettings(placement, level)).Message);
}
