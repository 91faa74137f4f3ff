using System.Runtime.CompilerServices;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

// Each game runs in a fresh copy of the libraries: its services are process-wide.
public sealed class LevelCollectionTests
{
    // The in-game screen outlives its levels and keeps the last one it was set up for until the next one is played,
    // so a level is free once a later one has been played; what takes it is the collection a level's end starts.
    // A collection already running when a level ends (other games in this process start theirs) may miss it, so a
    // few more levels are played before it counts as held.
    [Fact]
    public void A_past_level_is_taken_by_the_background_collection_a_later_level_s_end_starts() =>
        Isolated.Run(typeof(LevelCollectionTests), nameof(LeaveLevels));

    private static void LeaveLevels()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 3 });
        Play(game);
        var first = CurrentLevel();
        Leave(game);
        for (var round = 0; round < 4 && first.IsAlive; round++)
        {
            // Each round waits for a background collection of its own: one counted in an earlier round would let
            // the later rounds pass without any collection after the level was let go.
            var lastBackground = GC.GetGCMemoryInfo(GCKind.Background).Index;
            Play(game);
            Leave(game);
            // The test collects nothing itself.
            game.RunUntil(() => !first.IsAlive || GC.GetGCMemoryInfo(GCKind.Background).Index > lastBackground, "a background collection");
            game.Run(2);
        }
        Assert.False(first.IsAlive, "the first level is still held");
    }

    private static void Play(HeadlessGame game)
    {
        game.WaitForState("main_menu");
        game.Tap("Play");
        game.WaitForState("gameplay");
        game.RunUntil(() => game.Screen == CustomUiScreenType.InGameCombometer, "the in-game screen");
    }

    private static void Leave(HeadlessGame game)
    {
        game.Tap("Home");
        game.WaitForState("main_menu");
    }

    // Apart, so that no local of the test's own frame keeps the level.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference CurrentLevel() => new(CachedServices.LevelManager!.CurrentLevel!);
}
