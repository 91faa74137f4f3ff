/*
 * Plays the first special event from its announcement to each of its three ends: won by
 * collecting, failed for lack of items, and finished by a video after the time ran out. Each test
 * starts a headless game at level 6, takes up the event through StartEvent, then plays levels or
 * moves the clock on. The checks compare the event service, the trophy service, the saved progress
 * and the order of the flow states entered. In each case the Cup event must be next in line at the
 * end.
 */
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

// The first special event is announced at the menu of level 6; each level hides one of its items.
public sealed class SpecialEventRoadTests
{
    /// <summary>
    /// Saved values the game starts from: not a first launch, and the level at whose menu the event
    /// is announced.
    /// </summary>
    private static readonly Dictionary<string, int> AtLevelSix = new() { ["is_first_launch"] = 0, ["current_level_number"] = 6 };

    [Fact]
    public void An_event_whose_items_are_all_found_ends_its_level_with_the_trophy_placed_in_the_town() =>
        Isolated.Run(typeof(SpecialEventRoadTests), nameof(EventWon));

    private static void EventWon()
    {
        using var game = HeadlessGame.Start(AtLevelSix);
        StartEvent(game);
        // Read now, because once the event is over the current info describes the next event.
        var required = Events.CurrentSpecialEventInfo!.RequiredObjectsCount;
        var counts = new List<int>();
        game.PlayUntil(() =>
        {
            // The condition is tested again and again while the game plays, so it doubles as a
            // recorder: the Contains check keeps each count once, however long the menu stays. The
            // full count is missing from the list, since the last item leads to the trophy show
            // before the menu returns. With 5 required items the list would be 0, 1, 2, 3, 4.
            if (game.State == "main_menu" && Events.CurrentSpecialEventInfo is { CurrentEventState: SpecialEventState.InProgress } info && !counts.Contains(info.CollectedCount))
                counts.Add(info.CollectedCount);
            return game.State == "result_builder_trophy_unlock";
        }, "the trophy show");
        // One item a level, each kept once its level is won.
        Assert.Equal(Enumerable.Range(0, required), counts);

        game.Tap("Claim", within: "Trophy Panel");
        // Claiming starts the placing; the lobby count turns 1 only when the trophy stands in its
        // slot, and the next tap waits for that.
        game.RunUntil(() => Trophies.GetLevelTrophyInLobby("Clover") == 1, "the trophy in its slot");
        game.Tap("Continue", within: "Trophy Panel");
        game.Tap("Continue", within: "Continue");
        game.PlayUntil(() => game.State == "main_menu", "the menu");

        var show = game.Entered.ToList().IndexOf("result_builder_trophy_unlock");
        // Skipping to one before the show takes in the state that led to it, so the check pins
        // both what comes before the trophy and what follows.
        Assert.Equal(["completed_level_destroy", "result_builder_trophy_unlock", "post_special_event", "builder_building_unlock"], game.Entered.Skip(show - 1).Take(4));
        Assert.Single(game.Entered, "result_builder_trophy_unlock");
        Assert.Equal(1, Trophies.GetLevelTrophy("Clover"));
        Assert.Equal([SpecialEventType.Clover], CachedServices.PlayerPrefs!.SpecialEvents.CompletedEvents);
        // The next event is already chosen but not yet open to the player, hence Cup together with
        // NotAvailable.
        Assert.Equal(SpecialEventState.NotAvailable, Events.CurrentState);
        Assert.Equal(SpecialEventType.Cup, Events.CurrentSpecialEventInfo!.CurrentEventType);
        // One level is won for each item, so the level number has grown by exactly the required
        // count.
        Assert.Equal(6 + required, CachedServices.PlayerPrefs.Common.CurrentLevelNumber);
        Assert.Empty(game.Test.Exceptions);
    }

    [Fact]
    public void An_event_whose_time_runs_out_with_few_items_shows_its_unsuccessful_popup_at_the_menu_and_moves_on() =>
        Isolated.Run(typeof(SpecialEventRoadTests), nameof(EventFailed));

    private static void EventFailed()
    {
        using var game = HeadlessGame.Start(AtLevelSix);
        StartEvent(game);
        game.PlayUntil(() => game.State == "main_menu" && CachedServices.PlayerPrefs!.Common.CurrentLevelNumber == 7, "level 7");
        // Level 6 was won, so one item is kept; this is the low count that decides the outcome
        // below.
        Assert.Equal(1, Events.CurrentSpecialEventInfo!.CollectedCount);

        // The player is away for a day: the event's time runs out while the menu is shown.
        game.Pass(TimeSpan.FromHours(25));
        game.RunUntil(() => game.IsPopupShown(CustomUiPopupType.UnsuccessfulSpecialEvent), "the unsuccessful event popup");
        // With a single item the event fails outright. The video test has about seven tenths of
        // the items and gets PurchaseWaiting instead.
        Assert.Equal(SpecialEventState.Failed, Events.CurrentState);
        Assert.False(game.IsTappable("Finish"));
        game.Tap("Continue", within: "Popup Time's up!");
        // Both conditions are needed: the popup must be gone and the menu must take taps again
        // before the final state is read.
        game.RunUntil(() => !game.IsPopupShown(CustomUiPopupType.UnsuccessfulSpecialEvent) && game.IsTappable("Play"), "the menu");

        Assert.Single(game.Popups, CustomUiPopupType.UnsuccessfulSpecialEvent);
        Assert.Equal(SpecialEventState.NotAvailable, Events.CurrentState);
        Assert.Equal(SpecialEventType.Cup, Events.CurrentSpecialEventInfo!.CurrentEventType);
        Assert.Empty(CachedServices.PlayerPrefs!.SpecialEvents.CompletedEvents);
        Assert.Equal(0, Trophies.GetLevelTrophy("Clover"));
        Assert.Equal("main_menu", game.State);
        Assert.Empty(game.Test.Exceptions);
    }

    [Fact]
    public void An_event_that_ran_out_near_its_goal_is_finished_by_a_video_and_its_trophy_placed_by_the_menus_trophy_road() =>
        Isolated.Run(typeof(SpecialEventRoadTests), nameof(EventFinishedByVideo));

    private static void EventFinishedByVideo()
    {
        using var game = HeadlessGame.Start(AtLevelSix);
        StartEvent(game);
        // Multiplying before dividing matters in whole numbers: 5 items give 35 / 10 = 3, whereas
        // 7 / 10 taken first would be 0.
        var enough = Events.CurrentSpecialEventInfo!.RequiredObjectsCount * 7 / 10;
        // Waiting for the menu as well as the count makes sure the level that gave the last item
        // is over before the clock moves.
        game.PlayUntil(() => game.State == "main_menu" && Events.CurrentSpecialEventInfo!.CollectedCount == enough, $"{enough} event items");

        game.Pass(TimeSpan.FromHours(25));
        game.RunUntil(() => game.IsPopupShown(CustomUiPopupType.UnsuccessfulSpecialEvent), "the unsuccessful event popup");
        Assert.Equal(SpecialEventState.PurchaseWaiting, Events.CurrentState);
        game.Tap("Finish");
        game.WatchAd();
        // Finishing unlocks the trophy at once; the trophy road then only shows it.
        game.WaitForState("start_builder_trophy_unlock");
        // Checked before Claim is tapped, which shows that the video and not the claim gave the
        // trophy.
        Assert.Equal(1, Trophies.GetLevelTrophy("Clover"));
        game.Tap("Claim", within: "Trophy Panel");
        game.RunUntil(() => Trophies.GetLevelTrophyInLobby("Clover") == 1, "the trophy in its slot");
        game.Tap("Continue", within: "Trophy Panel");
        game.Tap("Continue", within: "Continue");
        game.WaitForState("main_menu");

        // The road starts from the menu and returns to it through a new level creation, with no
        // result screen in between.
        Assert.Equal(["main_menu", "pre_builder_trophy_unlock", "start_builder_trophy_unlock", "looped_level_creation", "main_menu"], game.Entered.TakeLast(5));
        // Still 1 after the show: placing the trophy must not count it a second time.
        Assert.Equal(1, Trophies.GetLevelTrophy("Clover"));
        Assert.Equal([SpecialEventType.Clover], CachedServices.PlayerPrefs!.SpecialEvents.CompletedEvents);
        Assert.Equal(SpecialEventType.Cup, Events.CurrentSpecialEventInfo!.CurrentEventType);
        Assert.Empty(game.Test.Exceptions);
    }

    /// <summary>
    /// Looked up at each use, so conditions that are polled see the present service; it is null
    /// until start-up has filled the cache.
    /// </summary>
    private static ISpecialEventsService Events => CachedServices.SpecialEvents!;

    /// <summary>
    /// The cast needs the game's own builder service to be registered, so this is usable only after
    /// start-up.
    /// </summary>
    private static Kit.Builder.TrophiesService Trophies => ((CustomBuilderService)BuilderService.Service!).TrophiesService;

    /// <summary>Waits at the menu for the event's announcement and takes it up.</summary>
    private static void StartEvent(HeadlessGame game)
    {
        game.WaitForState("main_menu");
        game.RunUntil(() => game.IsPopupShown(CustomUiPopupType.SpecialEventAnnounce), "the event's announcement");
        game.Tap("Let's go!");
        // The tests rely on these two facts: the event is running, and it is the Clover one whose
        // trophy they count.
        Assert.Equal(SpecialEventState.InProgress, Events.CurrentState);
        Assert.Equal(SpecialEventType.Clover, Events.CurrentSpecialEventInfo!.CurrentEventType);
    }
}
