/*
 * Holds the target, priority and conditions of one move, along with how the target will later
 * close. The sequencer calls CheckPredicates when a state exits and passes ShouldSuspendState and
 * ExitType on to SetState. The setters for those two values adjust each other, so the order in
 * which they are chained matters.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Flow;

/// <summary>A move to <see cref="To"/>, taken by priority when its source closes or by name through its alias.</summary>
public sealed class SequencerTransition : ISequencerTransition
{
    private List<Func<bool>>? predicates;

    public int Priority { get; private set; } = (int)TransitionPriority.Medium;

    public ISequencerState? To { get; set; }

    public IReadOnlyList<Func<bool>>? Predicates => predicates;

    public string Alias { get; set; } = "";

    public StateExitType ExitType { get; set; } = StateExitType.Exit;

    public bool IsDefault { get; private set; }

    public bool ShouldSuspendState { get; private set; }

    public ISequencerTransition SetPriority(int priority)
    {
        Priority = priority;
        return this;
    }

    public ISequencerTransition SetTargetState(ISequencerState state)
    {
        To = state;
        return this;
    }

    public ISequencerTransition SetAlias(string alias)
    {
        Alias = alias;
        return this;
    }

    public ISequencerTransition SetExitType(StateExitType exitType)
    {
        ExitType = exitType;
        // Suspension is meant for a later return by rollback, so another exit type cancels it.
        // SetShouldSuspendState(true) followed by SetExitType(Exit) therefore ends without
        // suspension; the reverse order ends with suspension and Rollback.
        if (exitType != StateExitType.Rollback)
            ShouldSuspendState = false;
        return this;
    }

    public ISequencerTransition SetPredicates(params Func<bool>[] predicates)
    {
        // Copies the array and drops the predicates set earlier, whereas AddPredicates extends the
        // list.
        this.predicates = [.. predicates];
        return this;
    }

    public ISequencerTransition AddPredicates(Func<bool> predicate)
    {
        (predicates ??= []).Add(predicate);
        return this;
    }

    public ISequencerTransition SetIsDefault(bool isDefault)
    {
        IsDefault = isDefault;
        return this;
    }

    public ISequencerTransition SetShouldSuspendState(bool shouldSuspend)
    {
        ShouldSuspendState = shouldSuspend;
        // Closing the target must roll back to reach the suspended state again. Passing false
        // leaves the exit type as it is.
        if (shouldSuspend)
            ExitType = StateExitType.Rollback;
        return this;
    }

    public bool CheckPredicates()
    {
        // Blocks the move when the target's placement shows no ads. With no advertising manager
        // registered this condition is passed over and the predicates alone decide.
        if (To?.Settings is IAdvertisedScreenSettings advertised
            && Services.GetService<IAdvertisingManager>() is { } ads
            && ads.GetPlacementSettings(advertised.Placement).showAdsState == RewardedVideoShowingAdsState.None)
        {
            return false;
        }
        if (predicates == null)
            return true;
        // Stops at the first predicate that fails, so later ones are not called; an empty list
        // counts as true.
        foreach (var predicate in predicates)
        {
            if (!predicate())
                return false;
        }
        return true;
    }

    public override string ToString() => $"-> {To?.StateAlias} '{Alias}' ({Priority})";
}
