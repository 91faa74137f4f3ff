/*
 * Implements a flow state that can show a screen and turn the hiding of that screen into a change
 * of state. The sequencer calls OnEnter, which shows the template with a fresh events object; its
 * OnHide leads to CloseState, and the sequencer then leaves this state through OnExit. The
 * remaining methods build the graph: they add transitions to this state, to another state or to
 * the sequencer, and return a value for chaining.
 */
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Flow;

/// <summary>
/// Base of every flow state. Entering one with a <see cref="TemplateAlias"/> shows that screen or popup and closes
/// the state as soon as it begins to hide. An override of <see cref="OnEnter"/> calls the base first; an override
/// of <see cref="OnExit"/> calls it last.
/// </summary>
public class SequencerState : ISequencerState
{
    /// <summary>The number the next state made in this run gets.</summary>
    public static int NextStateId;

    /// <summary>
    /// Belongs to the latest show and stays null for a state that has shown nothing, so OnExit
    /// tests it first.
    /// </summary>
    protected IScreenStateEvents? screenStateEvents;

    /// <summary>
    /// The number is read before the increment, so while the counter is left alone, states made one
    /// after another get rising numbers such as 0, 1, 2.
    /// </summary>
    public SequencerState() => StateId = NextStateId++;

    /// <summary>
    /// The empty handler lets the event be raised without a null check.
    /// </summary>
    public event Action OnEnterEvent = static () => { };

    public event Action OnExitEvent = static () => { };

    public event Action OnSuspendEvent = static () => { };

    public event Action OnUnsuspendEvent = static () => { };

    public List<ISequencerTransition> Transitions { get; private set; } = [];

    public int StateId { get; private set; }

    public bool IsExclusiveUI { get; set; } = true;

    public bool IsSuspended { get; set; }

    public StateSkipType StateSkip { get; set; }

    public StateExitType CurrentExitType { get; set; }

    public string? TemplateAlias { get; set; }

    public ISequencer? Sequencer { get; set; }

    public string? StateAlias { get; set; }

    public IScreenSettings? Settings { get; set; }

    public virtual void OnEnter()
    {
        OnEnterEvent();
        // A state without a template is pure logic: its handlers have run and no screen is
        // touched.
        if (string.IsNullOrEmpty(TemplateAlias))
            return;
        var uiManager = Services.GetService<IUiManager>();
        if (uiManager == null)
            return;
        // The current screen is hidden before the new one is shown; in the other order the call
        // could hide the screen just opened.
        if (IsExclusiveUI)
            uiManager.ScreenManager.HideCurrent(null, null);
        var events = new ScreenStateEvents();
        screenStateEvents = events;
        // Subscribed before Show, so a hide raised during the show itself still closes the state.
        events.OnHide += CloseState;
        uiManager.Show(TemplateAlias, Settings, events);
    }

    public virtual void OnExit()
    {
        // The screen may begin to hide after the flow has moved on. CloseState acts on whichever
        // state is current, so a handler left in place could close the next state instead of this
        // one.
        if (screenStateEvents != null)
            screenStateEvents.OnHide -= CloseState;
        OnExitEvent();
    }

    public virtual void OnSuspend()
    {
        // The flag is set before the handlers run, so they already see the state as suspended.
        IsSuspended = true;
        OnSuspendEvent();
    }

    public virtual void OnUnsuspend()
    {
        IsSuspended = false;
        OnUnsuspendEvent();
    }

    public void CloseState() => Sequencer?.CloseCurrentState();

    public void Copy(ISequencerState state)
    {
        // Replaces the number given by the constructor, so the sequencer knows this state under
        // the old identity.
        StateId = state.StateId;
        Sequencer = state.Sequencer;
        StateAlias = state.StateAlias;
        // The list is shared, not cloned: a transition added through either state appears in both.
        // Settings, IsExclusiveUI and the event handlers are not taken over.
        Transitions = state.Transitions;
        TemplateAlias = state.TemplateAlias;
        StateSkip = state.StateSkip;
    }

    public ISequencerTransition MakeTransition(ISequencerState state)
    {
        // Starts with medium priority, exit type Exit, an empty alias and no predicates; the
        // caller refines it through the returned transition.
        var transition = new SequencerTransition { To = state };
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Returns this state, not the target, so a.GoesTo(b).GoesTo(c) gives a two outgoing moves
    /// rather than a chain from b to c.
    /// </summary>
    public ISequencerState GoesTo(ISequencerState state, StateExitType exitType, params Func<bool>[] predicates) =>
        Add(state, (int)TransitionPriority.Medium, "", exitType, predicates);

    public ISequencerState GoesTo(ISequencerState state, string alias, StateExitType exitType, params Func<bool>[] predicates) =>
        Add(state, (int)TransitionPriority.Medium, alias, exitType, predicates);

    public ISequencerState GoesTo(ISequencerState state, string alias, params Func<bool>[] predicates) =>
        Add(state, (int)TransitionPriority.Medium, alias, StateExitType.Exit, predicates);

    public ISequencerState GoesTo(ISequencerState state, int priority, params Func<bool>[] predicates) =>
        Add(state, priority, "", StateExitType.Exit, predicates);

    public ISequencerState GoesTo(ISequencerState state, int priority, StateExitType exitType, params Func<bool>[] predicates) =>
        Add(state, priority, "", exitType, predicates);

    public ISequencerState GoesTo(ISequencerState state, params Func<bool>[] predicates) =>
        Add(state, (int)TransitionPriority.Medium, "", StateExitType.Exit, predicates);

    public ISequencerState GoesAfter(ISequencerState state, StateExitType exitType, params Func<bool>[] predicates)
    {
        // The reverse of GoesTo: b.GoesAfter(a) stores a move to b in the list of a, and returns
        // b.
        state.Transitions.Add(NewTransition(this, (int)TransitionPriority.Medium, "", exitType, predicates));
        return this;
    }

    public ISequencerState GoesAfter(ISequencerState state, params Func<bool>[] predicates) =>
        GoesAfter(state, StateExitType.Exit, predicates);

    public ISequencerState GoesAfterAnyState(string alias, StateExitType exitType, params Func<bool>[] predicates)
    {
        // Needs Sequencer to be set beforehand; without one no transition is recorded and the
        // chain simply goes on.
        Sequencer?.MakeAnyStateTransition(this, alias, exitType, predicates);
        return this;
    }

    public ISequencerState GoesAfterAnyState(string alias, params Func<bool>[] predicates) =>
        GoesAfterAnyState(alias, StateExitType.Exit, predicates);

    public override string ToString() => $"{StateId} ({StateAlias})";

    /// <summary>
    /// Shared by the methods here and by the sequencer's any-state transitions. An empty predicate
    /// array makes a move without predicates of its own.
    /// </summary>
    internal static SequencerTransition NewTransition(ISequencerState to, int priority, string alias, StateExitType exitType, Func<bool>[] predicates)
    {
        var transition = new SequencerTransition { To = to, Alias = alias, ExitType = exitType };
        transition.SetPriority(priority);
        transition.SetPredicates(predicates);
        return transition;
    }

    private SequencerState Add(ISequencerState state, int priority, string alias, StateExitType exitType, Func<bool>[] predicates)
    {
        Transitions.Add(NewTransition(state, priority, alias, exitType, predicates));
        return this;
    }
}
