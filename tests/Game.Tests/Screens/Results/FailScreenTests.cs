/*
 * Checks the fail screen, which offers one of two boosters by turn and swaps the turn from one
 * showing to the next. Each scenario sets the level in a ScreensWorld, shows the screen with
 * settings that write to a list, and then reads which buttons are active or taps them. The turn is
 * kept in the preferences, so Offer can force it beforehand and Turns can read it back from the
 * store. Video checks how a skipped and a watched ad differ.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Screens.Results;

/// <summary>The fail screen's one booster offer, its turn from failure to failure, and its ways out.</summary>
public sealed class FailScreenTests
{
    /// <summary>
    /// The slowShown and doubleShown columns tell whose turn it is. In the Continue rows neither
    /// booster is visible, because the one in turn is not open yet at that level.
    /// </summary>
    [Theory]
    // Slow time's turn and it is open: the offer with skip beside it.
    [InlineData(2, false, true, false, "No, thanks")]
    // Double score's turn before it opens: continue alone, though slow time would be open.
    [InlineData(2, true, false, true, "Continue")]
    // Slow time's turn before it opens.
    [InlineData(1, false, true, false, "Continue")]
    [InlineData(3, true, false, true, "No, thanks")]
    public void One_booster_is_offered_by_turn_and_skip_shows_only_when_it_can_be_had(int level, bool doubleTurn, bool slowShown, bool doubleShown, string wayOut) =>
        Isolated.Run(typeof(FailScreenTests), nameof(Offer), level, doubleTurn, slowShown, doubleShown, wayOut);

    [Fact]
    public void Each_failure_offers_the_other_booster_and_the_turn_is_saved() =>
        Isolated.Run(typeof(FailScreenTests), nameof(Turns));

    [Fact]
    public void A_watched_video_activates_the_offered_booster_and_closes_while_a_skipped_one_changes_nothing() =>
        Isolated.Run(typeof(FailScreenTests), nameof(Video));

    /// <summary>
    /// Both offers add the same words when they close the screen, so the list alone does not tell
    /// which booster was used; leaving by a button adds "hide".
    /// </summary>
    private static FailScreenSettings Settings(ScreensWorld world, List<string> heard) => new()
    {
        SlowTimeButtonSettings = world.Offer("slowtime_booster_failScreen", true, () => heard.Add("video closes")),
        DoubleScoreButtonSettings = world.Offer("doublescore_booster_fail_screen", true, () => heard.Add("video closes")),
        OnHide = () => heard.Add("hide"),
    };

    private static void Offer(int level, bool doubleTurn, bool slowShown, bool doubleShown, string wayOut)
    {
        using var world = new ScreensWorld();
        world.Prefs.Common.CurrentLevelNumber = level;
        // False gives the turn to slow time, true to double score.
        world.Prefs.Boosters.FailScreenBoosterButtonSwitcher = doubleTurn;
        var heard = new List<string>();
        var screen = world.Show<FailScreen>(CustomUiScreenType.Failure, Settings(world, heard));

        // The expected way out also tells whether the offer can be had: skip goes with an open
        // offer, continue stands alone.
        var available = wayOut == "No, thanks";
        // For level 2 on double score's turn this gives (false, false): slow time is open but does
        // not step in.
        Assert.Equal((slowShown && available, doubleShown && available), (screen.slowTimeBoosterButton!.Owner.ActiveSelf, screen.doubleScoreBoosterButton!.Owner.ActiveSelf));
        Assert.Equal((available, available, !available), (screen.buttonsBackground!.ActiveSelf, screen.skipButton!.Owner.ActiveSelf, screen.continueButton!.Owner.ActiveSelf));
        world.Tap(wayOut);
        Assert.Equal(["hide"], heard);
    }

    private static void Turns()
    {
        using var world = new ScreensWorld();
        // Both boosters are open at this level, so only the turn decides what is offered.
        world.Prefs.Common.CurrentLevelNumber = 5;
        var offered = new List<string>();
        // Three showings are needed to see the turn go over and come back.
        for (var i = 0; i < 3; i++)
        {
            var screen = world.Show<FailScreen>(CustomUiScreenType.Failure, Settings(world, []));
            offered.Add(screen.slowTimeBoosterButton!.Owner.ActiveSelf ? "slow" : "double");
            world.Hide();
            world.Run(1);
        }
        Assert.Equal(["slow", "double", "slow"], offered);
        // The turn lives in the preferences store, so a new run starts from it.
        Assert.Equal(1, CustomPlayerPrefsValue());

        // The default of -1 keeps a value that was never saved apart from a saved 0.
        static int CustomPlayerPrefsValue() =>
            Framework.Foundation.Preferences.CustomPlayerPrefs.GetInt(PlayerPrefsKeys.FailScreenBoosterButtonSwitcher, -1);
    }

    private static void Video()
    {
        using var world = new ScreensWorld();
        world.Prefs.Common.CurrentLevelNumber = 4;
        var heard = new List<string>();
        world.Show<FailScreen>(CustomUiScreenType.Failure, Settings(world, heard));

        // The skipped video goes first, so the same offer must still be there for the second tap.
        world.Ad.Answer = AdActionResultType.Skip;
        world.Tap("Free", "Slow time Offer");
        Assert.False(world.Prefs.Boosters.IsSlowdownBoosterActivated);
        Assert.Empty(heard);

        world.Ad.Answer = AdActionResultType.Success;
        world.Tap("Free", "Slow time Offer");
        Assert.True(world.Prefs.Boosters.IsSlowdownBoosterActivated);
        Assert.False(world.Prefs.Boosters.IsDoubleScoreBoosterActivated);
        // Only the offer's own closing is heard; "hide" belongs to the skip and continue buttons.
        Assert.Equal(["video closes"], heard);
        // Each tap asked for an ad, the skipped one included, and both under the slow time
        // placement.
        Assert.Equal(["RewardedVideo slowtime_booster_failScreen", "RewardedVideo slowtime_booster_failScreen"], world.Ad.Requests);
    }
}
