/*
 * Checks the bonus result screen by showing it in a ScreensWorld, running time until the reward
 * has flown in, and then tapping a way on. The nested Settings holds the progress count and
 * records callbacks in order, so a reward granted twice or announced late shows in Heard.
 * FirstReward covers the choice between video and continue, Video the extra reward, and Unwatched
 * the ad answers that must give nothing.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Screens.Results;

/// <summary>The bonus result: the won hammers flown into the bar, the video's extra, and the ways on.</summary>
public sealed class BonusResultTests
{
    [Theory]
    // Short of the price after the reward: the video is offered.
    [InlineData(10, 30, "+3", "No, thanks")]
    // The reward makes the price: continue at once.
    [InlineData(27, 30, "Continue", "Continue")]
    public void The_reward_flies_in_once_and_the_video_is_offered_only_while_the_next_unlock_is_short(int held, int price, string shown, string wayOut) =>
        Isolated.Run(typeof(BonusResultTests), nameof(FirstReward), held, price, shown, wayOut);

    /// <summary>
    /// The base reward of 3 is already given, so the video adds only the rest: 3 x 2 - 3 = 3, and 3
    /// x 3 - 3 = 6. The total counts both parts.
    /// </summary>
    [Theory]
    [InlineData(2, "+3", 6)]
    [InlineData(3, "+6", 9)]
    public void A_watched_video_adds_the_rest_of_the_multiplied_reward_and_the_bar_counts_every_unit(int multiplier, string offer, int total) =>
        Isolated.Run(typeof(BonusResultTests), nameof(Video), multiplier, offer, total);

    [Fact]
    public void A_video_not_watched_to_the_end_adds_nothing_and_the_offer_stays() =>
        Isolated.Run(typeof(BonusResultTests), nameof(Unwatched));

    /// <summary>
    /// Acts as the store behind the screen: a granted reward is added to Held, which is also what
    /// the screen reads as current progress.
    /// </summary>
    private sealed class Settings : IBonusWinResultScreenSettings
    {
        public readonly List<string> Heard = [];
        public int Held;

        public int CurrentProgressCount => Held;

        public int RewardCount => 3;

        public int CurrentRequiredProgressCount { get; init; } = 30;

        public Action<int>? OnStarsAchieved => amount =>
        {
            Heard.Add($"hammers {amount}");
            Held += amount;
        };

        public int StarsRewardMultiplier { get; init; } = 2;

        public Action? OnSkipButtonClicked => () => Heard.Add("skip");

        public Action? OnBuilderButtonClicked => () => Heard.Add("builder");

        public Action? OnContinueButtonClicked => () => Heard.Add("continue");

        public Action? OnProgressAnimationCompleted => () => Heard.Add("animated");
    }

    private static void FirstReward(int held, int price, string shown, string wayOut)
    {
        using var world = new ScreensWorld();
        var settings = new Settings { Held = held, CurrentRequiredProgressCount = price };
        var screen = world.Show<BonusWinResultScreen>(CustomUiScreenType.BonusResult, settings);
        // Neither the offer nor the continue button may be tapped before the reward has landed.
        Assert.DoesNotContain(shown, world.TappableNames);
        world.Run(5);

        // The reward is granted a single time, and before the animation reports its end.
        Assert.Equal(["hammers 3", "animated"], settings.Heard);
        Assert.Contains(shown, world.TappableNames);
        Assert.Equal(shown == "Continue", !screen.rewardedVideoButton!.Owner.ActiveSelf);
        var bar = screen.progressBar!;
        Assert.Equal((held + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.progressLabelFront!.Text);
        // Compared to three decimals: 13 of 30 gives 0.433, and 30 of 30 a full bar. The cast
        // keeps the division from being done in whole numbers.
        Assert.Equal((float)(held + 3) / price, bar.fillImage!.FillAmount, 3);
        world.Tap(wayOut);
        Assert.Equal(["hammers 3", "animated", wayOut == "Continue" ? "continue" : "skip"], settings.Heard);
    }

    private static void Video(int multiplier, string offer, int total)
    {
        using var world = new ScreensWorld();
        // With 4 held the count ends at 10 or 13, still short of 30, so Continue appears because
        // the video was watched and not because the price was reached.
        var settings = new Settings { Held = 4, StarsRewardMultiplier = multiplier };
        var screen = world.Show<BonusWinResultScreen>(CustomUiScreenType.BonusResult, settings);
        Assert.Equal(offer, screen.rewardButtonLabel!.Text);
        world.Run(5);

        world.Tap("+3");
        // The extra has to fly in first; the way on opens only after that.
        Assert.DoesNotContain("Continue", world.TappableNames);
        world.Run(8);
        var extra = total - 3;
        Assert.Equal(["hammers 3", "animated", $"hammers {extra}", "animated"], settings.Heard);
        Assert.Equal(4 + total, settings.Held);
        var bar = screen.progressBar!;
        Assert.Equal((4 + total).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.progressLabelFront!.Text);
        // One item stays visible for each unit won, 6 or 9, over both flights; the limit just
        // under 1 allows for float rounding.
        Assert.Equal(total, bar.flyingItems.Count(i => i.Alpha > 0.99f));
        // The whole list is compared, so the offer and the skip button must both be gone.
        Assert.Equal(["Continue"], world.TappableNames);
        world.Tap("Continue");
        Assert.Equal("continue", settings.Heard[^1]);
    }

    private static void Unwatched()
    {
        using var world = new ScreensWorld();
        var settings = new Settings();
        world.Show<BonusWinResultScreen>(CustomUiScreenType.BonusResult, settings);
        world.Run(5);
        // The answers are tried one after another on the same screen, so the offer has to survive
        // each of them for the next tap to find it.
        foreach (var answer in new[] { AdActionResultType.Skip, AdActionResultType.NotAvailable, AdActionResultType.Error })
        {
            world.Ad.Answer = answer;
            world.Tap("+3");
            // Time is run after each tap so that a reward granted late would still be caught.
            world.Run(1);
        }
        Assert.Equal(["hammers 3", "animated"], settings.Heard);
        Assert.Contains("+3", world.TappableNames);
    }
}
