/*
 * Checks the common result screen: a meter fills while the coins are counted, then the plain or
 * multiplied amount can be taken and flies to the money widget. Each scenario builds a
 * ScreensWorld and, where it needs another setup, changes the screen's template before the show.
 * The nested Settings keeps the purse and records callbacks, whose expected order is "filled", the
 * coins, then "completed". Taps come only after enough time has run for the meter to fill.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Screens.Results;

/// <summary>The common result: the meter, the multiplier offer's answers, and the coins granted once and flown home.</summary>
public sealed class CommonResultTests
{
    /// <summary>
    /// The last column is what the first tap grants: 40 plain, 40 x 3 = 120 after a watched video,
    /// and 0 when the video was not watched.
    /// </summary>
    [Theory]
    [InlineData("Claim", AdActionResultType.Success, 40)]
    [InlineData("x3", AdActionResultType.Success, 120)]
    [InlineData("x3", AdActionResultType.Skip, 0)]
    [InlineData("x3", AdActionResultType.NotAvailable, 0)]
    [InlineData("x3", AdActionResultType.Error, 0)]
    public void The_plain_or_multiplied_coins_are_granted_once_and_only_a_watched_video_multiplies(string button, AdActionResultType answer, int granted) =>
        Isolated.Run(typeof(CommonResultTests), nameof(Grant), button, answer, granted);

    [Fact]
    public void Without_its_coin_template_the_flight_is_refused_and_the_result_still_completes() =>
        Isolated.Run(typeof(CommonResultTests), nameof(RefusedFlight));

    [Fact]
    public void The_meter_fills_to_the_score_while_counting_the_coins_and_then_shows_the_offer() =>
        Isolated.Run(typeof(CommonResultTests), nameof(Meter));

    [Theory]
    [InlineData(true, "120<size=-20><sprite=0>")]
    [InlineData(false, "x3<size=-20><sprite=0>")]
    public void The_offer_shows_the_multiplied_amount_or_the_factor(bool values, string label) =>
        Isolated.Run(typeof(CommonResultTests), nameof(Label), values, label);

    /// <summary>
    /// Plays the purse: granted coins are added to Coins, and GetCurrencyCount reads that field at
    /// each call, so the widget's sum can be checked against 500 plus the grant.
    /// </summary>
    private sealed class Settings : ICommonWinResultScreenSettings
    {
        public readonly List<string> Heard = [];
        public int Coins = 500;

        public int CoinsReward { get; init; } = 40;

        public float CurrentLevelScore { get; init; } = 0.5f;

        public int CoinsRewardMultiplier => 3;

        public Action<int>? OnCoinsAchieved => amount =>
        {
            Heard.Add($"coins {amount}");
            Coins += amount;
        };

        public Func<int>? GetCurrencyCount => () => Coins;

        public Action? OnResultCompleted => () => Heard.Add("completed");

        public Action? OnProgressAnimationCompleted => () => Heard.Add("filled");
    }

    private static void Grant(string button, AdActionResultType answer, int granted)
    {
        using var world = new ScreensWorld();
        var settings = new Settings();
        var screen = world.Show<CommonWinResultScreen>(CustomUiScreenType.CommonResult, settings);
        // Lets the meter finish, since the offer shows only after that.
        world.Run(2);
        Assert.Equal(["filled"], settings.Heard);

        world.Ad.Answer = answer;
        world.Tap(button);
        if (granted == 0)
        {
            // An unwatched video changes nothing: the offer stays and the plain coins can still be taken.
            Assert.Equal(["filled"], settings.Heard);
            Assert.Contains("x3", world.TappableNames);
            world.Tap("Claim");
            // From here the row expects the plain 40, so the checks at the end serve both paths.
            granted = settings.CoinsReward;
        }
        // Whatever is tapped after the coins were taken grants nothing more.
        foreach (var again in new[] { "x3", "Claim" })
        {
            // A button may be gone or may still be there and ignore the tap; both are accepted, as
            // long as no second grant is heard.
            if (world.TappableNames.Contains(again))
                world.Tap(again);
        }
        world.Run(3);
        // The coins stand once in the list and before the completion. The widget must then show
        // 540 or 620.
        Assert.Equal(["filled", $"coins {granted}", "completed"], settings.Heard);
        Assert.Equal(500 + granted, screen.moneyWidget!.MoneyCount);
    }

    private static void RefusedFlight()
    {
        using var world = new ScreensWorld();
        var template = (CommonWinResultScreen)world.Manager.ScreenManager.itemsTemplates[CustomUiScreenType.CommonResult];
        // Its coin is then looked for in the asset data, which this world does not load.
        template.flyingItemSenderController!.isTemplateItemSource = true;
        var settings = new Settings();
        world.Show<CommonWinResultScreen>(CustomUiScreenType.CommonResult, settings);
        world.Run(2);
        world.Tap("Claim");
        // The coins are granted and the result completes although no coin can fly, so completion
        // must not depend on a landing.
        Assert.Equal(["filled", "coins 40", "completed"], settings.Heard);
    }

    private static void Meter()
    {
        using var world = new ScreensWorld();
        var settings = new Settings { CoinsReward = 90, CurrentLevelScore = 0.6f };
        var screen = world.Manager.ScreenManager.itemsTemplates[CustomUiScreenType.CommonResult] is CommonWinResultScreen t ? t : null;
        // The template's own delay and duration set the waits below, so they follow a change of
        // its timing.
        var meter = screen!.iqMeter!;
        world.Manager.Show(CustomUiScreenType.CommonResult, settings, null);
        var shown = (CommonWinResultScreen)world.Screen!;
        var label = shown.iqMeter!.coinsRewardLabel!;
        var fill = shown.iqMeter.fillImage!;
        Assert.False(shown.rewardedVideoButton!.Owner.ActiveSelf);

        // Halfway through a fill of 0.6 x its full time, after its delay.
        world.Run(meter.iqMeterDelay + meter.iqMeterDuration * 0.3);
        var midway = int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
        // An even fill would be near 45 coins and 0.3 here. The wide ranges only rule out the
        // start and the end, leaving room for easing and frame steps.
        Assert.InRange(midway, 1, 89);
        Assert.InRange(fill.FillAmount, 0.05f, 0.55f);
        Assert.Empty(settings.Heard);

        // The two waits make up 0.6 of the full duration, which is what a score of 0.6 takes; 0.1
        // is added as slack.
        world.Run(meter.iqMeterDuration * 0.3 + 0.1);
        // The tuple compares exactly, so the fill has to end on the score itself and not just
        // close to it.
        Assert.Equal(("90", 0.6f), (label.Text, fill.FillAmount));
        Assert.True(shown.rewardedVideoButton.Owner.ActiveSelf);
        Assert.Equal(["filled"], settings.Heard);

        // A score of nothing fills at once after the delay, still counting from "0".
        world.Tap("Claim");
        world.Run(2);
        world.Hide();
        world.Run(1);
        var empty = new Settings { CoinsReward = 0, CurrentLevelScore = 0 };
        world.Manager.Show(CustomUiScreenType.CommonResult, empty, null);
        world.Run(meter.iqMeterDelay + 0.05);
        // The label and fill were taken from the first showing, where they ended at 90 and 0.6.
        // They read zero only if the same screen is shown again and reset.
        Assert.Equal(("0", 0f), (label.Text, fill.FillAmount));
        Assert.Equal(["filled"], empty.Heard);
    }

    private static void Label(bool values, string label)
    {
        using var world = new ScreensWorld();
        var template = (CommonWinResultScreen)world.Manager.ScreenManager.itemsTemplates[CustomUiScreenType.CommonResult];
        // Set on the template before the show, so the label is right from the start: 40 x 3 = 120
        // as a value, or the bare factor.
        template.showButtonValues = values;
        var screen = world.Show<CommonWinResultScreen>(CustomUiScreenType.CommonResult, new Settings());
        Assert.Equal(label, screen.buttonMultiplierLabel!.Text);
    }
}
