/*
 * Plays levels by taps with the in-game screen on top and checks that the screen follows. A tap
 * goes through LevelWorld to the level, and the results are read from the item cells, the
 * flying-item controller, the score bar and the world's Heard log. Much of this happens over time,
 * so the steps alternate between tapping, running the clock and asserting, and their order
 * matters. One scenario covers the event tutorial, the other a full pass from the first sub-stage
 * into the second.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level.Ui;

/// <summary>A level played by taps under the in-game screen: the intro, the cells, the flights, the score bar and the praise.</summary>
public sealed class HudPlayTests
{
    [Fact]
    public void Taps_drive_the_cells_flights_and_bar_through_both_sub_stages() => Isolated.Run(typeof(HudPlayTests), nameof(BothSubStages));

    [Fact]
    public void Under_the_event_tutorial_the_cells_come_with_the_first_find_and_the_event_item_flies_nowhere_without_a_counter() =>
        Isolated.Run(typeof(HudPlayTests), nameof(EventTutorial));

    private static void EventTutorial()
    {
        using var hud = new HudWorld();
        var world = hud.World;
        world.Prefs.Common.IsFirstLaunch = false;
        world.StartEvent(Game.Services.SpecialEvent.SpecialEventType.Star, 0);
        hud.Play();
        world.Run(1);
        Assert.Equal(Game.Level.Tutorials.TutorialType.EventStrict, world.Stage.TutorialController!.CurrentTutorialType);
        // Still no cells after a run of 1, while in the scenario without an event the same wait is
        // enough for five.
        Assert.Empty(hud.Cells.ItemCells);

        var flights = hud.Screen.flyingItemSenderController!;
        world.Tap(world.Items.CurrentEventItem!);
        Assert.Equal(5, hud.Cells.ItemCells.Count);
        // Compares in order, so each cell must show the icon of the item at its own index.
        Assert.Equal(world.Items.CurrentSubStageItems.Select(i => i.uiIcon), hud.Cells.ItemCells.Select(c => c.image!.Sprite));
        world.Run(1.5);
        // By itself a zero here could mean a flight that already ended; together with the ordinary
        // find below, which does start one, it shows that the event item has no counter to fly to.
        Assert.Equal(0, flights.ActiveSendersCount);
        Assert.DoesNotContain(flights.Owner.Children, c => c.Name.StartsWith("Flying", StringComparison.Ordinal));

        world.Tap(world.Items.CurrentSubStageItems[0]);
        // The flight does not start in the same call as the tap, so the loop runs until a sender
        // appears, for at most 2.
        world.Test.RunUntil(() => flights.ActiveSendersCount == 1, 2);
        hud.Hide();
    }

    private static void BothSubStages()
    {
        using var hud = new HudWorld();
        hud.Play();
        var world = hud.World;
        // Play alone must not announce the sub-stage; it comes during the following run of 1.
        Assert.DoesNotContain("sub-stage 0", world.Heard);
        world.Run(1);
        Assert.Contains("sub-stage 0", world.Heard);

        var cells = hud.Cells.ItemCells;
        Assert.Equal(5, cells.Count);
        var items = world.Items.CurrentSubStageItems.ToList();
        Assert.Equal(items.Select(i => i.uiIcon), cells.Select(c => c.image!.Sprite));
        Assert.All(cells, c => Assert.Equal(Material.SilhouetteShader, c.image!.Material!.Shader));
        var bar = hud.Screen.scoreBarPanel!.ScoreBarContainer as CombometerContainer;
        Assert.NotNull(bar);

        var flights = hud.Screen.flyingItemSenderController!;
        world.Tap(items[0]);
        world.Frames();
        world.Test.RunUntil(() => flights.ActiveSendersCount == 1, 2);
        var flying = flights.Owner.Children.Count(c => c.Name.StartsWith("Flying", StringComparison.Ordinal));
        // One find sends one batch, made of three flying objects.
        Assert.Equal(3, flying);
        world.Run(1.5);
        Assert.Equal(0, flights.ActiveSendersCount);
        Assert.DoesNotContain(flights.Owner.Children, c => c.Name.StartsWith("Flying", StringComparison.Ordinal) && c.IsAlive);
        Assert.True(cells[0].animator!.IsInState("Found"));
        Assert.False(cells[1].animator!.IsInState("Found"));

        // A miss shakes the cells still to be found, and a second one starts their shake over; each comes to rest.
        var rest = cells[1].Owner.LocalPosition;
        world.TapAt(world.EmptySpot());
        // The first cell's item is already found, so it must stay still while the other four
        // shake.
        Assert.Equal([false, true, true, true, true], cells.Select(c => Tween.IsTweening(c.ShakeEffectId)));
        world.Run(0.2);
        Assert.NotEqual(rest, cells[1].Owner.LocalPosition);
        // Taken while the first shake is still running, to check that the restart does not make
        // the cell settle away from its place.
        world.TapAt(world.EmptySpot());
        Assert.True(Tween.IsTweening(cells[1].ShakeEffectId));
        world.Run(1);
        Assert.False(Tween.IsTweening(cells[1].ShakeEffectId));
        // A tolerance of 0.5 is used because the cell need not return to exactly the same
        // position.
        Assert.True(System.Numerics.Vector3.Distance(rest, cells[1].Owner.LocalPosition) < 0.5f);

        var score = world.Level.ScoreSystem!.CurrentScore;
        // The first segment covers scores from 0 to 0.3, so a score of 0.15 would fill half of it
        // and 0.45 would fill it completely, hence the clamp.
        Assert.Equal(Math.Clamp(score / 0.3f, 0, 1), bar!.segments[0].FillAmount, 3);
        Assert.Equal(world.Level.ScoreSystem.CurrentSoftCurrencyReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            hud.Screen.scoreBarPanel.scorePresenter!.CurrentTextWrapper!.currencyCounters[0].Text);

        world.FindAll();
        world.Test.RunUntil(() => world.Heard.Contains("completed 0"), 5);
        // Completion and the next sub-stage are separate moments: the second is heard only during
        // the run of 1 that follows.
        Assert.DoesNotContain("sub-stage 1", world.Heard);
        world.Run(1);
        Assert.Contains("sub-stage 1", world.Heard);
        Assert.Equal(5, hud.Cells.ItemCells.Count);
        Assert.Equal(world.Items.CurrentSubStageItems.Select(i => i.uiIcon), hud.Cells.ItemCells.Select(c => c.image!.Sprite));
        // The second sub-stage also has five cells, so the count alone could not tell fresh cells
        // from old ones; the first cell had reached "Found" before.
        Assert.All(hud.Cells.ItemCells, c => Assert.False(c.animator!.IsInState("Found")));
        Assert.Empty(world.Test.Exceptions);
    }
}
