using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The start of the win road: a special event whose goal the level reached is completed here.</summary>
public sealed class PreWinResultState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.SpecialEvents.TryCompleteEvent();
        CloseState();
    }
}
