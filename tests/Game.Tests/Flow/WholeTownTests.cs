using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

// The whole game over the shipped town and level lists, as one player plays it over several sittings.
public sealed class WholeTownTests
{
    private const int LevelsARun = 12;

    // Between two sittings the player is away long enough for the next special event to be offered, and far less
    // than an event lasts.
    private static readonly TimeSpan Away = TimeSpan.FromHours(2);

    [Fact]
    public void A_fresh_save_played_over_several_runs_builds_the_whole_town_and_places_every_trophy_and_then_plays_common_levels()
    {
        var (folder, done, now, level) = Isolated.Run<(string, bool, DateTimeOffset, int)>(typeof(WholeTownTests), nameof(Sitting), "", default(DateTimeOffset), 1, 1);
        var runs = 1;
        while (!done)
        {
            Assert.True(runs < 12, $"The town is not done after {runs} runs.");
            runs++;
            (_, done, now, level) = Isolated.Run<(string, bool, DateTimeOffset, int)>(typeof(WholeTownTests), nameof(Sitting), folder, now + Away, runs, level);
        }
        Assert.True(runs >= 3, "The town was done before the game was restarted twice.");
        Isolated.Run(typeof(WholeTownTests), nameof(AfterTheTown), folder, now + Away);
    }

    /// <summary>
    /// One run of the game: from a fresh save when <paramref name="folder"/> is empty, else over the earlier runs'
    /// folder, where it goes on from the level the last run was at. It plays a dozen levels, or fewer once
    /// everything is done, and quits at the menu; every second run quits in the middle of its last level instead.
    /// </summary>
    private static (string Folder, bool Done, DateTimeOffset Now, int Level) Sitting(string folder, DateTimeOffset now, int run, int level)
    {
        using var game = folder.Length == 0 ? HeadlessGame.Start() : HeadlessGame.Restart(folder, now);
        game.RunUntil(() => game.State is "main_menu" or "gameplay", $"run {run} to start");
        var prefs = CachedServices.PlayerPrefs!;
        var first = prefs.Common.CurrentLevelNumber;
        Assert.Equal(level, first);
        var done = false;
        var leaveInLevel = run % 2 == 0;
        game.PlayUntil(() =>
        {
            var enough = prefs.Common.CurrentLevelNumber >= first + LevelsARun;
            if (leaveInLevel && enough && game.IsInLevel)
                return true;
            if (game.State != "main_menu")
                return false;
            done = IsTownDone();
            return done || (enough && !leaveInLevel);
        }, $"the end of run {run}");
        Assert.Empty(game.Test.Exceptions);
        game.Quit();
        return (game.DataFolder, done, game.Now, prefs.Common.CurrentLevelNumber);
    }

    private static void AfterTheTown(string folder, DateTimeOffset now)
    {
        using var game = HeadlessGame.Restart(folder, now);
        game.WaitForState("main_menu");
        Assert.True(IsTownDone());
        var data = BuilderData.Instance;
        Assert.All(data.ItemsUnlockOrder, item => Assert.NotNull(Builder.UnlockService.GetUnlockedVariantId(item.Id)));
        Assert.All(data.TrophyTypes, type => Assert.Equal(Trophies.GetLevelTrophy(type), Trophies.GetLevelTrophyInLobby(type)));

        // Every third level of the list is a bonus one; with nothing left to build, each is played as a common level.
        var first = CachedServices.PlayerPrefs!.Common.CurrentLevelNumber;
        var types = new List<LevelType>();
        game.PlayUntil(() =>
        {
            if (game.IsInLevel && types.Count < CachedServices.PlayerPrefs.Common.CurrentLevelNumber - first + 1)
                types.Add(CachedServices.LevelManager!.CurrentLevelType);
            return game.State == "main_menu" && CachedServices.PlayerPrefs.Common.CurrentLevelNumber == first + 4;
        }, "four more levels");
        Assert.Equal([LevelType.Common, LevelType.Common, LevelType.Common, LevelType.Common], types);
        Assert.DoesNotContain("bonus_result", game.Entered);
        Assert.Empty(game.Test.Exceptions);
    }

    private static CustomBuilderService Builder => (CustomBuilderService)BuilderService.Service!;

    private static TrophiesService Trophies => Builder.TrophiesService;

    /// <summary>Every building bought and every trophy type standing in the town.</summary>
    private static bool IsTownDone() =>
        !Builder.HasNextUnlockItem && BuilderData.Instance.TrophyTypes.All(type => Trophies.GetLevelTrophyInLobby(type) >= 1);
}
