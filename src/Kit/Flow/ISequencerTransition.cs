namespace BrindleHollow.Kit.Flow;

/// <summary>A guarded move from one state to another; every setter returns the same transition for chaining.</summary>
public interface ISequencerTransition
{
    int Priority { get; }

    ISequencerState? To { get; set; }

    string Alias { get; set; }

    StateExitType ExitType { get; set; }

    IReadOnlyList<Func<bool>>? Predicates { get; }

    bool IsDefault { get; }

    bool ShouldSuspendState { get; }

    ISequencerTransition SetPriority(int priority);

    ISequencerTransition SetTargetState(ISequencerState state);

    ISequencerTransition SetAlias(string alias);

    ISequencerTransition SetExitType(StateExitType exitType);

    ISequencerTransition SetPredicates(params Func<bool>[] predicates);

    ISequencerTransition AddPredicates(Func<bool> predicate);

    ISequencerTransition SetIsDefault(bool isDefault);

    ISequencerTransition SetShouldSuspendState(bool shouldSuspend);

    /// <summary>True when the target's ad placement (if any) shows ads and every predicate holds.</summary>
    bool CheckPredicates();
}
