using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>Asks the builder to show an unlock with the state's settings; leaves when it exits, or at once when there is nothing to show.</summary>
public sealed class BuilderUnlockState : SequencerState
{
    private IBuilderService? builder;

    public override void OnEnter()
    {
        base.OnEnter();
        builder = BuilderStates.Open(this);
        if (!builder.TryShowUnlock())
            CloseState();
    }

    public override void OnExit()
    {
        BuilderStates.Close(this, ref builder);
        base.OnExit();
    }
}
