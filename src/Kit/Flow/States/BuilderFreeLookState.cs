using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>Opens the builder in free look with the state's settings and leaves when the builder reports its exit.</summary>
public sealed class BuilderFreeLookState : SequencerState
{
    private IBuilderService? builder;

    public override void OnEnter()
    {
        base.OnEnter();
        builder = BuilderStates.Open(this);
        builder.StartFreeLook(false);
    }

    public override void OnExit()
    {
        BuilderStates.Close(this, ref builder);
        base.OnExit();
    }
}
