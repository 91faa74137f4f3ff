namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>
/// A builder show: steps run one after another, each starting when the one before completes. An action step
/// completes inside its run, so the step after it starts within the same call.
/// </summary>
public sealed class BuilderSequence
{
    private readonly List<BuilderSequenceStepBase> steps = [];
    private int stepIndex;
    private bool hasRunStarted;

    public IReadOnlyList<BuilderSequenceStepBase> Steps => steps;

    public void AddStep(BuilderSequenceStepBase step)
    {
        if (hasRunStarted)
            throw new InvalidOperationException("A builder show cannot take steps once it runs.");
        steps.Add(step);
    }

    public void AddStep(Action action) => AddStep(new ActionSequenceStep(action));

    public void Run()
    {
        if (hasRunStarted)
            throw new InvalidOperationException("A builder show runs only once.");
        hasRunStarted = true;
        RunCurrent();
    }

    /// <summary>Releases every step, whether it ran, is running or never started; the show is not used again.</summary>
    public void Dispose()
    {
        foreach (var step in steps)
        {
            step.Completed -= OnStepCompleted;
            step.Dispose();
        }
    }

    private void RunCurrent()
    {
        var step = steps[stepIndex];
        step.Completed += OnStepCompleted;
        step.Run();
    }

    private void OnStepCompleted(BuilderSequenceStepBase step)
    {
        step.Completed -= OnStepCompleted;
        stepIndex++;
        if (stepIndex < steps.Count)
            RunCurrent();
    }
}
