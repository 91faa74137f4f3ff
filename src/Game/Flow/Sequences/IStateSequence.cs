using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Sequences;

/// <summary>A fixed chain of flow states, made and linked in a row; the graph links its ends to the rest.</summary>
public interface IStateSequence
{
    SequencerState StartState { get; }

    SequencerState FinalState { get; }
}
