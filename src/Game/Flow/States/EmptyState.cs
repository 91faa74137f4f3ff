using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>A waypoint of the graph: it leaves as soon as it is entered.</summary>
public sealed class EmptyState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CloseState();
    }
}
