using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Level.Ui;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;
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
        // The settings open over the level and leave it where it was.
        game.Tap("Settings");
        game.RunUntil(() => game.IsPopupShown(UiPopupType.Settings), "the settings popup");
        game.Tap("Close", within: "Popup Settings");
        game.RunUntil(() => !game.IsPopupShown(UiPopupType.Settings), "the settings popup to close");
        Assert.Equal("gameplay", game.State);
        game.Tap("Home");
        game.WaitForState("main_menu");
        Assert.Equal(["main_menu", "gameplay", "level_exit_destroy", "looped_level_creation", "main_menu"], game.Entered.SkipWhile(s => s != "main_menu"));
        Assert.Equal(3, CachedServices.PlayerPrefs!.Common.CurrentLevelNumber);
        // The menu's tune plays again, and the level's has been let go.
        game.Run(1.5);
        Assert.Equal(["Music_Menu"], PlayingMusic());
        Assert.Empty(game.Test.Exceptions);
    }

    private static void FirstLaunch()
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        game.RunUntil(() => game.Screen == CustomUiScreenType.InGameCombometer, "the in-game screen");
        Assert.Equal(["debug_panel", "dev_content_init", "create_level_on_launch", "hide_loader", "disable_blur_on_first_launch", "first_launch_fadeout", "gameplay"], game.Entered.Skip(1).Take(7));
        Assert.False(CachedServices.CameraEvents!.IsBlurEnabled);
        // The score bar marks its stars where the game's figures place them.
        game.RunUntil(() => game.Test.Loop.Scenes.FindFirst<CombometerContainer>() != null, "the score bar");
        ScoreWidgetTests.AssertStarMarks(game.Test.Loop.Scenes.FindFirst<CombometerContainer>()!, [.. CachedServices.Game!.GlobalConfig.CombometerStarsGlobalConfig.starsPositions]);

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
        // Nothing was waiting in the town, so its visit left without making it.
        Assert.Null(BuilderController.Instance);
        Assert.Empty(game.Test.Exceptions);
    }

    [Fact]
    public void Each_chest_grants_its_own_prize_and_a_later_chest_never_grants_it_again() =>
        Isolated.Run(typeof(GameRoadTests), nameof(ChestPrizes));

    private static void ChestPrizes()
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        var pool = RewardsPool.Service!;
        var prizes = new List<string[]>();
        for (var level = 2; level <= 4; level++)
        {
            game.PlayUntil(() => game.State == "main_menu" && CachedServices.PlayerPrefs!.Common.CurrentLevelNumber == level, $"level {level}");
            var boosters = CachedServices.PlayerPrefs!.Boosters;
            prizes.Add([.. pool.GetReceivedRewards([.. pool.Rewards.Keys]).Select(r => r.Id), $"{boosters.HasFreeHint} {boosters.IsHintBoosterActivated} {boosters.IsDoubleScoreBoosterActivated} {boosters.IsSlowdownBoosterActivated}"]);
        }
        // The pool's three boosters, one more with each chest in the pool's order (hint, double score, slow time);
        // once all are given the pool starts over. The hint is held free until the player spends it, without
        // counting as a hint showing; the other two are armed for the next level.
        Assert.Equal<string[]>([["booster_hint", "True False False False"], ["booster_hint", "booster_double_score", "True False True False"], ["True False False True"]], prizes);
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
        game.PlayUntil(() => prefs() > 10 && game.State == "main_menu", "level 11");
        Assert.Equal(11, prefs());
        // On the way: a bonus level with a result of its own, and the first special event with its item.
        Assert.Contains("bonus_result", game.Entered);
        Assert.Empty(game.Test.Exceptions);
    }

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

    // Whether the popup comes again depends on its being shown, never on the answer: one answer's road goes on to
    // later wins, in this run and the next.
    [Theory]
    [InlineData("Later", false, 0, true)]
    [InlineData("Close", false, 0, false)]
    [InlineData("Star 3,Rate", true, 0, false)]
    [InlineData("Star 5,Star 4,Rate", true, 1, false)]
    public void Winning_the_second_level_asks_for_a_rating_once_and_each_answer_lets_the_result_go_on(string taps, bool rated, int storeVisits, bool laterWins)
    {
        var (folder, now) = Isolated.Run<(string, DateTimeOffset)>(typeof(GameRoadTests), nameof(RateUsRoad), taps, rated, storeVisits, laterWins);
        if (laterWins)
            Isolated.Run(typeof(GameRoadTests), nameof(NoSecondRating), folder, now);
    }

    private static (string, DateTimeOffset) RateUsRoad(string taps, bool rated, int storeVisits, bool laterWins)
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 2 });
        game.WaitForState("main_menu");
        game.Tap("Play");
        game.WaitForState("gameplay");
        game.FindAllItems();
        game.WaitForState("common_result");
        game.RunUntil(() => game.IsPopupShown(UiPopupType.RateUs), "the rating popup");
        foreach (var tap in taps.Split(','))
            game.Tap(tap, within: "Popup Rate us");
        game.RunUntil(() => !game.IsPopupShown(UiPopupType.RateUs), "the rating popup to close");
        Assert.Equal("common_result", game.State);
        Assert.Equal(rated, RateUsSettings.Instance.WasGameRated);
        Assert.Equal(storeVisits, game.Opened.Count);

        // The result goes on, and a later win, in this run or the next, never asks again.
        game.PlayUntil(() => CachedServices.PlayerPrefs!.Common.CurrentLevelNumber == (laterWins ? 4 : 3) && game.State == "main_menu", "the menu after the win");
        Assert.Single(game.Popups, UiPopupType.RateUs);
        Assert.Empty(game.Test.Exceptions);
        game.Quit();
        return (game.DataFolder, game.Now);
    }

    private static void NoSecondRating(string folder, DateTimeOffset now)
    {
        using var game = HeadlessGame.Restart(folder, now);
        game.WaitForState("main_menu");
        game.PlayUntil(() => CachedServices.PlayerPrefs!.Common.CurrentLevelNumber == 5 && game.State == "main_menu", "level 5");
        Assert.DoesNotContain(UiPopupType.RateUs, game.Popups);
        Assert.Empty(game.Test.Exceptions);
    }

    [Fact]
    public void Settings_opened_from_the_menu_switch_sound_music_and_vibration_and_keep_them_across_a_restart()
    {
        var (folder, now) = Isolated.Run<(string, DateTimeOffset)>(typeof(GameRoadTests), nameof(SettingsRoad));
        Isolated.Run(typeof(GameRoadTests), nameof(SettingsKept), folder, now);
    }

    private static (string, DateTimeOffset) SettingsRoad()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 3 });
        game.WaitForState("main_menu");
        game.Tap("Settings");
        game.RunUntil(() => game.IsPopupShown(UiPopupType.Settings), "the settings popup");
        Assert.Equal((true, true, true), Switches());
        foreach (var line in (string[])["Sound", "Music", "Vibration"])
            game.Tap("Switch", within: line);
        Assert.Equal((false, false, false), Switches());
        Assert.False(SoundManager.IsSoundEnabled);
        Assert.False(SoundManager.IsMusicEnabled);
        // Music back on: the switches are each their own.
        game.Tap("Switch", within: "Music");
        game.Tap("Close", within: "Popup Settings");
        game.RunUntil(() => !game.IsPopupShown(UiPopupType.Settings) && game.IsTappable("Play"), "the settings popup to close over the menu", 5);
        Assert.Equal("main_menu", game.State);
        Assert.Empty(game.Test.Exceptions);
        game.Quit();
        return (game.DataFolder, game.Now);
    }

    private static void SettingsKept(string folder, DateTimeOffset now)
    {
        using var next = HeadlessGame.Restart(folder, now);
        next.WaitForState("main_menu");
        Assert.Equal((false, true, false), Switches());
        Assert.False(SoundManager.IsSoundEnabled);
        Assert.True(SoundManager.IsMusicEnabled);
        next.Tap("Settings");
        next.RunUntil(() => next.IsPopupShown(UiPopupType.Settings), "the settings popup");
        var popup = UiManager.Instance!.PopupManager.ActiveItems.OfType<SettingsPopupBase>().Single();
        Assert.Equal((false, true, false), (popup.enabledSoundObject!.ActiveSelf, popup.enabledMusicObject!.ActiveSelf, popup.enabledVibrationObject!.ActiveSelf));
        Assert.Empty(next.Test.Exceptions);
    }

    private static ISoundManager SoundManager => CachedServices.SoundManager!;

    /// <summary>The clips of the music sounds playing now.</summary>
    private static string[] PlayingMusic()
    {
        var sounds = new List<AudioSourceWrapper>();
        CachedServices.SoundManager!.Owner.FindAllInChildren(sounds);
        return [.. sounds.Where(s => s.TypeOfSound == SoundType.Music && s.source is { IsPlaying: true }).Select(s => s.source!.Clip!.Name)];
    }

    /// <summary>The player's sound, music and vibration settings as stored.</summary>
    private static (bool Sound, bool Music, bool Vibration) Switches()
    {
        var statistics = Framework.Foundation.Facade.Services.GetService<IStatisticsManager>()!;
        return (statistics.IsSoundEnabled, statistics.IsMusicEnabled, statistics.IsVibrationEnabled);
    }
}
