/*
 * Describes what the sequencer needs from a state: callbacks it calls on a change, the flags that
 * steer the change, and the transitions it searches on leaving. The GoesTo and GoesAfter methods
 * build the graph from either end of a move. Settings and TemplateAlias describe the screen for
 * the state.
 */
namespace BrindleHollow.Kit.Flow;

/// <summary>One state of a flow graph: its callbacks, its outgoing transitions and the screen it shows.</summary>
public interface ISequencerState
{
    event Action OnEnterEvent;

    event Action OnExitEvent;

    event Action OnSuspendEvent;

    event Action OnUnsuspendEvent;

    /// <summary>
    /// Identifies the state when it is added: the sequencer ignores a second state with the same
    /// number.
    /// </summary>
    int StateId { get; }

    string? TemplateAlias { get; set; }

    string? StateAlias { get; set; }

    bool IsExclusiveUI { get; set; }

    /// <summary>
    /// Decides whether setting the state again resumes it through OnUnsuspend or enters it through
    /// OnEnter.
    /// </summary>
    bool IsSuspended { get; set; }

    StateSkipType StateSkip { get; set; }

    /// <summary>
    /// Written by the sequencer at each change to a different state, and read when the state closes
    /// to choose between a rollback and a transition.
    /// </summary>
    StateExitType CurrentExitType { get; set; }

    ISequencer? Sequencer { get; set; }

    List<ISequencerTransition> Transitions { get; }

    IScreenSettings? Settings { get; set; }

    void OnEnter();

    void OnExit();

    void OnSuspend();

    void OnUnsuspend();

    /// <summary>Closes the sequencer's current state, whichever state that is.</summary>
    void CloseState();

    /// <summary>Takes another state's identity, graph position and screen, to stand in its place.</summary>
    void Copy(ISequencerState state);

    ISequencerTransition MakeTransition(ISequencerState state);

    ISequencerState GoesTo(ISequencerState state, StateExitType exitType, params Func<bool>[] predicates);

    ISequencerState GoesTo(ISequencerState state, string alias, StateExitType exitType, params Func<bool>[] predicates);

    ISequencerState GoesTo(ISequencerState state, string alias, params Func<bool>[] predicates);

    ISequencerState GoesTo(ISequencerState state, int priority, params Func<bool>[] predicates);

    ISequencerState GoesTo(ISequencerState state, int priority, StateExitType exitType, params Func<bool>[] predicates);

    ISequencerState GoesTo(ISequencerState state, params Func<bool>[] predicates);

    /// <summary>
    /// Adds the move to the given state's list, not to this one's, so this state becomes the
    /// target.
    /// </summary>
    ISequencerState GoesAfter(ISequencerState state, StateExitType exitType, params Func<bool>[] predicates);

    ISequencerState GoesAfter(ISequencerState state, params Func<bool>[] predicates);

    ISequencerState GoesAfterAnyState(string alias, StateExitType exitType, params Func<bool>[] predicates);

    ISequencerState GoesAfterAnyState(string alias, params Func<bool>[] predicates);
}
