/*
 * Checks how routines advance with the loop: when a step runs, how long each kind of wait lasts
 * and what stops a routine. The routines here add to a log or set a flag, and the tests step the
 * loop and look at how far they came.
 */
using System.Collections;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class RoutineTests
{
    private sealed class Host : Component;

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("first");
        yield return null;
        log.Add("next frame");
        yield return Wait.Seconds(1);
        log.Add("after a second");
        // A yielded enumerator runs to its end before this one goes on, and its first step runs in
        // the same frame.
        yield return Nested(log);
        log.Add("after nested");
        yield return Wait.EndOfFrame;
        log.Add("end of frame");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return Wait.RealSeconds(0.5f);
        log.Add("nested done");
    }

    [Fact]
    public void First_step_runs_inside_start_and_waits_are_honoured()
    {
        using var test = new TestLoop();
        var host = test.Scene.Create("host").Add<Host>();
        var log = new List<string>();
        var routine = host.StartRoutine(Steps(log));
        Assert.Equal(["first"], log);
        test.Frames();
        Assert.Equal(["first", "next frame"], log);
        // The wait of one second starts at "next frame", so 0.9 falls short of it and a further
        // 0.2 passes it.
        test.Run(0.9);
        Assert.Equal(2, log.Count);
        test.Run(0.2);
        Assert.Equal(["first", "next frame", "after a second", "nested"], log);
        test.Run(0.6);
        Assert.Equal("end of frame", log[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Scaled_wait_pauses_at_time_scale_zero_but_real_wait_goes_on()
    {
        using var test = new TestLoop();
        var host = test.Scene.Create("host").Add<Host>();
        var scaled = false;
        var real = false;
        host.StartRoutine(Flag(Wait.Seconds(0.1f), () => scaled = true));
        host.StartRoutine(Flag(Wait.RealSeconds(0.1f), () => real = true));
        // Run still moves real time by 0.5 at scale 0, so only the real wait of 0.1 can end.
        test.Loop.Time.Scale = 0;
        test.Run(0.5);
        Assert.False(scaled);
        Assert.True(real);
        test.Loop.Time.Scale = 1;
        test.Run(0.2);
        Assert.True(scaled);
    }

    [Fact]
    public void Routines_stop_with_their_host()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("host");
        var host = obj.Add<Host>();
        var ran = false;
        var routine = host.StartRoutine(Flag(null, () => ran = true));
        // Deactivating the host comes before the next frame, in which the routine would have gone
        // on.
        obj.SetActive(false);
        test.Frames(2);
        Assert.False(ran);
        Assert.False(routine.IsRunning);
    }

    private static IEnumerator Flag(object? wait, Action done)
    {
        yield return wait;
        done();
    }
}
