namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>Runs an action and completes at once.</summary>
public sealed class ActionSequenceStep(Action? action) : BuilderSequenceStepBase
{
    public override void Run()
    {
        action?.Invoke();
        FireCompletedEvent();
    }
}
