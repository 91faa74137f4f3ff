using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>Counts the application's runs in the data state, kept in the preferences, and moves on at once.</summary>
public sealed class RunsCounterState : SequencerState
{
    /// <summary>The data-state path of the run count.</summary>
    public const string RunsPath = "app.runs";

    public IDataStateService? data;

    public override void OnEnter()
    {
        var service = data ?? throw new InvalidOperationException("The runs counter has no data-state service.");
        service.Set(RunsPath, service.Get(RunsPath, 0) + 1, true);
        CloseState();
    }
}
