/*
 * Chains a level teardown to a town visit whose entry callback raises the trophy, all wired in the
 * constructor. The visit's settings refuse every price, so entering it spends no currency.
 */
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>From the menu to the town to place a special event's trophy: the level goes at once, boosters kept.</summary>
public sealed class BuilderUnlockTrophySequence : IStateSequence
{
    public readonly SequencerState StartState;
    public readonly SequencerState FinalState;

    public BuilderUnlockTrophySequence(ISequencer sequencer)
    {
        var destroy = sequencer.CreateState<DestroyLevelState>("pre_builder_trophy_unlock", null, null);
        destroy.Fade = false;
        destroy.DeactivateBoosters = false;
        var unlock = sequencer.CreateState<CustomBuilderUnlockState>("start_builder_trophy_unlock", null, new CustomBuilderTrophySettings());
        // Does nothing unless the current event is successfully completed. Otherwise it raises the
        // trophy first and only then moves to the next event, since the trophy is chosen by the
        // current event's type.
        unlock.OnEntered = static () => GameFlowHelper.TryUnlockCurrentTrophy();
        destroy.GoesTo(unlock);
        StartState = destroy;
        FinalState = unlock;
    }

    SequencerState IStateSequence.StartState => StartState;

    SequencerState IStateSequence.FinalState => FinalState;
}
