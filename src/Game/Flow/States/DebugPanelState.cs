using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The launch step where a debug panel would open; the game has none, so it leaves at once.</summary>
public sealed class DebugPanelState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CloseState();
    }
}
