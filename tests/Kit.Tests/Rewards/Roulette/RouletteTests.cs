/*
 * Follows the roulette from its weighted draw and its time label up to whole rounds with free
 * spins, videos, claimed toys and refills. The draw and the label are called directly, while the
 * rounds run in bodies handed to Isolated.Run, each with a RouletteRig of its own. A round clicks
 * a spin button, answers the ad if there is one, and then calls LetSpin and Collect; the buttons
 * are checked after that, once the wheel is idle again. Time is either played out by the loop with
 * the wheel up or jumped over on the clock while it is closed.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Tests.Rewards.Roulette.RouletteRig;

namespace BrindleHollow.Kit.Tests.Rewards.Roulette;

[Collection(SharedEngineState.Name)]
public sealed class RouletteTests
{
    [Theory]
    [InlineData(new[] { 0, 10 }, new[] { 0, 1000 })]
    [InlineData(new[] { 10, 0 }, new[] { 1000, 0 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1000, 0, 0 })]
    public void The_draw_gives_each_segment_its_weight_and_one_of_weight_0_never_wins(int[] weights, int[] expected)
    {
        // The counts can be exact because one segment at most has any weight: with 0 and 10, all
        // 1000 draws go to the second. When every weight is 0 the first segment wins each time,
        // and an empty set throws.
        var data = new RouletteData { randomizer = new RandomSource(3) };
        var containers = weights.Select(w => new RouletteRewardContainer(w)).ToArray();
        var wins = new int[weights.Length];
        for (var i = 0; i < 1000; i++)
            wins[Array.IndexOf(containers, data.GetRandomSpinReward(containers))]++;
        Assert.Equal(expected, wins);
        Assert.Throws<InvalidOperationException>(() => data.GetRandomSpinReward([]));
    }

    /// <summary>
    /// Hours run on past a day, so 26 hours stay 26, and a negative time is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 5 * 60 + 3, "26:05:03")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    [InlineData(-10, "00:00:00")]
    public void The_time_label_counts_total_hours(int seconds, string label) =>
        Assert.Equal(label, RouletteUtil.ToTotalHHMMSS(TimeSpan.FromSeconds(seconds), RouletteUtil.TimeMask));

    [Theory]
    [InlineData(AdActionResultType.Success, 2)]
    [InlineData(AdActionResultType.Skip, 1)]
    [InlineData(AdActionResultType.NotAvailable, 1)]
    public void The_free_spin_wins_a_prize_once_and_only_a_watched_video_spins_again(AdActionResultType result, int prizes) =>
        Isolated.Run(typeof(RouletteTests), nameof(SpinBody), result, prizes);

    private static void SpinBody(AdActionResultType result, int prizes)
    {
        using var rig = new RouletteRig();
        var wheel = rig.Show(rig.Settings());
        // The wheel alternates coins and toys, while the coin amounts keep their rising order.
        Assert.Equal([RewardType.Currency, RewardType.Content, RewardType.Currency, RewardType.Content, RewardType.Currency, RewardType.Content, RewardType.Currency, RewardType.Content],
            wheel.CurrentRewards.Select(c => c.reward!.Type));
        Assert.Equal([10, 20, 30, 40], wheel.CurrentRewards.Where(c => c.reward!.Type == RewardType.Currency).Select(c => c.reward!.Amount));
        var toys = wheel.CurrentRewards.Where(c => c.reward!.Type == RewardType.Content).Select(c => c.reward!.Id).ToList();
        // Distinct keeps the order, so equality here means that no toy fills two segments.
        Assert.Equal(toys.Distinct(), toys);
        Assert.True(Visible(wheel.freeSpinButton) && !Visible(wheel.rewardedVideoButton));

        wheel.freeSpinButton!.Click();
        Assert.False(wheel.IsInIdle);
        // Closing in mid-spin must have no effect: the hide count is still 0 when the wheel has
        // stopped.
        wheel.closeButton!.Click();
        rig.LetSpin();
        Assert.Equal(0, rig.Hides);
        Assert.NotNull(rig.Popup);
        rig.Collect();
        var won = wheel.CurrentRewards.Select(c => c.reward).ToList().IndexOf(Assert.Single(rig.Claimed));
        // Eight segments take 45 degrees each, and the wheel stops in the middle of the winning
        // one: index 2 gives 22.5 + 90 = 112.5.
        Assert.Equal(22.5f + 45 * won, wheel.WheelAngle % 360, 2);
        Assert.True(wheel.IsInIdle);
        Assert.True(!Visible(wheel.freeSpinButton) && Visible(wheel.rewardedVideoButton));

        wheel.rewardedVideoButton!.rewardButton!.Click();
        rig.Ads.Answer(result);
        // A skipped or unavailable ad starts no spin, so there is no popup to collect and the
        // count stays at 1.
        if (result == AdActionResultType.Success)
        {
            rig.LetSpin();
            rig.Collect();
        }
        Assert.Equal(prizes, rig.Claimed.Count);
        Assert.True(wheel.IsInIdle);
        Assert.Equal(0, rig.Hides);
    }

    [Fact]
    public void Won_toys_stay_claimed_across_shows_and_a_wheel_of_weight_0_gives_its_first_segment() =>
        Isolated.Run(typeof(RouletteTests), nameof(ContentBody));

    private static void ContentBody()
    {
        using var rig = new RouletteRig();
        // Only the four containers that the rig fills with toys carry weight, so each spin wins a
        // toy for as long as one is left.
        var toysOnly = new[] { 0, 0, 0, 0, 10, 10, 10, 10 };
        var wheel = rig.Show(rig.Settings(toysOnly));
        var toys = wheel.CurrentRewards.Where(c => c.reward!.Type == RewardType.Content).Select(c => c.reward!.Id).ToList();
        wheel.freeSpinButton!.Click();
        rig.LetSpin();
        rig.Collect();
        var first = rig.Claimed.Single().Id!;
        Assert.True(rig.Pool.IsReceived(first));
        // Rewards and elements share their index, so the reward's position also finds the segment
        // that must look claimed.
        var segment = wheel.CurrentRewards.ToList().FindIndex(c => c.reward!.Id == first);
        Assert.True(wheel.elements[segment].claimedRoot!.ActiveInHierarchy && !wheel.elements[segment].availableRoot!.ActiveInHierarchy);
        wheel.closeButton!.Click();
        Assert.Equal(1, rig.Hides);

        // Half a period later the stored wheel comes back, with the toy still claimed and no free spin.
        rig.Ui.Loop.Clock.Advance(Period / 2);
        wheel = rig.Show(rig.Settings(toysOnly));
        Assert.Equal(toys, wheel.CurrentRewards.Where(c => c.reward!.Type == RewardType.Content).Select(c => c.reward!.Id));
        Assert.False(wheel.CurrentRewards.Single(c => c.reward!.Id == first).isActive);
        Assert.True(Visible(wheel.rewardedVideoButton));

        // Starts at 1 because the free spin has already won one of the toys. A claimed toy is not
        // won again, so the remaining spins collect exactly the others; both sides are sorted
        // because the order of wins is left to chance.
        for (var spin = 1; spin < toys.Count; spin++)
        {
            wheel.rewardedVideoButton!.rewardButton!.Click();
            rig.Ads.Answer(AdActionResultType.Success);
            rig.LetSpin();
            rig.Collect();
        }
        Assert.Equal(toys.Order(), rig.Claimed.Select(r => r.Id).Order());

        // Only coins of weight 0 are left: the wheel stays, and a spin gives the first of them.
        Assert.Same(wheel, rig.Screen);
        wheel.rewardedVideoButton!.rewardButton!.Click();
        rig.Ads.Answer(AdActionResultType.Success);
        rig.LetSpin();
        rig.Collect();
        Assert.Equal(10, rig.Claimed[^1].Amount);
        // Still 1 from the earlier close: running out of toys has not hidden the wheel.
        Assert.Equal(1, rig.Hides);
    }

    [Fact]
    public void A_period_ends_with_one_refill_however_often_the_wheel_was_shown_and_a_long_absence_starts_a_new_one() =>
        Isolated.Run(typeof(RouletteTests), nameof(PeriodBody));

    private static void PeriodBody()
    {
        using var rig = new RouletteRig();
        var wheel = rig.Show(rig.Settings());
        wheel.freeSpinButton!.Click();
        rig.LetSpin();
        rig.Collect();
        wheel.closeButton!.Click();
        // This second show falls in the same period, so the wheel has now been shown twice for one
        // and the same end.
        wheel = rig.Show(rig.Settings());
        // Only the tens of the seconds are compared, as the spin and the collecting have used up a
        // few seconds of the hour.
        Assert.Equal("00:59:5", wheel.timeForNextRefreshText!.Text[..7]);

        // Spun the moment the period ends, so that a second timer of the same end would refill it once more.
        rig.Ui.Loop.Run(Period.TotalSeconds - 10);
        Assert.False(Visible(wheel.freeSpinButton));
        // The run above stops shortly before the end of the period, and this waits for the moment
        // the free spin returns.
        rig.Ui.Loop.RunUntil(() => Visible(wheel.freeSpinButton), 20);
        wheel.freeSpinButton!.Click();
        rig.LetSpin();
        rig.Collect();
        rig.Ui.Loop.Run(5);
        // The refilled spin has been used, and five more seconds have brought no second refill.
        Assert.False(RouletteService.IsFreeSpinAvailable);
        Assert.True(Visible(wheel.rewardedVideoButton));

        wheel.closeButton!.Click();
        rig.Ui.Loop.Clock.Advance(Period * 3.5);
        wheel = rig.Show(rig.Settings());
        Assert.True(Visible(wheel.freeSpinButton));
        // The new period starts at the time of the show, not at a multiple of the old one, which
        // would lie about half an hour back after 3.5 periods. The tolerance covers the frames
        // that Show runs.
        Assert.Equal(rig.Ui.Loop.Loop.Clock.Now, RouletteService.RouletteStartTime, TimeSpan.FromSeconds(1));
    }
}
