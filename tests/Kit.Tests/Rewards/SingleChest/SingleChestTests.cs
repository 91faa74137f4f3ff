/*
 * Follows the single chest from its offer to the claim: by a watched video, by a video that fails,
 * by a free reward, with currency and through the unlock popup. Each test hands a private body to
 * Isolated.Run, and the body creates a SingleChestRig, shows the chest, taps and runs the loop.
 * The checks read the screen's parts and state, the rig's Calls and Claimed, and the pool's record
 * of received prizes. Since animations and hiding take loop time, the loop has to run between an
 * action and the check of its outcome.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Rewards.Screens.SingleChest.UiScreenSingleChest;

namespace BrindleHollow.Kit.Tests.Rewards.SingleChest;

// The pool, the ad manager and the UI manager are reached through the process-wide container, so each case runs
// over fresh assemblies.
public sealed class SingleChestTests
{
    [Fact]
    public void A_watched_video_opens_the_chest_and_the_claim_grants_the_prize_once() =>
        Isolated.Run(typeof(SingleChestTests), nameof(WatchedBody));

    private static void WatchedBody()
    {
        using var rig = new SingleChestRig();
        var chest = rig.Show(rig.Settings());
        // The header is built from the display name of the content item, so the id kite with the
        // name Kite reads NEW Kite!
        Assert.Equal(("kite", "NEW Kite!", State.AdsClaim), (chest.CurrentReward!.Id, chest.headerGiftText!.Text, chest.CurrentState));
        Assert.True(rig.Visible(chest.rewardButton) && rig.Visible(chest.giftClaimPanel) && rig.Visible(chest.giftOpenConfetti));
        Assert.False(rig.Visible(chest.claimButton) || rig.Visible(chest.rewardPanel) || rig.Visible(chest.rewardAmountText));

        rig.TapVideo();
        Assert.Equal(SingleChestSettings.DefaultPlacement, rig.Ads.Requests.Single().Placement);
        // Answered directly and not through Watch, which would run past the opening and hide the
        // steps in between.
        rig.Ads.Answer(AdActionResultType.Success);
        Assert.Equal(["open"], rig.Calls);
        Assert.False(rig.Visible(chest.rewardButton));
        // Half a second is enough for the model to enter Open, but the prize still waits for
        // OpenDelay.
        rig.Ui.Loop.Run(0.5);
        Assert.True(chest.ChestAnimator!.Animator!.IsInState("Open"));
        Assert.False(rig.Visible(chest.rewardPanel));

        rig.Ui.Loop.Run(UiScreenSingleChest.OpenDelay + 1);
        Assert.Equal(State.Claim, chest.CurrentState);
        Assert.True(rig.Visible(chest.rewardPanel) && rig.Visible(chest.claimButton));
        // Compared to three decimals; by now the icon has settled at its full size.
        Assert.Equal(1, chest.rewardIcon!.Owner.LocalScale.X, 3);

        // A second tap, as on a button still on screen while the chest leaves, grants nothing more.
        var claim = chest.claimButton!;
        claim.Click();
        chest.ClaimButton_OnClick();
        Assert.Equal(["open", "claimed", "hide True"], rig.Calls);
        Assert.Equal("kite", rig.Claimed.Single().Id);
        Assert.True(rig.Pool.IsReceived("kite"));
        // The callbacks have already come by this point, but the screen needs a few frames to
        // leave before it is no longer active.
        rig.Ui.Loop.Frames(3);
        Assert.Null(rig.Screen);
    }

    [Theory]
    [InlineData(AdActionResultType.Skip)]
    [InlineData(AdActionResultType.NotAvailable)]
    [InlineData(AdActionResultType.Error)]
    public void A_video_not_watched_to_the_end_changes_nothing_and_going_on_keeps_the_prize_for_next_time(AdActionResultType result) =>
        Isolated.Run(typeof(SingleChestTests), nameof(NotWatchedBody), result);

    /// <summary>
    /// Skip, NotAvailable and Error must all leave the chest closed and the offer standing.
    /// Declining then hides the screen with False, and kite stays unreceived, so it can be offered
    /// again.
    /// </summary>
    private static void NotWatchedBody(AdActionResultType result)
    {
        using var rig = new SingleChestRig();
        var chest = rig.Show(rig.Settings());
        rig.TapVideo();
        rig.Watch(result);
        Assert.Equal(State.AdsClaim, chest.CurrentState);
        Assert.True(rig.Visible(chest.rewardButton));
        Assert.False(rig.Visible(chest.rewardPanel) || chest.ChestAnimator!.Animator!.IsInState("Open"));

        rig.TapNoThanks();
        Assert.Equal(["hide False"], rig.Calls);
        Assert.False(rig.Pool.IsReceived("kite"));
        rig.Ui.Loop.Frames(3);
        Assert.Null(rig.Screen);

        // Shown again, the reused screen offers the reserved prize once more and starts over; this time the
        // placement's plan gives it without a video.
        rig.Ads.Plans[SingleChestSettings.DefaultPlacement] = RewardedVideoShowingAdsState.FreeReward;
        var again = rig.Show(rig.Settings());
        // The UI manager hands back the same instance, so whatever the first showing left behind
        // has to be reset by the second.
        Assert.Same(chest, again);
        Assert.Equal(("kite", State.AdsClaim), (again.CurrentReward!.Id, again.CurrentState));
        rig.TapFreeReward();
        // Watch would not do here: a free reward makes no ad request, so there is nothing to
        // answer. The loop runs for the same time instead.
        rig.Ui.Loop.Run(UiScreenSingleChest.OpenDelay + 1.5);
        rig.TapClaim();
        // The list spans both showings, so the declined one still stands at its head.
        Assert.Equal(["hide False", "open", "claimed", "hide True"], rig.Calls);
        Assert.True(rig.Pool.IsReceived("kite"));
    }

    [Fact]
    public void An_empty_pool_offers_the_currency_prize_with_its_amount_and_records_nothing() =>
        Isolated.Run(typeof(SingleChestTests), nameof(CurrencyBody));

    private static void CurrencyBody()
    {
        using var rig = new SingleChestRig(emptyPool: true);
        var settings = rig.Settings();
        // Has to be set before Show, and wins over the reward's own display name: the header reads
        // Gold and not Coins.
        settings.GiftName = "Gold";
        var chest = rig.Show(settings);
        Assert.Equal((RewardType.Currency, "150", "NEW Gold!"), (chest.CurrentReward!.Type, chest.rewardAmountText!.Text, chest.headerGiftText!.Text));
        rig.TapVideo();
        rig.Watch(AdActionResultType.Success);
        // The label hangs under the reward panel, so it can be seen only after the chest has
        // opened.
        Assert.True(rig.Visible(chest.rewardAmountText));
        rig.TapClaim();
        Assert.Equal((RewardType.Currency, 150), (rig.Claimed.Single().Type, rig.Claimed.Single().Amount));
        // Currency is handed to the claim callback but leaves no trace in the pool, as it is not
        // one of its entries.
        Assert.Empty(rig.Pool.GetReceivedRewards(["toys"]));
    }

    [Fact]
    public void With_the_unlock_popup_the_prize_is_presented_there_and_closing_it_claims() =>
        Isolated.Run(typeof(SingleChestTests), nameof(PopupBody));

    private static void PopupBody()
    {
        using var rig = new SingleChestRig();
        var chest = rig.Show(rig.Settings(unlockPopup: true));
        Assert.False(rig.Visible(chest.giftClaimPanel));
        rig.TapVideo();
        rig.Watch(AdActionResultType.Success);
        Assert.False(rig.Visible(chest.claimButton) || rig.Visible(chest.rewardPanel));
        var popup = Assert.IsType<UiPopupUnlock>(rig.Ui.Popups.ActiveItems.Single());
        // Presenting the prize is not yet claiming it; the claim waits for the popup's continue
        // button.
        Assert.Empty(rig.Claimed);

        popup.continueButton!.Click();
        Assert.Equal(["open", "claimed", "hide True"], rig.Calls);
        Assert.True(rig.Pool.IsReceived("kite"));
    }
}
