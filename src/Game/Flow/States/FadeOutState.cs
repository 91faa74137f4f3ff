using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Uncovers the screen and leaves once it is clear.</summary>
public sealed class FadeOutState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.CrossFade.FadeOut(CloseState);
    }
}
