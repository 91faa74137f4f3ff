/*
 * Checks the event counters from load to unload, and the texts that show the time left. The
 * isolated bodies build an EventsRig, start the clover hunt and call TryLoad on a loader; the
 * counter can be read only once LetLoad has run its frames. They then collect items or advance the
 * clock and look at slots, labels and visibility. The last two tests call RemainingTimeText
 * directly and need no rig.
 */
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Services.SpecialEventUiContent;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Screens.SpecialEvents;

// The counters reach the events, the loader and the UI manager through the process-wide container, so each case
// runs over fresh assemblies.
[Collection(SharedEngineState.Name)]
public sealed class SpecialEventCounterTests
{
    [Fact]
    public void The_counter_fills_from_the_last_slot_made_and_a_collected_goal_fills_cheers_and_hides_on_time() =>
        Isolated.Run(typeof(SpecialEventCounterTests), nameof(FillBody));

    private static void FillBody()
    {
        using var rig = new EventsRig();
        rig.StartClovers(collected: 4);
        var loader = rig.Loader(SpecialEventCounterType.SmallEventCounter);
        loader.TryLoad(rig.CounterSettings, ignoreLevelNumber: false);
        rig.LetLoad();
        var counter = loader.SpecialEventCounter!;
        var made = counter.itemsRoot!.Children;
        Assert.Equal(5, counter.Items.Count);
        // Items runs against the order of the children: the first slot to fill is the last child.
        // Four finds fill children 4, 3, 2 and 1, and child 0 stays empty.
        Assert.Equal([made[4], made[3], made[2], made[1]], counter.Items.Where(s => s.IsFilled).Select(s => s.Owner));
        // The target is the slot filled last: after four finds that is index 3.
        Assert.Same(counter.Items[3].RootTransform, counter.AnimationTarget);
        Assert.False(counter.IsHidden);

        rig.Events.CollectItem();
        rig.Loop.Run(1.2);
        // The slot does not fill at the moment of the find: it is still empty after 1.2 seconds
        // and filled by 1.4.
        Assert.False(counter.Items[4].IsFilled);
        rig.Loop.Run(0.2);
        Assert.True(counter.Items.All(s => s.IsFilled));
        // The animator may have the trigger still waiting, be in the state or have moved on to the
        // next one, so each of the three counts as a cheer.
        Assert.True(counter.cupAnimator!.IsTriggerSet("Collected") || counter.cupAnimator.IsInState("Collected") || counter.cupAnimator.IsInState("Won"));
        rig.Loop.Run(1.3);
        // Measured from the find, the counter is still shown at 2.7 seconds and hidden by 2.9.
        Assert.False(counter.IsHidden);
        rig.Loop.Run(0.2);
        Assert.True(counter.IsHidden);

        loader.TryUnload();
        Assert.Null(loader.SpecialEventCounter);
    }

    [Fact]
    public void A_load_under_way_is_made_once_and_an_unload_before_it_lands_leaves_nothing_behind() =>
        Isolated.Run(typeof(SpecialEventCounterTests), nameof(PendingBody));

    private static void PendingBody()
    {
        using var rig = new EventsRig();
        rig.StartClovers(collected: 1);
        var loader = rig.Loader(SpecialEventCounterType.BigEventCounter);
        loader.TryLoad(rig.CounterSettings, ignoreLevelNumber: true);
        // Called again before a frame has run, so the first load is still under way; a second one
        // would leave two children under the loader.
        loader.TryLoad(rig.CounterSettings, ignoreLevelNumber: true);
        rig.LetLoad();
        Assert.Single(loader.Owner.Children);
        var counter = loader.SpecialEventCounter!;

        loader.TryUnload();
        rig.Loop.Frames();
        Assert.Empty(loader.Owner.Children);
        Assert.False(counter.Owner.IsAlive);

        loader.TryLoad(rig.CounterSettings, ignoreLevelNumber: true);
        Assert.True(loader.IsLoading);
        loader.TryUnload();
        // The unload came before the template landed. These frames give a late arrival its chance
        // to appear, and none may.
        rig.LetLoad();
        Assert.Null(loader.SpecialEventCounter);
        Assert.Empty(loader.Owner.Children);
        // Nothing is left listening: collecting moves no slot of a counter that never came.
        rig.Events.CollectItem();
        // Three seconds outlast the 2.9 in which a live counter fills and hides, so a leftover
        // listener would have thrown by then.
        rig.Loop.Run(3);
        Assert.Empty(rig.Loop.Exceptions);
    }

    [Fact]
    public void The_timed_counter_shows_minutes_and_seconds_a_last_call_when_time_is_up_and_no_time_for_an_endless_event() =>
        Isolated.Run(typeof(SpecialEventCounterTests), nameof(TimedBody));

    private static void TimedBody()
    {
        using var rig = new EventsRig();
        rig.StartClovers(collected: 0);
        var loader = rig.Loader(SpecialEventCounterType.BigEventCounter);
        loader.TryLoad(rig.CounterSettings, ignoreLevelNumber: true);
        rig.LetLoad();
        var counter = Assert.IsType<SpecialEventTimeCounter>(loader.SpecialEventCounter);
        // Leaves 45 minutes and half a second of the hour. The spare half second absorbs the
        // frames run so far, which could otherwise turn the label to 44:59. A quarter of the time
        // is gone, hence a fill of 0.25.
        rig.Loop.Clock.Advance(TimeSpan.FromMinutes(15) - TimeSpan.FromSeconds(0.5));
        rig.Loop.Frames();
        Assert.Equal("45:00", counter.timerTextLabel!.Text);
        Assert.Equal(0.25f, counter.timerImage!.FillAmount, 2);

        // Brings the total to 60 minutes 59.5 seconds, past the end of the hour.
        rig.Loop.Clock.Advance(TimeSpan.FromMinutes(46));
        rig.Loop.Frames();
        Assert.Equal(("Hurry up", 1f), (counter.timerTextLabel.Text, counter.timerImage.FillAmount));

        // Tapped, it opens the event's popup without its entrance, so the way out is there at once.
        counter.counterButton!.Click();
        var popup = Assert.IsType<SpecialEventAnnouncePopup>(rig.Popup);
        Assert.True(popup.closeButton!.Owner.ActiveSelf);
        loader.TryUnload();

        // Completing, setting the next event and starting it must come in this order. The next one
        // is the endless cup hunt, and the loader just unloaded is used again for it.
        Assert.True(rig.Events.TryCompleteEvent());
        Assert.True(rig.Events.TrySetNextEvent());
        rig.Events.StartEvent();
        loader.TryLoad(rig.CounterSettings, ignoreLevelNumber: true);
        rig.LetLoad();
        var endless = (SpecialEventTimeCounter)loader.SpecialEventCounter!;
        Assert.False(endless.timerTextLabel!.Owner.ActiveSelf || endless.timerImage!.Owner.ActiveSelf);
        // The label is hidden, so unchanged text after two seconds shows that the frame updates
        // leave it alone.
        var text = endless.timerTextLabel.Text;
        rig.Loop.Run(2);
        Assert.Equal(text, endless.timerTextLabel.Text);
    }

    /// <summary>
    /// A span of 26 hours must read 26, where the Hours property of TimeSpan would give 2 and a
    /// day. Five seconds past the end reads as zero, not as a negative time.
    /// </summary>
    [Theory]
    [InlineData(26, 3, 9, "26:03:09", "26:03:09")]
    [InlineData(23, 59, 40, "23:59:40", "23:59:40")]
    [InlineData(0, 59, 40, "00:59:40", "59:40")]
    [InlineData(0, 0, 0, "00:00:00", "00:00")]
    [InlineData(0, 0, -5, "00:00:00", "00:00")]
    public void Time_left_keeps_its_hours_and_drops_them_only_under_an_hour(int hours, int minutes, int seconds, string full, string short_)
    {
        var remaining = new TimeSpan(hours, minutes, seconds);
        Assert.Equal((full, short_), (RemainingTimeText.HoursMinutesSeconds(remaining), RemainingTimeText.Compact(remaining)));
    }

    [Fact]
    public void Writing_a_time_left_allocates_its_text_and_nothing_more()
    {
        var full = new TimeSpan(26, 3, 9);
        // 307 seconds are 5 minutes 7, the short form of Compact; the 26-hour span takes its long
        // form, so both paths are measured.
        var compact = TimeSpan.FromSeconds(307);
        // A first call may allocate things that are made only once, so it happens before the
        // measuring starts.
        _ = (RemainingTimeText.HoursMinutesSeconds(full), RemainingTimeText.Compact(compact), RemainingTimeText.Compact(full));

        // A collection elsewhere in the process may trim the shared buffers that formatting rents, so that one
        // round allocates a new one; boxing or any other waste would show in every round.
        var rounds = new List<(long Allocated, long TextsAlone)>();
        for (var round = 0; round < 5; round++)
        {
            // Counts this thread's allocations only, so tests running on other threads do not
            // disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var texts = (RemainingTimeText.HoursMinutesSeconds(full), RemainingTimeText.Compact(compact), RemainingTimeText.Compact(full));
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            // Copying the three texts costs just what strings of these lengths cost, which gives
            // the yardstick without assuming an object size. The tuples are value types and add
            // nothing.
            var copies = (new string(texts.Item1), new string(texts.Item2), new string(texts.Item3));
            var textsAlone = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(("26:03:09", "05:07", "26:03:09"), copies);
            rounds.Add((allocated, textsAlone));
            // One clean round is enough, so the loop stops there; the last entry is then either
            // that round or the fifth failed one.
            if (allocated == textsAlone)
                break;
        }

        Assert.True(rounds[^1].Allocated == rounds[^1].TextsAlone, $"Allocated against the texts alone, each round: {string.Join(", ", rounds)}");
    }
}
