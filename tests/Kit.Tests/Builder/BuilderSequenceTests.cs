/*
 * Checks that a builder sequence runs its steps one after another. Action steps finish at once and
 * let the next begin, while a ProbeStep holds the sequence until the test completes it; both write
 * to one log, which shows the order.
 */
using BrindleHollow.Kit.Builder.Sequences;

namespace BrindleHollow.Kit.Tests.Builder;

[Collection(SharedEngineState.Name)]
public sealed class BuilderSequenceTests
{
    [Fact]
    public void Steps_run_in_turn_with_action_steps_nested_and_a_disposed_show_stops_where_it_is()
    {
        var log = new List<string>();
        var sequence = new BuilderSequence();
        var waiting = new ProbeStep("wait", log);
        var never = new ProbeStep("never", log);
        sequence.AddStep(() => log.Add("first"));
        sequence.AddStep(waiting);
        sequence.AddStep(() => log.Add("after wait"));
        sequence.AddStep(never);

        sequence.Run();
        Assert.Equal(["first", "run wait"], log);
        // Once started, a sequence takes neither a second run nor new steps.
        Assert.Throws<InvalidOperationException>(sequence.Run);
        Assert.Throws<InvalidOperationException>(() => sequence.AddStep(() => { }));

        waiting.Complete();
        Assert.Equal(["first", "run wait", "after wait", "run never"], log);

        sequence.Dispose();
        // Completions after the disposal must start nothing and log nothing. The disposal itself
        // reaches both probes, the finished one too, in the order they were added.
        never.Complete();
        waiting.Complete();
        Assert.Equal(["first", "run wait", "after wait", "run never", "dispose wait", "dispose never"], log);
    }

    private sealed class ProbeStep(string name, List<string> log) : BuilderSequenceStepBase
    {
        public override void Run() => log.Add("run " + name);

        public override void Dispose() => log.Add("dispose " + name);

        public void Complete() => FireCompletedEvent();
    }
}
