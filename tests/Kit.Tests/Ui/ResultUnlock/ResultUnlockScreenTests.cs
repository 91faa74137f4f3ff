/*
 * Plays the result-unlock screen through its main courses: coins first or stars first, builder or
 * content as the target, videos watched or skipped. Each public test hands a static body to
 * Isolated.Run; the body sets the rig's settings, shows the screen, lets time pass and clicks.
 * Outcomes are read from the screen's labels and buttons and from the ordered reports in the
 * settings. The run times are part of the checks, since stars fly and the screen waits before it
 * moves on.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Ui.ResultUnlock.UiScreenResultUnlock;

namespace BrindleHollow.Kit.Tests.Ui.ResultUnlock;

// The screen finds the ad manager and the builder in the process's services, so each case runs over fresh assemblies.
public sealed class ResultUnlockScreenTests
{
    [Fact]
    public void Coins_first_with_nothing_left_to_build_hides_after_the_coins() =>
        Isolated.Run(typeof(ResultUnlockScreenTests), nameof(NothingLeftBody));

    private static void NothingLeftBody()
    {
        using var rig = new ResultUnlockRig();
        rig.Settings.StarsReward = 2;
        rig.Settings.FillBuilderRewardSettings = true;
        var screen = rig.Show();
        // The settings ask for the builder's target but nothing is left to build; the screen marks
        // that with -1.
        Assert.Equal(-1, screen.StarsToUnlock);
        rig.Run(2);

        // Skipping the video pays the plain 40 coins, without the multiplier.
        screen.coinsRewardedButton!.compositeSkipButton!.Click();
        Assert.Equal(["stars 2", "coins 40"], rig.Settings.Reports);
        // The screen stays for about a second after the coins: it is still up at 0.9 s and hiding
        // by 1.1 s.
        rig.Run(0.9);
        Assert.True(rig.ScreenShown);
        rig.Run(0.2);
        Assert.False(rig.ScreenShown);
        Assert.Equal("hide", rig.Settings.Reports[^1]);
    }

    [Fact]
    public void Stars_enough_for_the_builder_offer_the_builder_button_and_no_stars_video() =>
        Isolated.Run(typeof(ResultUnlockScreenTests), nameof(BuilderReadyBody));

    private static void BuilderReadyBody()
    {
        using var rig = new ResultUnlockRig();
        rig.Settings.CurrentStarsCount = 3;
        rig.Settings.StarsReward = 3;
        // 3 stars held plus 3 earned make 6, one above the target of 5. The label stops at 5/5 and
        // the picture's fill at 1.
        rig.Settings.CurrentShapeStarsCount = 5;
        var screen = rig.Show();
        rig.Run(2);
        screen.coinsRewardedButton!.compositeSkipButton!.Click();
        rig.Run(3);

        Assert.True(screen.builderButton!.Owner.ActiveSelf);
        Assert.False(screen.starsRewardedButtonObject!.ActiveSelf);
        Assert.Equal("5/5", screen.starsCountLabel!.Text);
        Assert.Equal(1, screen.rewardImage!.FillAmount);
        screen.builderButton.Click();
        Assert.False(rig.ScreenShown);
    }

    [Fact]
    public void More_stars_than_star_objects_all_count_and_the_stars_video_adds_three_only_when_watched() =>
        Isolated.Run(typeof(ResultUnlockScreenTests), nameof(ExtraStarsBody));

    private static void ExtraStarsBody()
    {
        using var rig = new ResultUnlockRig(starObjects: 3);
        // Five stars but three star objects: the two without an object must still be counted, and
        // must not throw inside the loop.
        rig.Settings.StarsReward = 5;
        rig.Settings.CurrentShapeStarsCount = 10;
        var screen = rig.Show();
        rig.Run(2);
        screen.coinsRewardedButton!.compositeSkipButton!.Click();
        rig.Run(3);
        Assert.Empty(rig.Ui.Loop.Exceptions);
        Assert.Equal(5, screen.CurrentStarsCount);
        Assert.Equal("5/10", screen.starsCountLabel!.Text);

        var watch = screen.starsRewardedButton!.rewardButton!;
        watch.Click();
        // An ad broken off pays nothing and leaves the offer open, so the same button can be used
        // again.
        rig.Ads.Answer(AdActionResultType.Skip);
        rig.Run(1);
        Assert.Equal(5, screen.CurrentStarsCount);
        Assert.True(screen.starsRewardedButtonObject!.ActiveSelf);
        Assert.DoesNotContain("stars 3", rig.Settings.Reports);

        watch.Click();
        rig.Ads.Answer(AdActionResultType.Success);
        // The offer goes away at once, before the loop runs, so it cannot be taken twice; the
        // count follows after the flight, 5 + 3 = 8.
        Assert.False(screen.starsRewardedButtonObject.ActiveSelf);
        rig.Run(1);
        Assert.Equal(8, screen.CurrentStarsCount);
        Assert.Contains("stars 3", rig.Settings.Reports);
        // 8 of 10 stars do not reach the target, so the way on is the continue button.
        Assert.True(screen.starsContinueButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_full_picture_unlocks_its_content_in_the_unlock_popup_and_the_next_target_follows() =>
        Isolated.Run(typeof(ResultUnlockScreenTests), nameof(ContentUnlockBody));

    private static void ContentUnlockBody()
    {
        using var rig = new ResultUnlockRig();
        var next = new RewardImageSettings();
        rig.Settings.FirstShowStarsReward = true;
        rig.Settings.StarsRewardType = StarsRewardType.Content;
        // 1 star held plus 2 earned exactly meet the target of 3, which is what sets off the
        // unlock.
        rig.Settings.CurrentStarsCount = 1;
        rig.Settings.StarsReward = 2;
        rig.Settings.CurrentShapeStarsCount = 3;
        rig.Settings.NextShapeStarsCount = () => 4;
        rig.Settings.NextRewardImageSettings = () => next;
        var screen = rig.Show();

        // The last star lands about 2.4 s in; the popup follows a second later.
        rig.Run(3.2);
        // At 3.2 s the picture is full but the popup is still to come; 3.7 s is past the expected
        // 3.4 s.
        Assert.Null(rig.UnlockPopup);
        Assert.Equal("3/3", screen.starsCountLabel!.Text);
        rig.Run(0.5);
        var popup = rig.UnlockPopup!;
        // The unlock takes its price of 3 stars when the popup opens; "unlocked" is reported only
        // after the player continues.
        Assert.Equal(["stars 2", "stars -3"], rig.Settings.Reports);

        popup.continueButton!.Click();
        rig.Run(0.1);
        Assert.Null(rig.UnlockPopup);
        Assert.Contains("unlocked", rig.Settings.Reports);
        Assert.Equal(4, screen.StarsToUnlock);
        // The count starts again from 0 because the 3 stars were spent, and the new target of 4
        // comes from the callback.
        Assert.Equal("0/4", screen.starsCountLabel.Text);
        // The stars part was not finished yet, so the screen stays on it.
        Assert.True(rig.ScreenShown);
        Assert.False(screen.moneyRewardComponent!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "x3", "")]
    [InlineData(true, "+80", "+3")]
    public void The_multiplier_label_shows_the_factor_or_the_extra_coins(bool valuesOnButtons, string multiplier, string starsVideo) =>
        Isolated.Run(typeof(ResultUnlockScreenTests), nameof(LabelsBody), valuesOnButtons, multiplier, starsVideo);

    private static void LabelsBody(bool valuesOnButtons, string multiplier, string starsVideo)
    {
        using var rig = new ResultUnlockRig(configure: s => s.showValuesOnButtons = valuesOnButtons);
        var screen = rig.Show();
        Assert.Equal(multiplier, screen.moneyRewardMultiplierLabel!.Text);
        Assert.Equal(starsVideo, screen.starsRewardedCount!.Text);
        Assert.Equal("40", screen.moneyRewardLabel!.Text);
    }
}
