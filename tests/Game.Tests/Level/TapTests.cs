/*
 * Plays single taps against a built level and reads the outcome from world.Heard, the running list
 * of what the level announced. Each test hands a private static method to Isolated.Run, which
 * creates a LevelWorld, calls Create and then Start, since taps before Start must do nothing.
 * Heard is cleared just before the taps under test wherever the whole list is compared.
 */
using System.Numerics;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>Taps on the stage: when they count, which of the items under the finger is taken, and misses.</summary>
public sealed class TapTests
{
    [Fact]
    public void Taps_count_only_while_a_sub_stage_runs() => Isolated.Run(typeof(TapTests), nameof(OnlyWhileRunning));

    [Fact]
    public void Of_the_items_under_the_finger_only_the_nearest_count_and_a_current_one_is_taken_before_a_later_one() =>
        Isolated.Run(typeof(TapTests), nameof(Priority));

    [Fact]
    public void A_miss_shows_the_marker_where_it_landed_and_a_second_miss_restarts_its_time() =>
        Isolated.Run(typeof(TapTests), nameof(MissMarker));

    private static void OnlyWhileRunning()
    {
        using var world = new LevelWorld();
        world.Create();
        var item = world.Items.CurrentSubStageItems[0];
        world.Heard.Clear();
        world.Tap(item);
        world.TapAt(world.EmptySpot());
        Assert.Empty(world.Heard);

        world.Start();
        // Ends only because each tap takes its item out of the current list; one item is left for
        // the step below.
        while (world.Items.CurrentSubStageItems.Count > 1)
            world.Tap(world.Items.CurrentSubStageItems[0]);
        var last = world.Items.CurrentSubStageItems[0];
        // Fetched before the last item is tapped, while index 1 still means the sub-stage after
        // the running one.
        var later = world.Items.SubStages[1].subStageItems[0];
        world.Tap(last);
        world.Heard.Clear();
        world.Tap(later);
        world.TapAt(world.EmptySpot());
        // Stops halfway through the delay that follows the last find, so the taps fall between two
        // sub-stages.
        world.Run(StageController.FinishDelay / 2);
        Assert.Empty(world.Heard);
        // The later item's collider is still on, so the silence does not come from a switched-off
        // collider.
        Assert.True(later.collider2D!.Enabled);
    }

    private static void Priority()
    {
        using var world = new LevelWorld();
        world.Create();
        world.Start();
        var current = world.Items.CurrentSubStageItems[0];
        var later = world.Items.SubStages[1].subStageItems[0];
        var spot = world.OwnSpot(current);

        // A later item drawn over the current one at the same depth: the current one is still found.
        later.Owner.Position = spot;
        // Drawn on top, the later item would win if drawing order alone decided.
        later.SpriteRenderer!.SortingOrder = current.SpriteRenderer!.SortingOrder + 50;
        world.Heard.Clear();
        world.TapAt(spot);
        Assert.Equal(["clicked " + current.Name, "collected " + current.Name], world.Heard);

        // A later item nearer the camera hides every item behind it, so the tap is a miss.
        var next = world.Items.CurrentSubStageItems[0];
        var nextSpot = world.OwnSpot(next);
        // A smaller Z is nearer the camera. The sorting order drops to 0 below, so depth and not
        // drawing order must hide the current item.
        later.Owner.Position = nextSpot with { Z = -0.5f };
        later.SpriteRenderer.SortingOrder = 0;
        world.Heard.Clear();
        world.TapAt(nextSpot);
        Assert.Equal(["miss"], world.Heard);
        Assert.Contains(next, world.Items.CurrentSubStageItems);
    }

    private static void MissMarker()
    {
        using var world = new LevelWorld();
        world.Create();
        world.Start();
        world.Frames();
        var marker = world.Level.missClickPresenter!.CurrentView!;
        Assert.False(marker.Owner.ActiveSelf);
        var spot = world.EmptySpot();
        world.TapAt(spot);
        Assert.True(marker.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(spot, marker.Owner.Position) < 0.05f);

        world.Run(1.5);
        var second = spot + new Vector3(0.5f, 0, 0);
        world.TapAt(second);
        // About 3 seconds after the first miss but 1.5 after the second. The marker is gone 2.1
        // seconds after a miss, as the last step shows, so it can be visible here only if the
        // second miss restarted its time.
        world.Run(1.5);
        Assert.True(marker.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(second, marker.Owner.Position) < 0.05f);
        world.Run(0.6);
        Assert.False(marker.Owner.ActiveSelf);
        Assert.Equal(2, world.Heard.Count(h => h == "miss"));
    }
}
