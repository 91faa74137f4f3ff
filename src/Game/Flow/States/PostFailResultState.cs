using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The end of the fail road: nothing is left to do, so it leaves at once.</summary>
public sealed class PostFailResultState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CloseState();
    }
}
