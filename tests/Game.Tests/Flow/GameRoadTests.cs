using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

// Each game runs in a fresh copy of the libraries: its services are process-wide.
public sealed class GameRoadTests
{
    [Fact]
    public void The_first_launch_plays_the_first_level_without_the_menu() =>
        Isolated.Run(typeof(GameRoadTests), nameof(FirstLaunch));

    [Fact]
    public void A_later_launch_opens_the_menu_and_leaving_a_level_rebuilds_it_before_the_menu_returns() =>
        Isolated.Run(typeof(GameRoadTests), nameof(LeaveLevel));

    private static void LeaveLevel()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 3 });
        game.WaitForState("main_menu");
        game.Tap("Play");
        game.WaitForState("gameplay");
        game.RunUntil(() => game.Screen == CustomUiScreenType.InGameCombometer, "the in-game screen");
        game.Tap("Home");
        game.WaitForState("main_menu");
        Assert.Equal(["main_menu", "gameplay", "level_exit_destroy", "looped_level_creation", "main_menu"], game.Entered.SkipWhile(s => s != "main_menu"));
        Assert.Equal(3, CachedServices.PlayerPrefs!.Common.CurrentLevelNumber);
        Assert.Empty(game.Test.Exceptions);
    }

    private static void FirstLaunch()
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        game.RunUntil(() => game.Screen == CustomUiScreenType.InGameCombometer, "the in-game screen");
        Assert.Equal(["debug_panel", "dev_content_init", "create_level_on_launch", "hide_loader", "disable_blur_on_first_launch", "first_launch_fadeout", "gameplay"], game.Entered.Skip(1).Take(7));
        Assert.False(CachedServices.CameraEvents!.IsBlurEnabled);

        game.FindAllItems();
        game.WaitForState("common_result");
        game.Tap("Claim");
        game.WaitForState("single_chest");
        game.Tap("Open");
        game.Tap("Claim");
        game.WaitForState("main_menu");
        game.RunUntil(() => game.Screen == "Main", "the menu");

        // The coins and the next level number are kept only once the chest is done.
        var prefs = CachedServices.PlayerPrefs!;
        Assert.Equal(2, prefs.Common.CurrentLevelNumber);
        Assert.True(prefs.SoftCurrency.IsEnoughCurrency(prefs.SoftCurrency.CurrencyCount, considerInvalid: false));
        Assert.True(prefs.SoftCurrency.CurrencyCount > 0);
        Assert.Equal(["common_result", "completed_level_destroy", "post_special_event", "builder_building_unlock", "single_chest", "post_win_result", "looped_level_creation", "main_menu"], game.Entered.SkipWhile(s => s != "common_result"));
        Assert.Empty(game.Test.Exceptions);
    }

    [Fact]
    public void Ten_levels_from_a_fresh_save_are_played_by_taps_alone() =>
        Isolated.Run(typeof(GameRoadTests), nameof(TenLevels));

    private static void TenLevels()
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        var prefs = () => CachedServices.PlayerPrefs!.Common.CurrentLevelNumber;
        // What a player taps to go on from whatever is shown between two levels.
        string[] onwards = ["Let's go!", "Claim", "Open", "Continue", "Play", "Next", "No thanks", "Close", "Collect", "Tap to continue", "Build"];
        while (prefs() <= 10 || game.State != "main_menu")
        {
            game.RunUntil(() => game.IsAdShown || InLevel(game) || game.IsAnyTappable(onwards), $"something to tap after level {prefs()}");
            if (game.IsAdShown)
                game.WatchAd();
            else if (InLevel(game))
                game.FindAllItems();
            else
                game.TapFirst(onwards);
            game.Run(0.2);
        }
        Assert.Equal(11, prefs());
        // On the way: a bonus level with a result of its own, and the first special event with its item.
        Assert.Contains("bonus_result", game.Entered);
        Assert.Empty(game.Test.Exceptions);
    }

    private static bool InLevel(HeadlessGame game) => game.State == "gameplay" && game.Screen?.StartsWith("InGame", StringComparison.Ordinal) == true;

    [Fact]
    public void A_timed_level_runs_out_to_the_failure_screen_whose_video_booster_leads_to_the_retry() =>
        Isolated.Run(typeof(GameRoadTests), nameof(FailRoad));

    private static void FailRoad()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 3 });
        game.WaitForState("main_menu");
        // The developer menu's choice counts from the next level built: leaving the one built already builds it.
        OverrideDevContentProperties.ScoreSystemType = ScoreSystemType.Timer;
        game.Tap("Play");
        game.WaitForState("gameplay");
        game.Tap("Home");
        game.WaitForState("main_menu");
        game.Tap("Play");
        game.WaitForState("gameplay");
        Assert.IsType<TimerSystem>(CachedServices.LevelManager!.CurrentLevel!.ScoreSystem);
        game.RunUntil(() => game.Screen == CustomUiScreenType.Failure, "the failure screen", 120);
        // Taking the offer, with its video when one plays, arms the booster for the retry, which starts from the menu.
        game.Tap("Free");
        game.RunUntil(() => game.IsAdShown || game.State == "main_menu", "the offer's video");
        if (game.IsAdShown)
            game.WatchAd();
        game.WaitForState("main_menu");
        var boosters = CachedServices.PlayerPrefs!.Boosters;
        Assert.True(boosters.IsSlowdownBoosterActivated || boosters.IsDoubleScoreBoosterActivated);
        game.Tap("Play");
        game.WaitForState("gameplay");
        game.RunUntil(() => game.Screen?.StartsWith("InGame", StringComparison.Ordinal) == true, "the in-game screen");
        Assert.Equal(["pre_fail_result", "failed_level_destroy", "level_fail"], game.Entered.SkipWhile(s => s != "pre_fail_result").Take(3));
        Assert.Equal(3, CachedServices.PlayerPrefs.Common.CurrentLevelNumber);
        Assert.Empty(game.Test.Exceptions);
    }
}
