/*
 * Checks how routine chains run inside a simulated frame loop. A test takes a chain from a
 * component or from the shared RoutineChain.Start, adds steps, and then moves time on with
 * TestLoop, because steps begin on a later frame than the call that adds them. Callbacks report by
 * writing names to a list, so its content shows both order and timing.
 */
using System.Collections;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Routines;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Routines;

[Collection(SharedEngineState.Name)]
public sealed class RoutineChainTests
{
    public sealed class Host : Component;

    /// <summary>
    /// Logs after the wait, so a name in the list means that the routine ran to its end, not that
    /// it began.
    /// </summary>
    private static IEnumerator Seconds(float seconds, List<string> log, string name)
    {
        yield return Wait.Seconds(seconds);
        log.Add(name);
    }

    [Fact]
    public void Steps_run_in_order_from_the_next_frame_and_the_chain_goes_back_to_its_pool()
    {
        using var test = new TestLoop();
        var host = test.Scene.Create("Host").Add<Host>();
        var log = new List<string>();
        var chain = host.StartChain().Call(() => log.Add("a")).Wait(1).Call(() => log.Add("b"));
        // Read after the chain has left the pool, so its return must show up as exactly one more
        // idle object.
        var idleWhileRunning = ChainBase.BasePool.IdleCount;
        Assert.Empty(log);
        test.Frames();
        Assert.Equal(["a"], log);
        test.Run(0.9);
        Assert.Equal(["a"], log);
        test.RunUntil(() => log.Count == 2, 0.3);
        Assert.False(chain.IsPlaying);
        Assert.Equal(idleWhileRunning + 1, ChainBase.BasePool.IdleCount);
    }

    [Fact]
    public void An_empty_chain_finishes_one_frame_after_it_was_taken()
    {
        using var test = new TestLoop();
        var chain = test.Scene.Create("Host").Add<Host>().StartChain();
        Assert.True(chain.IsPlaying);
        test.Frames();
        Assert.False(chain.IsPlaying);
    }

    [Fact]
    public void A_parallel_step_waits_for_its_longest_routine_and_a_routine_can_wait_for_a_chain()
    {
        using var test = new TestLoop();
        var host = test.Scene.Create("Host").Add<Host>();
        var log = new List<string>();
        // Both parallel routines start together and take 3 s, not 4. The empty parallel step adds
        // no wait, and the sequential pair adds 0.5 + 0.5 s, so the waiting routine resumes at
        // about 4 s.
        var chain = host.StartChain()
            .Parallel(Seconds(1, log, "one"), Seconds(3, log, "three"))
            .Parallel()
            .Sequential(Seconds(0.5f, log, "x"), Seconds(0.5f, log, "y"))
            .Call(() => log.Add("end"));
        double? resumedAt = null;
        host.StartRoutine(WaitFor(chain, () => resumedAt = test.Loop.Time.SinceStart));

        test.RunUntil(() => log.Contains("three"), 4);
        Assert.Equal(["one", "three"], log);
        Assert.InRange(test.Loop.Time.SinceStart, 3, 3.2);
        test.RunUntil(() => resumedAt != null, 2);
        Assert.Equal(["one", "three", "x", "y", "end"], log);
        Assert.InRange(resumedAt!.Value, 4, 4.3);
    }

    private static IEnumerator WaitFor(ChainBase chain, Action resumed)
    {
        yield return chain;
        resumed();
    }

    [Fact]
    public void Shared_chains_run_on_one_kept_object_and_stop_all_halts_them()
    {
        using var test = new TestLoop();
        var log = new List<string>();
        RoutineChain.Start.Call(() => log.Add("first"));
        RoutineChain.Start.Wait(1).Call(() => log.Add("late"));
        test.Frames(2);
        Assert.Single(test.Loop.Scenes.Persistent.Roots, r => r.Name == nameof(RoutineChain));
        // By now "first" has run and the other chain is still inside its 1 s wait. The 2 s that
        // follow would log "late" if the stop had missed it.
        RoutineChain.StopAll();
        test.Run(2);
        Assert.Equal(["first"], log);
    }

    [Fact]
    public void A_step_of_an_unknown_kind_is_refused()
    {
        using var test = new TestLoop();
        var step = new Chain().SetupNon(() => { }, test.Scene.Create("Host").Add<Host>());
        // The cast lets an undefined number through, so the refusal comes when the step is played.
        step.type = (Chain.EnumeratorType)7;
        Assert.Equal("Not implemented type \"7\"!", Assert.Throws<RoutineChainException>(() => step.Play()).Message);
    }
}
