using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The launch step where developer content would be prepared; the game has none, so it leaves at once.</summary>
public sealed class DevContentState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CloseState();
    }
}
