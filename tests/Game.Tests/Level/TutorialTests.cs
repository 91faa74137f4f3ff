/*
 * Checks which tutorial a level picks on a first launch and during a special event, and which taps
 * get through while it is active. The public tests only pass a private method's name, and any
 * arguments, to Isolated.Run; the assertions live in those private methods. The scenarios share an
 * order: preferences and the event are set on a LevelWorld, then Create, then Start, and only
 * after that is the stage's tutorial controller read.
 */
using BrindleHollow.Game.Level.Tutorials;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>The tutorial a level picks when it is played, and what each lets a tap do.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void The_first_launch_points_at_the_first_item_until_that_very_item_is_found() =>
        Isolated.Run(typeof(TutorialTests), nameof(FirstLaunch));

    [Fact]
    public void An_events_first_level_takes_no_tap_but_the_event_items_and_the_event_item_leaves_the_sub_stage_as_it_was() =>
        Isolated.Run(typeof(TutorialTests), nameof(EventStrict));

    [Theory]
    [InlineData(1, TutorialType.EventHinted)]
    [InlineData(2, TutorialType.None)]
    public void Later_event_levels_hint_the_event_item_once_and_then_show_no_tutorial(int collected, TutorialType expected) =>
        Isolated.Run(typeof(TutorialTests), nameof(LaterEventLevel), collected, expected);

    private static void FirstLaunch()
    {
        using var world = new LevelWorld();
        // An event with nothing collected is running too. In EventStrict that count selects the
        // event tutorial once IsFirstLaunch is false, so this scenario also shows that the first
        // launch takes precedence.
        world.StartEvent(SpecialEventType.Cup, 0);
        world.Create();
        var bounced = new List<string>();
        // Subscribed before Start, so a bounce ended during start-up would be recorded as well.
        world.Events.OnUiItemBounceDisabled += item => bounced.Add(item.Name);
        world.Start();
        var tutorial = world.Stage.TutorialController!;
        var first = world.Items.CurrentSubStageItems[0];
        var presenter = tutorial.tutorialPresenter!;
        Assert.Equal((TutorialType.FirstLaunch, true, first), (tutorial.CurrentTutorialType, tutorial.IsTutorialActive, tutorial.ItemToBeBounced));
        Assert.True(presenter.fingerPointer!.ActiveSelf);
        Assert.Equal(FirstLaunchTutorial.TemporarilyBubbleText, presenter.bubbleText!.Text);

        // Finding another item and letting 10.1 pass must change nothing: the tutorial ends on the
        // first item, not on a find as such or on a timeout.
        world.Tap(world.Items.CurrentSubStageItems[1]);
        world.Run(10.1);
        Assert.Equal((true, true, false), (tutorial.IsTutorialActive, presenter.fingerPointer.ActiveSelf, presenter.cloudText!.ActiveSelf));
        world.Tap(first);
        Assert.Equal((false, false), (tutorial.IsTutorialActive, presenter.fingerPointer.ActiveSelf));
        // One entry is expected although two items were found, so the second item's find must not
        // have raised the event.
        Assert.Equal([first.Name], bounced);
    }

    private static void EventStrict()
    {
        using var world = new LevelWorld();
        world.Prefs.Common.IsFirstLaunch = false;
        var events = world.StartEvent(SpecialEventType.Star, 0);
        // A start score of 0.5 leaves room below as well as above, so the later equality check
        // would notice a drop as well as a gain.
        world.Create(config: new() { combometerConfig = new() { startScore = 0.5f } });
        world.Start();
        var tutorial = world.Stage.TutorialController!;
        Assert.Equal(TutorialType.EventStrict, tutorial.CurrentTutorialType);
        var star = world.Items.CurrentEventItem!;
        Assert.Equal(SpecialEventType.Star, star.eventItemType);
        Assert.All(world.Items.eventItemsConfig.Where(item => item != star), item => Assert.False(item.Owner.ActiveSelf));

        // Copied with ToList so that the comparison after the event item's find is against the
        // earlier state and not the same list.
        var items = world.Items.CurrentSubStageItems.ToList();
        var score = world.Level.ScoreSystem!.CurrentScore;
        // Drops what start-up logged; the empty check below then covers just the item tap and the
        // empty-spot tap.
        world.Heard.Clear();
        world.Tap(items[0]);
        world.TapAt(world.EmptySpot());
        Assert.Empty(world.Heard);
        Assert.Equal(score, world.Level.ScoreSystem.CurrentScore);

        world.Tap(star);
        Assert.Equal(["clicked Star", "collected Star", "event item Star"], world.Heard);
        Assert.Equal(items, world.Items.CurrentSubStageItems);
        Assert.Equal(1, events.CurrentSpecialEventInfo!.CollectedCount);
        Assert.False(tutorial.IsTutorialActive);

        // Repeats the two taps that were swallowed before. With the event item found they must
        // give a click, a collection and a miss, in that order.
        world.Heard.Clear();
        world.Tap(items[0]);
        world.TapAt(world.EmptySpot());
        Assert.Equal(["clicked " + items[0].Name, "collected " + items[0].Name, "miss"], world.Heard);
    }

    private static void LaterEventLevel(int collected, TutorialType expected)
    {
        using var world = new LevelWorld();
        world.Prefs.Common.IsFirstLaunch = false;
        world.StartEvent(SpecialEventType.Clover, collected);
        world.Create();
        world.Start();
        var tutorial = world.Stage.TutorialController!;
        Assert.Equal((expected, false), (tutorial.CurrentTutorialType, tutorial.IsTutorialActive));
        // With one collected item the hint effect must exist; with two it must be null. The
        // tutorial is inactive in both cases, so the hint does not depend on an active tutorial.
        Assert.Equal(expected == TutorialType.EventHinted, world.Items.CurrentEventItem!.HintVfx != null);
        world.Tap(world.Items.CurrentSubStageItems[0]);
        Assert.Contains(world.Heard, heard => heard.StartsWith("collected ", StringComparison.Ordinal));
    }
}
