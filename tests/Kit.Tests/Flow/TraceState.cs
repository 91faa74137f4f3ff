using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Tests.Flow;

/// <summary>A flow state that writes each of its callbacks to a shared trace and can close itself on entry.</summary>
public sealed class TraceState : SequencerState
{
    public List<string> Trace { get; set; } = [];

    public bool CloseOnEnter { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        Trace.Add("enter " + StateAlias);
        if (CloseOnEnter)
            CloseState();
    }

    public override void OnExit()
    {
        Trace.Add("exit " + StateAlias);
        base.OnExit();
    }

    public override void OnSuspend()
    {
        base.OnSuspend();
        Trace.Add("suspend " + StateAlias);
    }

    public override void OnUnsuspend()
    {
        base.OnUnsuspend();
        Trace.Add("resume " + StateAlias);
    }
}
