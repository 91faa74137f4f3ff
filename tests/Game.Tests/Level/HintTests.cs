/*
 * Measures hint requests in game time by stepping a started level frame by frame. HintTimes notes
 * when each request is raised and can collect an item on the way; Pace compares those times with
 * the expected ones, and UsedHint checks that an activated hint silences them until the next
 * sub-stage.
 */
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>The hint timer's pace, and the hint booster that stops it for the rest of a sub-stage.</summary>
public sealed class HintTests
{
    [Fact]
    public void Hints_are_asked_for_every_five_seconds_without_a_find_and_a_find_restarts_the_count()
    {
        // A negative time means that nothing is collected. In the second case the find at 7
        // restarts the five seconds, so the next request comes at 12 and not at 10.
        Isolated.Run(typeof(HintTests), nameof(Pace), -1.0, new[] { 5.0, 10.0, 15.0 });
        Isolated.Run(typeof(HintTests), nameof(Pace), 7.0, new[] { 5.0, 12.0 });
    }

    [Fact]
    public void A_used_hint_marks_each_item_once_and_stops_the_requests_until_the_next_sub_stage() =>
        Isolated.Run(typeof(HintTests), nameof(UsedHint));

    /// <summary>
    /// Times count from this call, not from the level's start. The clock advances after each frame,
    /// so a request in the 300th frame is noted at 299 / 60 = 4.983, which rounds to 5.0.
    /// </summary>
    private static List<double> HintTimes(LevelWorld world, double seconds, double collectAt = -1)
    {
        var times = new List<double>();
        var elapsed = 0.0;
        world.Events.OnHintNeeded += () => times.Add(Math.Round(elapsed, 1));
        var collected = false;
        while (elapsed < seconds)
        {
            if (!collected && collectAt >= 0 && elapsed >= collectAt)
            {
                world.Tap(world.Items.CurrentSubStageItems[0]);
                collected = true;
            }
            world.Frames();
            elapsed += 1.0 / 60;
        }
        return times;
    }

    private static void Pace(double collectAt, double[] expected)
    {
        using var world = new LevelWorld();
        world.Create();
        world.Start();
        // One second beyond the last expected time is enough to catch a late request, yet too
        // short for the next one to fall due.
        Assert.Equal(expected, HintTimes(world, expected[^1] + 1, collectAt));
    }

    private static void UsedHint()
    {
        using var world = new LevelWorld();
        world.Create();
        world.Start();
        world.Level.UseBooster(BoosterType.Hint);
        // ToList fixes the effects as they are now; a lazy query would read the items again later
        // and compare them with themselves.
        var effects = world.Items.CurrentSubStageItems.Select(item => item.HintVfx).ToList();
        world.Level.UseBooster(BoosterType.Hint);
        Assert.True(world.Prefs.Boosters.IsHintBoosterActivated);
        Assert.All(effects, Assert.NotNull);
        Assert.Equal(effects, world.Items.CurrentSubStageItems.Select(item => item.HintVfx));
        Assert.All(world.Items.CurrentSubStageItems, item => Assert.Same(item.Owner, item.HintVfx!.Owner.Parent));

        var hinted = world.Items.CurrentSubStageItems[0];
        var hint = hinted.HintVfx!;
        world.Tap(hinted);
        world.Frames();
        Assert.False(hint.rootSystem!.IsPlaying);
        // Eleven seconds would hold two requests, at 5 and 10, if the used hint had not stopped
        // them.
        Assert.Empty(HintTimes(world, 11));

        world.FindAll();
        Assert.False(world.Prefs.Boosters.IsHintBoosterActivated);
        world.Run(2);
        // The booster flag is already cleared by the last find; the timer's count is then measured
        // afresh in the new sub-stage.
        world.Events.RequestNextSubStage();
        Assert.Equal([5.0], HintTimes(world, 6));
    }
}
