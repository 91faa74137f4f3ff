using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>Clears a building's construction site and completes when it is gone.</summary>
public sealed class DestroyZeroBuildingSequenceStep(ItemGroup itemGroup) : BuilderSequenceStepBase
{
    public override void Run() => itemGroup.PlayZeroBuildingDestroying(FireCompletedEvent);
}
