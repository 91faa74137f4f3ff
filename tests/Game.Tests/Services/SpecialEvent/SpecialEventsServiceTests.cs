/*
 * Follows the special events service from a new player's first offer, through winning, losing or
 * waiting for a video, to an exhausted queue. Start registers a service with the rules for three
 * events, and Collect gathers items and validates them. The cases then move the level, the clock
 * and the stored preferences, and check both the service and what it saved. Progress lives in the
 * player's preferences, so a second service can carry on after a relaunch, and values a case seeds
 * there must be written before Start.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Game.Services.SpecialEvent.SpecialEventState;
using static BrindleHollow.Game.Services.SpecialEvent.SpecialEventType;

namespace BrindleHollow.Game.Tests.Services.SpecialEvent;

/// <summary>
/// The special events over a fresh player's store: a clover hunt of 5 items in an hour (3 to be offered the video),
/// an endless cup hunt of 3 and a star hunt of 4, two levels and thirty minutes apart.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class SpecialEventsServiceTests : IDisposable
{
    private readonly PlayerState player = new();
    private readonly TestLoop test = new();

    /// <summary>
    /// Field initialisers run before this body, so the player state exists when the level is
    /// written. Level 2 just meets the two-level cooldown counted from zero, so cases can have an
    /// event on offer at once.
    /// </summary>
    public SpecialEventsServiceTests() => Level = 2;

    public void Dispose()
    {
        // The service is destroyed before the loop and the player state it works with are
        // disposed; the copy keeps the enumeration valid while roots go.
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
        player.Dispose();
    }

    /// <summary>
    /// Looked up on each access rather than kept, so it follows whatever service is cached at the
    /// time, also after a relaunch.
    /// </summary>
    private static IPlayerPrefsService Prefs => CachedServices.PlayerPrefs!;

    private static int Level
    {
        set => Prefs.Common.CurrentLevelNumber = value;
    }

    /// <summary>
    /// Builds a service on a new scene object and runs a frame, so its start-up work is done on
    /// return. The rules must be added before Register, which throws if the Short storage is
    /// absent.
    /// </summary>
    private SpecialEventsService Start()
    {
        var service = test.Scene.Create("Events").Add<SpecialEventsService>();
        var rules = new SpecialEventConfigStorage { levelCooldown = 2, timeCooldown = 30 };
        rules.Configs[Clover] = new() { requiredObjectsCount = 5, additionalPurchaseMinObjectsCount = 3, eventDurationMinutes = 60, minRequiredLevel = 1 };
        rules.Configs[Cup] = new() { isInfinite = true, requiredObjectsCount = 3, eventDurationMinutes = 60 };
        // The video minimum equals the full count, so this event has no waiting outcome: fewer
        // than 4 items at time-out is a loss.
        rules.Configs[Star] = new() { requiredObjectsCount = 4, additionalPurchaseMinObjectsCount = 4, eventDurationMinutes = 10 };
        service.configStorageByType.Add(SpecialEventConfigStorageType.Short, rules);
        var container = new ServiceContainer();
        service.Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        Assert.Same(service, container.GetService(typeof(ISpecialEventsService)));
        test.Frames();
        return service;
    }

    /// <summary>
    /// Collected items are provisional until validated; InvalidateCollectedItems drops them
    /// instead.
    /// </summary>
    private static void Collect(SpecialEventsService events, int count)
    {
        for (var i = 0; i < count; i++)
            events.CollectItem();
        events.ValidateCollectedItems();
    }

    [Fact]
    public void A_new_player_is_offered_the_clover_hunt_once_the_head_minimum_and_the_cooldowns_from_level_zero_are_met()
    {
        // Level 1 meets the clover hunt's own minimum, but is only one level above zero where the
        // cooldown asks for two. Level 2 satisfies both, and no time has to pass since no event
        // came before.
        Level = 1;
        var events = Start();
        Assert.Equal([Clover, Cup, Star], Prefs.SpecialEvents.SpecialEventsOrder);
        Assert.Equal((NotAvailable, false, true), (events.CurrentState, events.HasActiveSpecialEvent, events.IsCurrentEventValid));
        Assert.False(events.IsNewEventAvailable);

        Level = 2;
        Assert.True(events.IsNewEventAvailable);
        Assert.Equal((Clover, 5, 0), (events.CurrentSpecialEventInfo!.CurrentEventType, events.CurrentSpecialEventInfo.RequiredObjectsCount, events.CurrentSpecialEventInfo.CollectedCount));
    }

    [Fact]
    public void An_event_runs_from_its_start_through_a_lost_hunt_to_the_next_event()
    {
        var events = Start();
        var changes = 0;
        events.OnCurrentStateChanged += _ => changes++;
        events.StartEvent();
        // The repeated start must be harmless: the state change is counted once.
        events.StartEvent();
        Assert.Equal((InProgress, 1), (events.CurrentState, changes));
        Assert.False(events.IsNewEventAvailable);

        events.CollectItem();
        events.CollectItem();
        Assert.Equal(2, events.CurrentSpecialEventInfo!.CollectedCount);
        // The two items above were counted but not validated, so they are dropped. Two more then
        // give 2; had the first pair survived, the count would be 4.
        events.InvalidateCollectedItems();
        Collect(events, 2);
        Assert.Equal((2, false, true), (events.CurrentSpecialEventInfo!.CollectedCount, events.CanEventItemBeShown(false), events.CanEventItemBeShown(true)));
        Assert.False(events.TryCompleteEvent());

        var fired = 0;
        events.OnTimerFired += () => fired++;
        test.Clock.Advance(TimeSpan.FromMinutes(61));
        // The timer event is raised on each update after expiry, not once, until the event is
        // completed; the later update leaves the count at 2.
        events.CustomUpdate(0);
        events.CustomUpdate(0);
        Assert.Equal(2, fired);

        Assert.True(events.TryCompleteEvent());
        events.CustomUpdate(0);
        Assert.Equal((Failed, 2, true), (events.CurrentState, fired, events.IsUnsuccessfullyCompleted));
        Assert.Equal(2, Prefs.SpecialEvents.LastEventLevelNumber);
        // A lost event cannot be bought back: with 2 items it fell short of the 3 needed for the
        // video.
        Assert.Equal("Cannot fully complete special event.", Assert.Throws<SpecialEventException>(() => events.FullyCompleteCurrentEvent(true)).Message);

        // The lost event moves to the back of the queue to be offered again, its items are
        // cleared, and its stored timer gives way to one for the new head. A second call throws,
        // because the new event has not yet been played.
        Assert.True(events.TrySetNextEvent());
        Assert.Equal([Cup, Star, Clover], Prefs.SpecialEvents.SpecialEventsOrder);
        Assert.Equal((NotAvailable, 0), (events.CurrentState, Prefs.SpecialEvents.CollectedEventItemsCount));
        Assert.False(CustomPlayerPrefs.HasKey("timer_Clover"));
        Assert.True(CustomPlayerPrefs.HasKey("timer_Cup"));
        Assert.Equal("Invalid special event state", Assert.Throws<SpecialEventException>(() => events.TrySetNextEvent()).Message);

        // Both cooldowns must pass. The last event ended at level 2, so level 4 meets the level
        // rule, but the offer still waits for the 30 minutes.
        Assert.False(events.IsNewEventAvailable);
        Level = 4;
        Assert.False(events.IsNewEventAvailable);
        test.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(events.IsNewEventAvailable);
    }

    /// <summary>
    /// With 5 items needed and 3 for the video, 2 lose, 3 wait for a purchase, and 5 win without
    /// the time having to run out.
    /// </summary>
    [Theory]
    [InlineData(2, false, Failed)]
    [InlineData(3, false, PurchaseWaiting)]
    [InlineData(5, true, CompletedSuccessfully)]
    public void Validated_items_decide_the_end_of_an_event(int items, bool beforeTimeRunsOut, SpecialEventState end)
    {
        var events = Start();
        events.StartEvent();
        Collect(events, items);
        // Left unvalidated on purpose. In the first row it would make 3 and turn the loss into a
        // purchase offer if it counted.
        events.CollectItem();
        if (!beforeTimeRunsOut)
            test.Clock.Advance(TimeSpan.FromMinutes(61));

        Assert.True(events.TryCompleteEvent());
        Assert.Equal(end, events.CurrentState);
        // The event has already reached its end, so a second attempt reports that nothing changed.
        Assert.False(events.TryCompleteEvent());
    }

    [Fact]
    public void A_watched_video_wins_the_waiting_event_and_a_skipped_one_loses_it()
    {
        var events = Start();
        events.StartEvent();
        Collect(events, 3);
        test.Clock.Advance(TimeSpan.FromMinutes(61));
        events.TryCompleteEvent();
        // Completing through the video raises the stored count from 3 to the full 5. The won event
        // then leaves the queue for the completed list, unlike a lost one, which is queued again.
        events.FullyCompleteCurrentEvent(true);
        Assert.Equal((CompletedSuccessfully, 5), (events.CurrentState, Prefs.SpecialEvents.CollectedEventItemsCount));
        events.TrySetNextEvent();
        Assert.Equal([Clover], Prefs.SpecialEvents.CompletedEvents);
        Assert.Equal([Cup, Star], Prefs.SpecialEvents.SpecialEventsOrder);

        // The cup hunt has no end in time: only its items finish it.
        events.StartEvent();
        test.Clock.Advance(TimeSpan.FromDays(4000));
        Assert.False(events.TryCompleteEvent());
        // StartEvent went ahead although neither cooldown had passed: those govern
        // IsNewEventAvailable, not the start itself.
        Collect(events, 3);
        Assert.True(events.TryCompleteEvent());
        events.TrySetNextEvent();

        events.StartEvent();
        // Three items are one short of the star hunt's video minimum, so time-out loses it
        // outright.
        Collect(events, 4 - 1);
        test.Clock.Advance(TimeSpan.FromMinutes(11));
        events.TryCompleteEvent();
        Assert.Equal(Failed, events.CurrentState);
    }

    [Fact]
    public void A_time_out_while_the_game_was_closed_ends_the_event_at_the_next_start()
    {
        var events = Start();
        events.StartEvent();
        Collect(events, 3);
        // The first service goes before the clock moves, so it cannot end the event itself. The
        // second finds the 3 saved items and the expired hour during its own start-up, with no
        // call to TryCompleteEvent here.
        events.Owner.Destroy();
        test.Clock.Advance(TimeSpan.FromHours(2));
        player.Relaunch();

        var again = Start();
        Assert.Equal(PurchaseWaiting, again.CurrentState);
    }

    [Fact]
    public void Once_every_event_was_won_nothing_starts_again()
    {
        // The empty queue and the full completed list must be stored before Start, which refills
        // the queue with events not yet won; here none are left.
        Prefs.SpecialEvents.SpecialEventsOrder = new();
        Prefs.SpecialEvents.CompletedEvents = new([Clover, Cup, Star]);
        Prefs.SpecialEvents.CurrentEventState = CompletedSuccessfully;
        var events = Start();

        Assert.Null(events.CurrentSpecialEventInfo);
        Assert.Equal(CompletedSuccessfully, events.CurrentState);
        // The stored state still says completed, but without a current event
        // IsSuccessfullyCompleted is false, so the two must not be treated as the same.
        Assert.False(events.HasActiveSpecialEvent || events.IsNewEventAvailable || events.IsSuccessfullyCompleted);
        Assert.False(events.TrySetNextEvent());
        Assert.Equal("Cannot start event from empty queue.", Assert.Throws<SpecialEventException>(events.StartEvent).Message);
    }

    [Fact]
    public void A_queue_refilled_at_start_up_gets_a_timer_for_its_new_head()
    {
        // The clover hunt is already won, so start-up refills the empty queue with the other two
        // in their usual order. The new head needs its timer made on this path too, or the started
        // event would have none.
        Prefs.SpecialEvents.SpecialEventsOrder = new();
        Prefs.SpecialEvents.CompletedEvents = new([Clover]);
        var events = Start();
        Assert.Equal([Cup, Star], Prefs.SpecialEvents.SpecialEventsOrder);

        events.StartEvent();
        Assert.Equal(InProgress, events.CurrentState);
        Assert.NotNull(events.CurrentSpecialEventInfo!.Timer);
        Assert.True(CustomPlayerPrefs.HasKey("timer_Cup"));
    }

    [Fact]
    public void The_developer_menu_moves_the_timer_the_cooldowns_and_the_item_count()
    {
        var events = Start();
        events.StartEvent();
        var timer = events.CurrentSpecialEventInfo!.Timer!;

        SpecialEventTab.RaiseTimerNearlyCompleted();
        Assert.Equal(TimeSpan.FromSeconds(5), timer.RemainingTime);
        SpecialEventTab.RaiseTimerCompleted();
        Assert.True(timer.IsTimeExpired);

        // Five is the clover hunt's full count, so the completion below wins it and the cup hunt
        // becomes current.
        SpecialEventTab.RaiseCollectedItemsCountChanged(5);
        Assert.Equal(5, events.CurrentSpecialEventInfo!.CollectedCount);
        events.TryCompleteEvent();
        events.TrySetNextEvent();

        Level = 7;
        // Rewinds the stored level instead of raising the player's: 7 less the cooldown of 2 gives
        // the 5 asserted below. The time cooldown is likewise met without moving the clock.
        SpecialEventTab.RaiseLevelCooldownCompleted();
        SpecialEventTab.RaiseTimeCooldownCompleted();
        Assert.Equal(5, Prefs.SpecialEvents.LastEventLevelNumber);
        Assert.True(events.IsNewEventAvailable);

        // The menu's hooks are static and outlive the service, so a destroyed one must no longer
        // respond. The count stays at the 0 left by moving to the next event, not 9.
        events.Owner.DestroyNow();
        SpecialEventTab.RaiseCollectedItemsCountChanged(9);
        Assert.Equal(0, Prefs.SpecialEvents.CollectedEventItemsCount);
    }

    [Fact]
    public void Without_the_short_rules_the_service_says_which_are_missing()
    {
        // Registers directly rather than through Start, which would supply the Short rules; the
        // failure must come as an exception, not through the error callback.
        var service = test.Scene.Create("Events").Add<SpecialEventsService>();
        var missing = Assert.Throws<SpecialEventException>(() => service.Register(new ServiceContainer(), () => { }, (_, _) => { }));
        Assert.Equal("Storage of type Short not found.", missing.Message);
    }
}
