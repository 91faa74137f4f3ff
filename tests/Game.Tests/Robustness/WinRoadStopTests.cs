using BrindleHollow.Engine.Runtime;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Robustness;

/// <summary>
/// A won level completes only at the end of its win road, after the result, town and chest screens: a game killed
/// or quit on that road goes on at its next start from the level after it, with what the road had stored and
/// nothing given twice. Level 2 is a common level; level 6 is the first bonus level, whose hammers buy a building.
/// </summary>
public sealed class WinRoadStopTests
{
    public enum Stop
    {
        Killed,
        Quit,
    }

    [Theory]
    [InlineData(2, "common_result", Stop.Killed, 0)]
    [InlineData(2, "common_result", Stop.Quit, 2.5)]
    [InlineData(2, "single_chest", Stop.Killed, 2.5)]
    [InlineData(6, "single_chest", Stop.Killed, 2.5)]
    public void A_level_won_and_stopped_on_its_win_road_is_not_played_again(int level, string stopIn, Stop stop, double after)
    {
        var (folder, now, before) = Isolated.Run<(string, DateTimeOffset, (int, int, int, string?))>(typeof(WinRoadStopTests), nameof(WinAndStop), level, stopIn, stop, after);
        Isolated.Run(typeof(WinRoadStopTests), nameof(StartAgain), folder, now, level, before);
        Directory.Delete(folder, recursive: true);
    }

    private static (string, DateTimeOffset, (int Coins, int Hammers, int Keys, string? Building)) WinAndStop(int level, string stopIn, Stop stop, double after)
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = level });
        game.WaitForState("main_menu");
        var prefs = CachedServices.PlayerPrefs!;
        var coins = prefs.SoftCurrency.CurrencyCount;
        // Stopped in the frame the state is entered, or once what the road stored on its way (the building bought,
        // the keys) has had time to reach the file.
        game.PlayUntil(() => game.State == stopIn, stopIn);
        if (after > 0)
            game.Run(after);
        Assert.Equal(stopIn, game.State);
        Assert.Equal(level, prefs.Common.CurrentLevelNumber);
        var building = Builder.UnlockService.GetUnlockedVariantId("meadow_cottage");
        if (level == 6)
            Assert.NotNull(building);
        Assert.Empty(game.Test.Exceptions);
        if (stop == Stop.Quit)
        {
            game.Quit();
            game.Run(0.5);
        }
        // Killed: the game is dropped as it stands, with no quit and no last flush.
        return (game.DataFolder, game.Now, (coins, prefs.BuilderCurrency.CurrencyCount, prefs.Keys.KeysCount, building));
    }

    private static void StartAgain(string folder, DateTimeOffset now, int level, (int Coins, int Hammers, int Keys, string? Building) before)
    {
        using var game = HeadlessGame.Restart(folder, now);
        game.WaitForState("main_menu");
        var prefs = CachedServices.PlayerPrefs!;
        Assert.Equal(level + 1, prefs.Common.CurrentLevelNumber);
        Assert.Equal(0, prefs.Common.WonLevelNumber);
        Assert.False(prefs.Common.IsFirstLaunch);
        Assert.Same(CachedServices.LevelManager!.CurrentLevelConfig, LevelConfigOf(level + 1));
        // The coins of the result screen are validated only at the end of the road: a stop before it adds none.
        // What the road had stored stays as it was, and no reward of the level comes a second time.
        Assert.Equal(
            before,
            (prefs.SoftCurrency.CurrencyCount, prefs.BuilderCurrency.CurrencyCount, prefs.Keys.KeysCount, Builder.UnlockService.GetUnlockedVariantId("meadow_cottage")));
        Assert.Contains(game.Test.Logged, e => e.Level == LogLevel.Info && e.Message.Contains($"Level {level} was won", StringComparison.Ordinal));

        // The next level is the one played, and its win moves on by one.
        game.PlayUntil(() => game.State == "main_menu" && prefs.Common.CurrentLevelNumber == level + 2, $"level {level + 2}");
        Assert.Empty(game.Test.Exceptions);
        game.Quit();
        game.Run(0.5);
    }

    private static LevelConfig LevelConfigOf(int level) =>
        new LevelConfigStoragesHelper(CachedServices.AssetsLoader!.Storage.LevelConfigStoragesByType).GetCurrentLevelConfig(level);

    private static CustomBuilderService Builder => (CustomBuilderService)BuilderService.Service!;
}
