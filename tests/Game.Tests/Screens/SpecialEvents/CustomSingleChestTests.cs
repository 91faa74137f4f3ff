/*
 * Shows the game's chest screen twice with the same settings, skipping the offer the first time
 * and taking the video the second. Both passes check that the video button is inactive half a
 * second in and active after a full second. EventsRig brings the loop, the UI manager and the ad
 * probe, while the pool, the content and the chest template are added here before the first show.
 */
using BrindleHollow.Content.Screens;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Game.Screens.SingleChest;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Screens.SpecialEvents;

// The chest reaches the pool, the ad manager and the UI manager through the process-wide container, so each case
// runs over fresh assemblies.
public sealed class CustomSingleChestTests
{
    [Fact]
    public void The_game_chest_offers_its_video_only_once_it_has_landed_at_every_show() =>
        Isolated.Run(typeof(CustomSingleChestTests), nameof(LandingBody));

    private static void LandingBody()
    {
        using var rig = new EventsRig();
        // The list has one item, so both shows must offer it: a skip that used it up would break
        // the header check of the second pass.
        var pool = new RewardsPool(new DataStateService()) { rewards = { ["boosters"] = [new RewardInfo { id = "booster_hint" }] } };
        pool.Register(Facade.Container, () => { }, (_, _) => { });
        new DefaultContentDatabase { items = [new ContentItem { id = "booster_hint", displayName = "Hint" }] }.Register(Facade.Container, () => { }, (_, _) => { });
        rig.Ui.screenManager!.itemsTemplates.Add(UiScreenType.SingleChest, SingleChestScreenTemplate.Create<CustomUiScreenSingleChest>());
        var hides = new List<bool>();
        var settings = new SingleChestSettings { RewardPoolLists = ["boosters"], OnScreenHide = hides.Add };

        for (var show = 0; show < 2; show++)
        {
            rig.Ui.Show(UiScreenType.SingleChest, settings, null);
            var chest = Assert.IsType<CustomUiScreenSingleChest>(rig.Ui.ScreenManager.ActiveItem);
            Assert.Equal("NEW Hint!", chest.headerGiftText!.Text);
            rig.Loop.Run(0.5);
            // The rig turns pooling on, so the second show may get the instance whose button the
            // first left active; it has to start inactive again.
            Assert.False(chest.rewardButton!.Owner.ActiveSelf);
            rig.Loop.Run(0.5);
            Assert.True(chest.rewardButton.Owner.ActiveSelf);
            if (show == 0)
            {
                chest.rewardButton.skipButton!.Click();
                rig.Loop.Run(0.5);
                continue;
            }
            chest.rewardButton.rewardButton!.Click();
            rig.Ads.Answer(AdActionResultType.Success);
            // Counted from the screen's own OpenDelay, so the wait follows if that constant
            // changes.
            rig.Loop.Run(UiScreenSingleChest.OpenDelay + 2);
            Assert.True(chest.ChestAnimator!.Animator!.IsInState("Opened"));
            Assert.False(chest.rewardButton.Owner.ActiveSelf);
            chest.claimButton!.Click();
        }
        // False comes from the skipped show and true from the claimed one. No time runs after the
        // claim tap, so its report must come within the click itself.
        Assert.Equal([false, true], hides);
        Assert.True(pool.IsReceived("booster_hint"));
    }
}
