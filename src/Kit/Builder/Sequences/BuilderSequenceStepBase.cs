namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>One step of a builder show: it runs, and reports through <see cref="Completed"/> when it is done.</summary>
public abstract class BuilderSequenceStepBase
{
    public event Action<BuilderSequenceStepBase>? Completed;

    public abstract void Run();

    /// <summary>Lets go of whatever the step holds; a disposed step never completes.</summary>
    public virtual void Dispose()
    {
    }

    protected void FireCompletedEvent() => Completed?.Invoke(this);
}
