/*
 * Moves between flow states while keeping one current state and a bounded history of the states
 * set. Run starts at the entry state; after that, closing a state either follows one of its
 * transitions or rolls back through the history, depending on the exit type stored when it was
 * set. All these routes end in SetState, which leaves or suspends the old state before it enters
 * or resumes the new one. Callbacks run inside that call, so a state may trigger another change
 * before the first SetState returns.
 */
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Flow;

/// <summary>
/// The flow sequencer: keeps the states of a graph, enters, leaves, suspends and resumes them in a fixed order,
/// and remembers the last <see cref="StackDepth"/> states entered so that a state can roll back to the one before.
/// </summary>
public sealed class FlowSequencer : ISequencer
{
    public const int StackDepth = 50;

    private static ISequencer? instance;
    /// <summary>
    /// Holds the current state as its newest entry, which is why a rollback needs two entries. Once
    /// 50 are held, the next push drops the oldest, and that state can no longer be reached by
    /// rolling back.
    /// </summary>
    private readonly StackWithCapacity<ISequencerState> stateStack = new(StackDepth);
    private ISequencerState? currentState;
    private ISequencerState? entryState;

    public event Action<ISequencerState> OnEnterState = static _ => { };

    public event Action<ISequencerState> OnExitState = static _ => { };

    /// <summary>The process-wide sequencer, made on first use.</summary>
    public static ISequencer Instance => instance ??= new FlowSequencer();

    public List<ISequencerState> States { get; } = [];

    public List<ISequencerTransition> AnyStateTransitions { get; } = [];

    public ISequencerState? CurrentState => currentState;

    /// <summary>The states entered, oldest first.</summary>
    public IReadOnlyList<ISequencerState> History => stateStack.Items;

    public void AddState(ISequencerState state)
    {
        foreach (var held in States)
        {
            // A state counts as held when it is the same object or has the same StateId; a
            // repeated add is ignored without an error.
            if (held == state || held.StateId == state.StateId)
                return;
        }
        States.Add(state);
    }

    public void AddStates(params ISequencerState[] states)
    {
        foreach (var state in states)
            AddState(state);
    }

    public void RemoveState(ISequencerState state) => States.Remove(state);

    public void ReplaceState(ISequencerState oldState, ISequencerState newState)
    {
        // Collected before the swap, while transitions still point at the old state. The old state
        // itself is included when it has a transition to itself.
        var leadingHere = States.Where(s => s.Transitions.Any(t => t.To == oldState)).ToList();
        States.Remove(oldState);
        // Copy must run before the retargeting below: a SequencerState takes over the old state's
        // transition list itself, so a self-transition changed there is changed for the new state
        // too.
        newState.Copy(oldState);
        States.Add(newState);
        foreach (var state in leadingHere)
        {
            foreach (var transition in state.Transitions)
            {
                if (transition.To == oldState)
                    transition.To = newState;
            }
        }
    }

    public ISequencerState? GetState(string? stateAlias)
    {
        if (string.IsNullOrEmpty(stateAlias))
            return null;
        foreach (var state in States)
        {
            if (string.Equals(state.StateAlias, stateAlias, StringComparison.Ordinal))
                return state;
        }
        return null;
    }

    public void SetEntryState(string stateAlias) => entryState = Require(stateAlias);

    public void SetEntryState(ISequencerState state) => entryState = state;

    public void Run()
    {
        if (entryState == null)
            throw new InvalidOperationException("No entry state found");
        // The entry state gets exit type Exit, so closing it looks for a suitable transition
        // instead of rolling back.
        SetState(entryState, false, StateExitType.Exit);
    }

    public void SetState(string stateAlias, bool suspendCurrent, StateExitType exitType) =>
        SetState(Require(stateAlias), suspendCurrent, exitType);

    public void SetState(ISequencerState state, bool suspendCurrent, StateExitType exitType)
    {
        ArgumentNullException.ThrowIfNull(state);
        // The push comes before the check for the same state, so setting the current state again
        // adds a history entry but runs no callbacks and keeps its present exit type.
        stateStack.Push(state);
        if (state == currentState)
            return;

        var previous = currentState;
        // A state with a skip mode was passed through without being entered, so it gets neither a
        // suspend nor an exit call when it is left.
        if (previous is { StateSkip: StateSkipType.None })
        {
            // Suspending raises the state's own suspend callback but not OnExitState, which is
            // kept for a real exit.
            if (suspendCurrent)
            {
                previous.OnSuspend();
            }
            else
            {
                OnExitState(previous);
                previous.OnExit();
            }
        }

        Log.Info($"State: set from {previous?.StateId.ToString(CultureInfo.InvariantCulture) ?? ""} ({previous?.StateAlias ?? ""}) to {state.StateId} ('{state.StateAlias}')");
        currentState = state;
        // Stored before any callback or skip runs, because a state may be closed from within its
        // own OnEnter, and CloseCurrentState then reads this value.
        state.CurrentExitType = exitType;

        switch (state.StateSkip)
        {
            case StateSkipType.None:
                break;
            case StateSkipType.Exit:
                // The state is already current here, so its own transitions choose where the flow
                // goes next, without it ever being entered.
                ExitState(state);
                return;
            case StateSkipType.Rollback:
                // The skipped state is the newest history entry. With A then S in the history, the
                // rollback removes both and sets A again.
                RollbackState();
                return;
            default:
                return;
        }

        // A state left by suspension picks up where it stopped: OnUnsuspend clears the flag in
        // SequencerState, and neither OnEnterState nor OnEnter runs.
        if (state.IsSuspended)
        {
            state.OnUnsuspend();
            return;
        }
        OnEnterState(state);
        state.OnEnter();
    }

    public void CloseCurrentState()
    {
        if (currentState == null)
            return;
        // The exit type belongs to how the state was reached, so the same state can roll back
        // after one transition and move forward after another.
        switch (currentState.CurrentExitType)
        {
            case StateExitType.Rollback:
                RollbackState();
                break;
            case StateExitType.Exit:
                ExitState(currentState);
                break;
            default:
                throw new InvalidOperationException($"Invalid Exit Type at state {currentState.StateId} - ({currentState.StateAlias})");
        }
    }

    public void ExitState()
    {
        if (currentState != null)
            ExitState(currentState);
    }

    /// <summary>Leaves the current state by its transitions; <paramref name="exitFromState"/> only names it in the log.</summary>
    public void ExitState(ISequencerState exitFromState)
    {
        var current = currentState;
        if (current == null)
            return;
        // OrderBy is stable, so transitions of equal priority keep the order they were added in.
        var ordered = current.Transitions.OrderBy(t => t.Priority).ToList();
        // Lower priority numbers are tried first, and the first transition with a target whose
        // conditions hold wins. With priorities 20, 10 and 10, the two tens are tested in the
        // order they were added, then the twenty.
        foreach (var transition in ordered)
        {
            if (transition.To != null && transition.CheckPredicates())
            {
                SetState(transition.To, transition.ShouldSuspendState, transition.ExitType);
                return;
            }
        }
        // Reached only when no transition passed its check. The first default one with a target is
        // then taken even though its predicates failed, in list order and regardless of priority.
        foreach (var transition in current.Transitions)
        {
            if (transition.IsDefault && transition.To != null)
            {
                Log.Error("Performing default transition");
                SetState(transition.To, transition.ShouldSuspendState, transition.ExitType);
                return;
            }
        }
        Log.Error($"No suitable state found while exiting from {exitFromState.StateId}");
    }

    public void RollbackState()
    {
        // With a single entry there is nothing earlier to return to, so the current state stays.
        if (stateStack.Count < 2)
            return;
        // Removes the current state and then the one before it, since SetState pushes the latter
        // back. From A, B, C the history becomes A, B with B current; C is exited, and B is
        // resumed if it was suspended or entered afresh if not.
        stateStack.Pop();
        var previous = stateStack.Pop();
        // Passing the state's own stored exit type keeps the way it closes unchanged by the
        // detour.
        SetState(previous, false, previous.CurrentExitType);
    }

    public void ExecuteTransition(string transitionAlias)
    {
        ISequencerTransition? chosen = null;
        // A match on the current state hides an any-state transition of the same alias. The choice
        // is by name alone: priority and predicates are not consulted.
        if (currentState != null)
            chosen = currentState.Transitions.FirstOrDefault(t => t.Alias == transitionAlias);
        chosen ??= AnyStateTransitions.FirstOrDefault(t => t.Alias == transitionAlias);
        if (chosen?.To == null)
            return;
        SetState(chosen.To, chosen.ShouldSuspendState, chosen.ExitType);
    }

    public void MakeAnyStateTransition(ISequencerState state, string transitionAlias, StateExitType exitType, params Func<bool>[] predicates) =>
        AnyStateTransitions.Add(SequencerState.NewTransition(state, (int)TransitionPriority.Medium, transitionAlias, exitType, predicates));

    public void MakeAnyStateTransition(ISequencerState state, string transitionAlias, params Func<bool>[] predicates) =>
        MakeAnyStateTransition(state, transitionAlias, StateExitType.Exit, predicates);

    public SequencerState CreateState(string? stateAlias, string? templateAlias, IScreenSettings? settings) =>
        CreateState<SequencerState>(stateAlias, templateAlias, settings);

    public T CreateState<T>(string? stateAlias, string? templateAlias, IScreenSettings? settings) where T : SequencerState, new()
    {
        var state = new T();
        if (!string.IsNullOrEmpty(templateAlias))
            state.TemplateAlias = templateAlias;
        if (!string.IsNullOrEmpty(stateAlias))
            state.StateAlias = stateAlias;
        // The sequencer must be set before the state is used, since CloseState and
        // GoesAfterAnyState do nothing without one.
        state.Sequencer = this;
        state.Settings = settings;
        AddState(state);
        return state;
    }

    public List<ISequencerTransition> GetTransitionsToState(ISequencerState state) =>
        Collect(t => t.To == state);

    public List<ISequencerTransition> GetTransitionsWithAlias(string transitionAlias) =>
        Collect(t => t.Alias == transitionAlias);

    public void Register(IServiceContainer container, Action? onCompleteCallback, Action<IRegisterable, InitializationStatus>? onErrorCallback)
    {
        container.CreateService<FlowSequencer>(this).BindTo<ISequencer>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    private List<ISequencerTransition> Collect(Func<ISequencerTransition, bool> match)
    {
        var list = new List<ISequencerTransition>();
        // Results follow the order of the states, with any-state transitions last.
        foreach (var state in States)
            list.AddRange(state.Transitions.Where(match));
        list.AddRange(AnyStateTransitions.Where(match));
        return list;
    }

    private ISequencerState Require(string stateAlias) =>
        GetState(stateAlias) ?? throw new ArgumentException("No state for alias " + stateAlias + " found");
}
