/*
 * Covers how a rewarded offer is chosen from a counter. The static GetPlacementSettings is tested
 * with small hand-made plans, then a button on a scene object is initialized with a shipped plan
 * to show when the choice is made and which of its two groups becomes visible.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Ads.Abstractions.RewardedVideoShowingAdsState;

namespace BrindleHollow.Game.Tests.Level;

[Collection(SharedEngineState.Name)]
public sealed class CustomCounterRewardedVideoButtonTests
{
    /// <summary>
    /// Exposes the counter as a writable field, so a test can move it between initializations, and
    /// takes its plans from the shared settings data.
    /// </summary>
    private sealed class CountedOffer : CustomCounterRewardedVideoButton
    {
        public int count = 1;

        public override int Counter => count;

        public override AbTestRewardSettingsData AbTestData => AbTestRewardSettingsData.Instance;
    }

    [Theory]
    [InlineData(1, None)]
    [InlineData(2, FreeReward)]
    [InlineData(3, Rewarded)]
    [InlineData(4, None)]
    [InlineData(5, Rewarded)]
    [InlineData(8, None)]
    public void The_count_walks_the_main_list_and_then_loops(int showingsCount, RewardedVideoShowingAdsState expected)
    {
        // Counting starts at 1. Showings 1 and 2 use the main list; after that the loop index is
        // (count - 3) % 2, so 3 gives Rewarded, 4 gives None, and 8 gives 5 % 2 = 1, None again.
        var plan = new AbTestRvSettings { RewardedMain = [None, FreeReward], RewardedLoop = [Rewarded, None], RewardValue = 25 };
        var settings = CustomCounterRewardedVideoButton.GetPlacementSettings(plan, showingsCount);
        Assert.Equal((expected, 25f), (settings.showAdsState, settings.reward));
    }

    [Fact]
    public void Past_the_main_list_an_empty_loop_offers_nothing()
    {
        var plan = new AbTestRvSettings { RewardedMain = [Rewarded], RewardedLoop = [] };
        // Showing 2 lies past the single main entry and the loop has no entry to pick, so the
        // answer is None and not an exception.
        Assert.Equal(None, CustomCounterRewardedVideoButton.GetPlacementSettings(plan, 2).showAdsState);
    }

    [Fact]
    public void The_offer_is_worked_out_at_each_initialization_and_kept_until_the_next()
    {
        using var loop = new TestLoop();
        var root = new SceneObject("Offer");
        var button = root.Add<CountedOffer>();
        button.freeRewardButtonComponent = new SceneObject("FreeGroup");
        button.freeRewardButtonComponent.SetParent(root);
        button.rewardButtonComponent = new SceneObject("RewardGroup");
        button.rewardButtonComponent.SetParent(root);
        loop.Scene.Add(root);

        // The shipped plan of the single chest: two free offers, then videos.
        button.Initialize("SingleChestReward");
        Assert.Equal(FreeReward, button.PlacementSettings.showAdsState);
        Assert.True(button.freeRewardButtonComponent.ActiveSelf);

        button.count = 3;
        // Resetting the button's condition does not read the counter again: the offer made for
        // count 1 stands although the count is now 3.
        button.ResetButtonCondition();
        Assert.Equal(FreeReward, button.PlacementSettings.showAdsState);

        button.Initialize("SingleChestReward");
        // The button serves the settings object worked out by this initialization, not a copy of
        // it.
        Assert.Same(button.CustomPlacementSettings, button.PlacementSettings);
        Assert.Equal(Rewarded, button.PlacementSettings.showAdsState);
        Assert.True(button.rewardButtonComponent.ActiveSelf);
        Assert.False(button.freeRewardButtonComponent.ActiveSelf);
    }
}
