/*
 * Pins the values that fresh ad settings and placement records carry, and how an availability rule
 * uses the delegate it was built with. Each case builds its records directly and reads them back,
 * with no loop, manager or back end involved.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Tests.Ads.Abstractions;

[Collection(SharedEngineState.Name)]
public sealed class AdRecordsTests
{
    [Fact]
    public void New_records_hold_their_documented_defaults()
    {
        var rv = new AbTestRvSettings();
        Assert.Equal(
            [RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.FreeReward, RewardedVideoShowingAdsState.None, RewardedVideoShowingAdsState.Rewarded],
            rv.RewardedMain);
        Assert.Equal([RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None], rv.RewardedLoop);
        Assert.Equal(50, rv.RewardValue);
        // Each instance needs a list of its own; with a shared one, a change to one placement's
        // settings would show up in another's.
        Assert.NotSame(rv.RewardedMain, new AbTestRvSettings().RewardedMain);

        var placement = new RewardedVideoPlacementSettings();
        Assert.Equal((RewardedVideoShowingAdsState.Rewarded, 0f), (placement.showAdsState, placement.reward));

        Assert.Equal("", new AdPlacementModel(AdModule.Banner, "Top", ["MinLevel"], _ => true).ExistedPlacementName);
    }

    [Fact]
    public void An_availability_rule_hands_the_placement_name_to_its_check_and_answers_with_it()
    {
        var asked = new List<string>();
        var rule = new AdAvailabilityParameter(AdModule.Interstitial, "Delay", name =>
        {
            asked.Add(name);
            return name == AdPlacementType.BeforeResult;
        });
        Assert.Equal(0, rule.Priority);
        Assert.True(rule.IsAvailable("BeforeResult"));
        Assert.False(rule.IsAvailable(AdPlacementType.NineChests));
        // The list holds constant values, not identifiers: BeforeResult equals its own name, while
        // NineChests reads "9ChestInterstitial". The names arrive unaltered and in call order.
        Assert.Equal(["BeforeResult", "9ChestInterstitial"], asked);
        Assert.Equal(7, new AdAvailabilityParameter(AdModule.Banner, "x", _ => false, 7).Priority);
    }
}
