/*
 * Drives FlowSequencer, a state machine whose states are linked by prioritised, optionally guarded
 * transitions, and pins how it walks, suspends, rolls back and rebuilds its graph. Most tests
 * build a small graph on the shared sequencer field, enter a state with SetState or Run, then
 * close it or execute a named transition and check CurrentState. TraceState writes its enter,
 * exit, suspend and resume calls into the trace list, so the order of callbacks can be compared as
 * text. The advertising case runs through Isolated because it registers a service in the
 * container.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Flow;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so tests that share
/// engine state, such as the log read through TestLoop, do not mix.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class FlowSequencerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the sequencer and the trace start
    /// empty and no graph leaks from one test into the next.
    /// </summary>
    private readonly FlowSequencer sequencer = new();
    private readonly List<string> trace = [];

    /// <summary>
    /// Creates the state inside the sequencer and then points it at the shared trace. This has to
    /// happen before the state is first entered, or its callbacks would not land in the list the
    /// tests compare.
    /// </summary>
    private TraceState State(string alias, bool closeOnEnter = false)
    {
        var state = sequencer.CreateState<TraceState>(alias, null, null);
        state.Trace = trace;
        state.CloseOnEnter = closeOnEnter;
        return state;
    }

    /// <summary>
    /// A state without an alias shows up as an empty string, which keeps the number and order of
    /// the history entries intact in the comparison.
    /// </summary>
    private static string[] Aliases(IEnumerable<ISequencerState> states) => [.. states.Select(s => s.StateAlias ?? "")];

    [Fact]
    public void A_chain_of_states_that_close_at_once_is_walked_inside_the_first_call()
    {
        var a = State("a", closeOnEnter: true);
        var skipped = State("skipped");
        skipped.StateSkip = StateSkipType.Exit;
        var c = State("c", closeOnEnter: true);
        var d = State("d");
        a.GoesTo(skipped);
        skipped.GoesTo(c);
        c.GoesTo(d);
        var entered = new List<string>();
        // The event is followed separately from the trace: the trace shows what the states were
        // told, the list shows what outside listeners hear.
        sequencer.OnEnterState += s => entered.Add(s.StateAlias!);

        sequencer.SetEntryState("a");
        sequencer.Run();

        // One Run call gets to d: a closes while being entered, the skipped state passes on to c,
        // c closes in the same way, and d stays because it does not close itself.
        Assert.Same(d, sequencer.CurrentState);
        // The skipped state is recorded in the history but never entered or exited.
        Assert.Equal(["a", "skipped", "c", "d"], Aliases(sequencer.History));
        // Each exit comes before the next enter even though the closing is asked for during entry,
        // so nested closes must not reorder the callbacks.
        Assert.Equal(["enter a", "exit a", "enter c", "exit c", "enter d"], trace);
        Assert.Equal(["a", "c", "d"], entered);
    }

    [Fact]
    public void Leaving_by_transitions_takes_the_lowest_priority_then_the_earliest_holding_one()
    {
        var from = State("from");
        var late = State("late");
        var first = State("first");
        var second = State("second");
        var blocked = State("blocked");
        // The order of adding matters here. The Low transition is added first yet must lose to the
        // two of default priority, and the High one is out because its predicate is false. That
        // leaves first and second tied, and the one added earlier wins.
        from.GoesTo(late, (int)TransitionPriority.Low)
            .GoesTo(blocked, (int)TransitionPriority.High, () => false)
            .GoesTo(first, "named")
            .GoesTo(second);

        sequencer.SetState(from, false, StateExitType.Exit);
        from.CloseState();

        // A named transition counts too, and it was added before its equal.
        Assert.Same(first, sequencer.CurrentState);
    }

    [Fact]
    public void With_no_holding_transition_the_default_is_taken_and_without_one_the_state_stays()
    {
        // The loop has to exist before the states are closed, since the error messages are read
        // from its log at the end.
        using var loop = new TestLoop();
        var from = State("from");
        var fallback = State("fallback");
        from.GoesTo(State("never"), () => false);
        // The default transition carries a predicate that is false, which shows that being the
        // default is enough and the predicate does not block it.
        from.MakeTransition(fallback).SetPredicates(() => false).SetIsDefault(true);

        sequencer.SetState(from, false, StateExitType.Exit);
        from.CloseState();
        Assert.Same(fallback, sequencer.CurrentState);

        // The fallback state has no outgoing transitions at all, so closing it finds nowhere to
        // go: it stays current and an error naming its id is logged instead of an exception being
        // thrown.
        fallback.CloseState();
        Assert.Same(fallback, sequencer.CurrentState);
        Assert.Contains(loop.Logged, e => e is { Level: LogLevel.Error, Message: "Performing default transition" });
        Assert.Contains(loop.Logged, e => e.Level == LogLevel.Error && e.Message == $"No suitable state found while exiting from {fallback.StateId}");
    }

    [Fact]
    public void A_named_transition_ignores_predicates_and_falls_back_to_any_state_transitions()
    {
        var from = State("from");
        var guarded = State("guarded");
        var anywhere = State("anywhere");
        from.GoesTo(guarded, "go", () => false);
        // This transition belongs to no single source state, so it can be reached by name from
        // guarded, which has no transitions of its own.
        anywhere.GoesAfterAnyState("jump");
        sequencer.SetState(from, false, StateExitType.Exit);

        // An unknown name is ignored without an exception and leaves the current state alone.
        sequencer.ExecuteTransition("nothing");
        Assert.Same(from, sequencer.CurrentState);
        sequencer.ExecuteTransition("go");
        Assert.Same(guarded, sequencer.CurrentState);
        sequencer.ExecuteTransition("jump");
        Assert.Same(anywhere, sequencer.CurrentState);
    }

    [Fact]
    public void A_suspending_transition_resumes_its_source_when_the_target_closes()
    {
        var menu = State("menu");
        var popup = State("popup");
        // Asking for suspension also turns the exit type into Rollback, which is why closing the
        // popup leads back to the menu without a transition of its own.
        menu.MakeTransition(popup).SetAlias("open").SetShouldSuspendState(true);
        sequencer.SetState(menu, false, StateExitType.Exit);
        var entered = 0;
        // Subscribed after the menu was entered, so the count covers the popup alone. Resuming the
        // menu does not raise the event, and the count stays at 1.
        sequencer.OnEnterState += _ => entered++;

        sequencer.ExecuteTransition("open");
        Assert.True(menu.IsSuspended);
        Assert.Equal(StateExitType.Rollback, popup.CurrentExitType);
        popup.CloseState();

        Assert.Same(menu, sequencer.CurrentState);
        Assert.False(menu.IsSuspended);
        Assert.Equal(["enter menu", "suspend menu", "enter popup", "exit popup", "resume menu"], trace);
        Assert.Equal(1, entered);
        // The popup is taken off the history when it closes, leaving the menu as the single entry.
        Assert.Equal(["menu"], Aliases(sequencer.History));
    }

    [Fact]
    public void Rolling_back_needs_two_entries_and_re_enters_the_previous_state()
    {
        var a = State("a");
        var b = State("b");
        sequencer.SetState(a, false, StateExitType.Exit);
        // With a single entry in the history there is nothing to go back to, so the call changes
        // nothing and a is not entered a second time.
        sequencer.RollbackState();
        Assert.Same(a, sequencer.CurrentState);
        Assert.Single(sequencer.History);

        // Without a suspending transition a is really exited here, so coming back enters it again.
        // Compare the suspend and resume pair of the popup case.
        sequencer.SetState(b, false, StateExitType.Rollback);
        b.CloseState();

        Assert.Same(a, sequencer.CurrentState);
        Assert.Equal(["a"], Aliases(sequencer.History));
        Assert.Equal(["enter a", "exit a", "enter b", "exit b", "enter a"], trace);
    }

    [Fact]
    public void Close_state_closes_the_current_state_whoever_calls_it()
    {
        var a = State("a");
        var b = State("b");
        var c = State("c");
        a.GoesTo(b);
        b.GoesTo(c);
        sequencer.SetState(a, false, StateExitType.Exit);

        a.CloseState();
        // By now b is current, so this second call on a closes b and the flow moves on to c.
        // CloseState acts on the sequencer's current state, not on the object it is called on.
        a.CloseState();

        Assert.Same(c, sequencer.CurrentState);
    }

    [Fact]
    public void The_history_keeps_the_newest_fifty_and_a_limit_of_zero_keeps_one()
    {
        // 51 states are one more than the history holds: s0 drops out, s1 becomes the oldest entry
        // at index 0, and 50 remain.
        var states = Enumerable.Range(0, 51).Select(i => State("s" + i)).ToList();
        foreach (var state in states)
            sequencer.SetState(state, false, StateExitType.Exit);
        Assert.Equal(50, sequencer.History.Count);
        Assert.Same(states[1], sequencer.History[0]);

        // A capacity of 0 behaves as 1: pushing 2 pushes out 1, the first Pop returns 2, and the
        // next finds the stack empty and throws.
        var tiny = new StackWithCapacity<int>(0);
        tiny.Push(1);
        tiny.Push(2);
        Assert.Equal(1, tiny.Count);
        Assert.Equal(2, tiny.Pop());
        Assert.Throws<ArgumentOutOfRangeException>(() => tiny.Pop());
    }

    [Fact]
    public void Replacing_a_state_hands_its_identity_and_incoming_transitions_to_the_new_one()
    {
        var a = State("a");
        var old = State("old");
        var next = State("next");
        a.GoesTo(old);
        old.GoesTo(next);
        var replacement = new TraceState { Trace = trace };

        sequencer.ReplaceState(old, replacement);

        Assert.Equal(old.StateId, replacement.StateId);
        // The replacement takes over the very same transition collection, so links leaving the old
        // state carry on from the new one.
        Assert.Same(old.Transitions, replacement.Transitions);
        Assert.Same(replacement, a.Transitions[0].To);
        Assert.Same(replacement, sequencer.GetState("old"));
        Assert.DoesNotContain(old, sequencer.States);
        // The old state has left the graph, so the link to next is counted once although both
        // objects refer to the same collection.
        Assert.Single(sequencer.GetTransitionsToState(next));
    }

    [Fact]
    public void Building_a_graph_checks_aliases_and_duplicate_ids()
    {
        var a = State("a");
        var before = sequencer.States.Count;
        // The state is already in the graph through CreateState, and the copy made next is a
        // different object that counts as the same state. Neither call may change the number of
        // states.
        sequencer.AddState(a);
        sequencer.AddState(new TraceState().Also(s => s.Copy(a)));
        Assert.Equal(before, sequencer.States.Count);
        // Lookup answers null for an empty or unmatched alias, and aliases are case-sensitive: "A"
        // does not find "a". Setting a state by an unknown alias throws instead.
        Assert.Null(sequencer.GetState(""));
        Assert.Null(sequencer.GetState("A"));

        var error = Assert.Throws<ArgumentException>(() => sequencer.SetState("missing", false, StateExitType.Exit));
        Assert.Equal("No state for alias missing found", error.Message);
        Assert.Throws<ArgumentException>(() => sequencer.SetEntryState("missing"));
        Assert.Equal("No entry state found", Assert.Throws<InvalidOperationException>(() => new FlowSequencer().Run()).Message);
        Assert.Null(sequencer.CurrentState);
    }

    [Fact]
    public void Transition_setters_keep_suspension_and_exit_type_consistent()
    {
        var transition = new SequencerTransition();
        Assert.Equal(1, transition.Priority);
        Assert.True(transition.CheckPredicates());

        // Suspension and exit type are tied together: suspending forces Rollback, setting Rollback
        // again keeps the suspension, and setting Exit clears it.
        transition.SetShouldSuspendState(true);
        Assert.Equal(StateExitType.Rollback, transition.ExitType);
        transition.SetExitType(StateExitType.Rollback);
        Assert.True(transition.ShouldSuspendState);
        transition.SetExitType(StateExitType.Exit);
        Assert.False(transition.ShouldSuspendState);

        var calls = 0;
        // Predicates are checked in the order added and stop at the first false one. The first
        // raises calls to 1, the second fails, the third is not asked, so calls stays 1.
        transition.AddPredicates(() => ++calls > 0).AddPredicates(() => false).AddPredicates(() => ++calls > 0);
        Assert.False(transition.CheckPredicates());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_log_line_of_the_first_change_names_no_state_left()
    {
        using var loop = new TestLoop();
        var a = State("first");
        sequencer.SetState(a, false, StateExitType.Exit);
        // Before the first change there is no state to leave, so its id and alias are both empty,
        // which gives the two spaces and the empty brackets.
        Assert.Contains(loop.Logged, e => e.Level == LogLevel.Info && e.Message == $"State: set from  () to {a.StateId} ('first')");
    }

    [Fact]
    public void A_transition_into_a_screen_whose_placement_shows_no_ads_is_passed_over() =>
        Isolated.Run(typeof(FlowSequencerTests), nameof(AdvertisedBody));

    /// <summary>
    /// Isolated finds this body by name, so it is static and builds its own sequencer instead of
    /// using the field of the test instance.
    /// </summary>
    private static void AdvertisedBody()
    {
        var ads = new FakeAdvertisingManager();
        ads.Plans["off"] = RewardedVideoShowingAdsState.None;
        ads.Plans["on"] = RewardedVideoShowingAdsState.Rewarded;
        Services.Container.CreateService<FakeAdvertisingManager>(ads).BindTo<IAdvertisingManager>().AsSingleton();
        var sequencer = new FlowSequencer();
        var from = sequencer.CreateState("from", null, null);
        var off = sequencer.CreateState("off", null, new Advertised("off"));
        var on = sequencer.CreateState("on", null, new Advertised("on"));
        // The off state has the High transition and on the default one. Closing from therefore
        // ends in on because the None plan rules off out, not because of the order.
        from.GoesTo(off, (int)TransitionPriority.High).GoesTo(on);

        sequencer.SetState(from, false, StateExitType.Exit);
        from.CloseState();
        Assert.Same(on, sequencer.CurrentState);

        // A named transition does not ask.
        from.GoesTo(off, "direct");
        sequencer.SetState(from, false, StateExitType.Exit);
        sequencer.ExecuteTransition("direct");
        Assert.Same(off, sequencer.CurrentState);
    }

    private sealed record Advertised(string Placement) : IAdvertisedScreenSettings;
}
