namespace BrindleHollow.Kit.Flow;

/// <summary>
/// The flow's state machine: states with guarded transitions, transitions from any state, an entry state and a
/// bounded history. Changes of state run synchronously inside the call that asks for them and may nest.
/// </summary>
public interface ISequencer
{
    event Action<ISequencerState> OnEnterState;

    event Action<ISequencerState> OnExitState;

    void SetState(string stateAlias, bool suspendCurrent, StateExitType exitType);

    void SetState(ISequencerState state, bool suspendCurrent, StateExitType exitType);

    void SetEntryState(string stateAlias);

    void SetEntryState(ISequencerState state);

    void RemoveState(ISequencerState state);

    void ReplaceState(ISequencerState oldState, ISequencerState newState);

    void Run();

    ISequencerState? GetState(string? stateAlias);

    void CloseCurrentState();

    void ExecuteTransition(string transitionAlias);

    void MakeAnyStateTransition(ISequencerState state, string transitionAlias, StateExitType exitType, params Func<bool>[] predicates);

    void MakeAnyStateTransition(ISequencerState state, string transitionAlias, params Func<bool>[] predicates);

    SequencerState CreateState(string? stateAlias, string? templateAlias, IScreenSettings? settings);

    T CreateState<T>(string? stateAlias, string? templateAlias, IScreenSettings? settings) where T : SequencerState, new();

    List<ISequencerTransition> GetTransitionsToState(ISequencerState state);

    List<ISequencerTransition> GetTransitionsWithAlias(string transitionAlias);
}
