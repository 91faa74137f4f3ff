/*
 * Each test opens its own TestLoop, makes tweens, advances whole frames and compares values or a
 * log of callbacks. The log holds the order in which callbacks ran, so the expected lists are
 * exact sequences and not sets. Tweens run in the static TweenEngine.Current, so the class must
 * stay in the shared engine collection.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Tweens;

/// <summary>When tweens start, complete, call back and die, relative to the calls and frames around them.</summary>
[Collection(SharedEngineState.Name)]
public sealed class OrderingTests
{
    // Frames of a quarter second add up exactly in floats, so ends land on a known frame.
    private const double Quarter = 0.25;

    [Fact]
    public void Tweens_never_complete_inside_the_call_that_makes_them_even_at_zero_length()
    {
        using var test = new TestLoop();
        var log = new List<string>();
        var value = 0f;
        Tween.To(() => value, v => value = v, 1, 0).OnComplete(() => log.Add("zero"));
        Tween.NewSequence().OnComplete(() => log.Add("empty sequence"));
        Tween.DelayedCall(0, () => log.Add("call"));
        // Nothing has run yet, although the three have no length; the next frame completes them in
        // the order they were made.
        Assert.Empty(log);
        Assert.Equal(0, value);

        test.Frames(1, Quarter);

        Assert.Equal(["zero", "empty sequence", "call"], log);
        Assert.Equal(1, value);
    }

    [Fact]
    public void Start_values_are_taken_when_the_delay_ends_not_when_the_tween_is_made()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        // The delay covers two frames and the move four. The position set by hand before the delay
        // ends becomes the start: from 4 to 10, halfway is 7.
        var tween = obj.MoveTo(new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).SetDelay(0.5f);
        obj.Position = new Vector3(2, 0, 0);
        test.Frames(1, Quarter);
        Assert.Equal(2, obj.Position.X, 3);
        obj.Position = new Vector3(4, 0, 0);
        test.Frames(1, Quarter);
        Assert.Equal(4, obj.Position.X, 3);
        test.Frames(2, Quarter);
        Assert.Equal(7, obj.Position.X, 3);
        test.Frames(2, Quarter);
        Assert.Equal(10, obj.Position.X, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delayed_calls_due_in_one_frame_run_in_creation_order_on_real_time()
    {
        using var test = new TestLoop();
        var log = new List<int>();
        // The 0.5 second frame passes the three real-time delays at once, so they run as created
        // (1, 2, 3) and not by due time, which would put 2 first. The fourth follows scaled time
        // and waits while the scale is 0.
        Tween.DelayedCall(0.3f, () => log.Add(1));
        Tween.DelayedCall(0.2f, () => log.Add(2));
        Tween.DelayedCall(0.4f, () => log.Add(3));
        Tween.DelayedCall(0.3f, () => log.Add(4), realTime: false);
        test.Loop.Time.Scale = 0;
        test.Frames(1, 0.5);
        Assert.Equal([1, 2, 3], log);
        test.Loop.Time.Scale = 1;
        test.Frames(1, 0.5);
        Assert.Equal([1, 2, 3, 4], log);
    }

    [Fact]
    public void Scaled_tweens_stop_with_time_while_real_time_ones_go_on()
    {
        using var test = new TestLoop();
        float scaled = 0, real = 0;
        Tween.To(() => scaled, v => scaled = v, 1, 1).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1, 1).SetEase(Ease.Linear).SetUpdate(true);
        test.Loop.Time.Scale = 0;
        test.Frames(2, Quarter);
        Assert.Equal(0, scaled);
        Assert.Equal(0.5f, real, 4);
        // At scale 2 a quarter second moves the scaled tween by 0.5, while the real-time one goes
        // from 0.5 to 0.75.
        test.Loop.Time.Scale = 2;
        test.Frames(1, Quarter);
        Assert.Equal(0.5f, scaled, 4);
        Assert.Equal(0.75f, real, 4);
    }

    [Fact]
    public void A_tween_made_in_a_callback_first_moves_on_the_next_step()
    {
        using var test = new TestLoop();
        var value = 0f;
        // Declared ahead so that the lambda can assign it. The new tween has zero length, yet it
        // must survive the frame that made it and complete in the next.
        var made = default(Tween);
        Tween.DelayedCall(0, () => made = Tween.To(() => value, v => value = v, 1, 0));
        test.Frames(1, Quarter);
        Assert.True(made.IsActive);
        Assert.Equal(0, value);
        test.Frames(1, Quarter);
        Assert.Equal(1, value);
        Assert.False(made.IsActive);
    }

    [Fact]
    public void Killing_with_completion_sets_end_values_and_raises_callbacks_at_once_in_order()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        var log = new List<string>();
        obj.MoveTo(new Vector3(5, 0, 0), 2).SetLoops(2)
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        var plain = obj.ScaleTo(3, 2).OnComplete(() => log.Add("never")).OnKill(() => log.Add("plain kill"));
        plain.SetId("other");

        // The kill by id comes first and takes the scale tween away without completing it. The
        // kill by target then finds only the move and returns 1.
        Assert.Equal(1, Tween.Kill("other"));
        Assert.Equal(1, Tween.Kill(obj, complete: true));

        Assert.Equal(new Vector3(5, 0, 0), obj.Position);
        Assert.Equal(Vector3.One, obj.LocalScale);
        // Completing from the start raises one update for the jump to the end, one step for each
        // of the two loops, then complete and kill.
        Assert.Equal(["plain kill", "update", "step", "step", "complete", "kill"], log);
        Assert.False(Tween.IsTweening(obj));
    }

    [Fact]
    public void Callbacks_may_kill_their_own_tween_and_others_due_in_the_same_frame()
    {
        using var test = new TestLoop();
        var log = new List<string>();
        var selfUpdates = 0;
        // The variable must exist before the lambda that kills through it; by the time the
        // callback runs it holds the real handle.
        var self = default(Tween);
        self = Tween.To(() => 0f, _ => { }, 1, 1).OnUpdate(() =>
        {
            selfUpdates++;
            self.Kill();
        }).OnComplete(() => log.Add("self completed"));
        Tween.DelayedCall(0.1f, () =>
        {
            log.Add("first");
            // "second" is due in this same frame but comes later in creation order, so killing it
            // here means it never logs.
            Tween.Kill("second");
        });
        Tween.DelayedCall(0.1f, () => log.Add("second")).SetId("second");
        Tween.DelayedCall(0.1f, () =>
        {
            log.Add("third");
            // Completing itself from its own callback must not raise that callback again.
            Tween.Kill("third", complete: true);
        }).SetId("third").OnKill(() => log.Add("third killed"));

        var value = 0f;
        Tween.To(() => value, v => value = v, 5, 1).SetId("eager").OnUpdate(() =>
        {
            log.Add("eager update");
            // The kill completes the tween and that raises OnUpdate once more, inside this
            // callback. The nested kill must not start another round, so "eager update" is logged
            // exactly twice, before complete and kill.
            Tween.Kill("eager", complete: true);
        }).OnComplete(() => log.Add("eager complete")).OnKill(() => log.Add("eager killed"));

        test.Frames(3, Quarter);

        Assert.Equal(1, selfUpdates);
        Assert.Equal(["first", "third", "third killed", "eager update", "eager update", "eager complete", "eager killed"], log);
        Assert.Equal(5, value);
        Assert.Equal(0, TweenEngine.Current.ActiveCount);
    }

    [Fact]
    public void A_completion_callback_can_restart_its_tween_instead_of_letting_it_die()
    {
        using var test = new TestLoop();
        var runs = 0;
        var tween = default(Tween);
        tween = Tween.To(() => 0f, _ => { }, 1, 0.5f).OnComplete(() =>
        {
            // Runs 1 and 2 restart the tween and run 3 lets it die. Three runs of 0.5 seconds take
            // six quarter frames, so eight leave room to show that no fourth run follows.
            if (++runs < 3)
                tween.Restart();
        });
        test.Frames(8, Quarter);
        Assert.Equal(3, runs);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_run_on_inactive_objects_and_end_quietly_when_the_target_is_destroyed()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        obj.SetActive(false);
        var log = new List<string>();
        var tween = obj.MoveTo(new Vector3(4, 0, 0), 1).SetEase(Ease.Linear)
            .OnUpdate(() => log.Add("update")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        test.Frames(1, Quarter);
        Assert.Equal(1, obj.Position.X, 3);

        // Four more frames would have finished the move. A destroyed target ends the tween without
        // raising complete or kill, so the log keeps its single update.
        obj.DestroyNow();
        test.Frames(4, Quarter);

        Assert.Equal(["update"], log);
        Assert.False(tween.IsActive);
        Assert.Empty(test.Exceptions);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_slot()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        var old = obj.MoveTo(Vector3.One, 0);
        // The zero-length move ends within these frames, which frees its slot before the next
        // tween is made.
        test.Frames(2, Quarter);
        var fresh = obj.MoveTo(new Vector3(9, 0, 0), 1);
        // Calls on the old handle must neither throw nor reach the new tween, which keeps playing
        // and has no id.
        old.Kill();
        old.SetId("stolen").Pause();
        Assert.True(fresh.IsPlaying);
        Assert.Null(fresh.Id);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var test = new TestLoop();
        var reached = false;
        Tween.DelayedCall(0, () => throw new InvalidOperationException("boom"));
        // Made after the throwing call and due in the same frame, so it runs only if the engine
        // carries on past the exception.
        Tween.DelayedCall(0, () => reached = true);
        test.Frames(1, Quarter);
        Assert.True(reached);
        Assert.Contains(test.Exceptions, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
