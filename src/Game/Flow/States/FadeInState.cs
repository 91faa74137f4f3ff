using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Covers the screen and leaves once it is covered.</summary>
public sealed class FadeInState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.FadeIn(CloseState);
    }
}
