/*
 * Checks how sequences place tweens, intervals, callbacks and nested sequences on one timeline,
 * and how they loop, seek, pause and die. A sequence adopts the tweens given to it: it decides
 * when they start, and they end with it. Linear makes plain linear tweens, so a value at a
 * quarter-second frame can be worked out by hand. Tests that count live tweens read the static
 * TweenEngine.Current, which the shared engine collection keeps from use by two of its classes at
 * once.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Tweens;

[Collection(SharedEngineState.Name)]
public sealed class SequenceTests
{
    private const double Quarter = 0.25;

    /// <summary>
    /// With linear easing the value is the share of time passed: from 0 to 1 over 0.5 seconds, one
    /// quarter frame gives 0.5.
    /// </summary>
    private static Tween Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tween.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callbacks_lay_out_one_timeline()
    {
        using var test = new TestLoop();
        float a = 0, b = 0, c = 0;
        var log = new List<string>();
        // Append puts a at 0 to 1, and Join starts b together with it. The interval takes the end
        // to 1.5, where the appended callback sits. Insert uses absolute times, so c runs from 0.5
        // to 1 without making the sequence longer.
        var sequence = Tween.NewSequence()
            .Append(Linear(() => a, v => a = v, 1, 1))
            .Join(Linear(() => b, v => b = v, 1, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add(FormattableString.Invariant($"callback at a={a} c={c}")))
            .Insert(0.5f, Linear(() => c, v => c = v, 1, 0.5f))
            .InsertCallback(0.25f, () => log.Add(FormattableString.Invariant($"early b={b}")))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(1.5f, sequence.AsTween.Duration());

        test.Frames(1, Quarter);
        Assert.Equal((0.25f, 0.5f, 0f), (a, b, c));
        test.Frames(2, Quarter);
        Assert.Equal((0.75f, 1f, 0.5f), (a, b, c));
        test.Frames(3, Quarter);

        // The callback at 0.25 already sees b at 0.5: the tweens have moved to the frame's time
        // before it reads them.
        Assert.Equal(["early b=0.5", "callback at a=1 c=1", "done"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_adopted_tween_takes_its_start_value_when_the_sequence_reaches_it()
    {
        using var test = new TestLoop();
        var value = 0f;
        var later = Linear(() => value, v => value = v, 10, 0.5f);
        var sequence = Tween.NewSequence().AppendInterval(0.5f).Append(later);
        test.Frames(1, Quarter);
        // Set while the interval still runs, so 4 becomes the start value when the tween begins at
        // 0.5. At 0.75 it is halfway from 4 to 10, which is 7.
        value = 4;
        test.Frames(2, Quarter);
        Assert.Equal(7, value, 3);
        test.Frames(1, Quarter);
        Assert.Equal(10, value, 3);
        Assert.False(later.IsActive);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_sequences_with_delays_and_loops_keep_their_place()
    {
        using var test = new TestLoop();
        var log = new List<string>();
        // The delay runs once, before the two loops, so the inner sequence takes 0.25 + 2 * 0.25 =
        // 0.75 seconds. Its callback runs at 0.25 and 0.5, and the outer one follows in frame 3.
        var inner = Tween.NewSequence()
            .AppendCallback(() => log.Add($"inner {test.Loop.Time.FrameCount}"))
            .AppendInterval(0.25f)
            .SetLoops(2)
            .SetDelay(0.25f);
        Tween.NewSequence()
            .Append(inner)
            .AppendCallback(() => log.Add($"outer {test.Loop.Time.FrameCount}"));
        test.Frames(4, Quarter);
        Assert.Equal(["inner 1", "inner 2", "outer 3"], log);
    }

    [Fact]
    public void Loops_restart_yoyo_and_increment()
    {
        using var test = new TestLoop();
        float restart = 0, yoyo = 0, incremental = 0;
        Linear(() => restart, v => restart = v, 1, 0.5f).SetLoops(3, LoopType.Restart);
        Linear(() => yoyo, v => yoyo = v, 1, 0.5f).SetLoops(3, LoopType.Yoyo);
        Linear(() => incremental, v => incremental = v, 1, 0.5f).SetLoops(-1, LoopType.Incremental);
        var seen = new List<(float, float, float)>();
        for (var i = 0; i < 6; i++)
        {
            test.Frames(1, Quarter);
            seen.Add((restart, yoyo, incremental));
        }
        // At the end of a loop Restart already shows the start of the next one, so frame 2 gives 0
        // and only the last loop ends on 1. Yoyo turns back from 1, and Incremental starts each
        // loop where the last one ended.
        Assert.Equal(
            [(0.5f, 0.5f, 0.5f), (0f, 1f, 1f), (0.5f, 0.5f, 1.5f), (0f, 0f, 2f), (0.5f, 0.5f, 2.5f), (1f, 1f, 3f)],
            seen);
        Assert.False(Tween.IsTweening("nothing"));
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_back_and_step_callbacks_count_the_loops()
    {
        using var test = new TestLoop();
        var value = 0f;
        var steps = 0;
        Tween.NewSequence()
            .Append(Linear(() => value, v => value = v, 1, 0.5f))
            .SetLoops(2, LoopType.Yoyo)
            .AsTween.OnStepComplete(() => steps++);
        // Two frames play the 0.5 second loop forwards and the next two play it backwards. Each
        // loop end counts as a step, so there are 2.
        test.Frames(2, Quarter);
        Assert.Equal(1, value, 3);
        test.Frames(1, Quarter);
        Assert.Equal(0.5f, value, 3);
        test.Frames(1, Quarter);
        Assert.Equal(0, value, 3);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void Intro_like_timeline_plays_later_and_dies_unfinished_when_killed()
    {
        using var test = new TestLoop();
        var log = new List<string>();
        var owner = new object();
        // Paused before a frame has run, so even the callback at time 0 waits for Play. "C" is due
        // at 0.5 and "request" at 0.75.
        var intro = Tween.NewSequence()
            .AppendCallback(() => log.Add("A"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("C"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("request"))
            .SetId(owner)
            .Pause();
        test.Frames(4, Quarter);
        Assert.Empty(log);

        intro.Play();
        test.Frames(1, Quarter);
        Assert.Equal(["A"], log);
        test.Frames(1, Quarter);
        Assert.Equal(["A", "C"], log);
        // The kill comes one frame before "request" is due. It doesn't complete the sequence, so
        // the remaining callback is dropped.
        Tween.Kill(owner);
        test.Frames(4, Quarter);
        Assert.Equal(["A", "C"], log);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_completes_it_there_and_the_sequence_goes_on()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        var other = 0f;
        var done = false;
        Tween.NewSequence()
            .Append(obj.MoveTo(new Vector3(8, 0, 0), 1))
            .Join(Linear(() => other, v => other = v, 1, 1))
            .OnComplete(() => done = true);
        test.Frames(1, Quarter);
        // Only the nested move has obj as its target, so one tween is completed and the sequence
        // around it keeps running.
        Assert.Equal(1, Tween.Kill(obj, complete: true));
        Assert.Equal(8, obj.Position.X);
        test.Frames(1, Quarter);
        // Moving the object by hand shows that the completed tween no longer writes to it, while
        // the joined tween still reaches 1 and the sequence completes.
        obj.Position = Vector3.Zero;
        test.Frames(2, Quarter);
        Assert.Equal(Vector3.Zero, obj.Position);
        Assert.Equal(1, other, 3);
        Assert.True(done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_ended_before_the_engine_let_go_of_its_tweens_hands_each_back_once(bool endedByCompleting)
    {
        using var test = new TestLoop();
        var owner = new object();
        float x = 0, y = 0;
        // Zero lengths make the sequence complete within its first frame; otherwise it is killed
        // before it has run at all.
        Tween.NewSequence()
            .Append(Linear(() => x, v => x = v, 1, endedByCompleting ? 0 : 1))
            .Join(Linear(() => y, v => y = v, 1, endedByCompleting ? 0 : 1))
            .SetId(owner);
        if (!endedByCompleting)
            Tween.Kill(owner);
        test.Frames(1, Quarter);
        Assert.Equal(0, TweenEngine.Current.ActiveCount);

        // Tweens made afterwards are taken from the pool; each must drive its own value.
        float a = 0, b = 0, c = 0;
        // If a tween had gone back to the pool twice, two of these would share one slot and a
        // value would stay behind. The different end values 1, 2 and 3 show which tween drives
        // which variable.
        Linear(() => a, v => a = v, 1, 0.5f);
        Linear(() => b, v => b = v, 2, 0.5f);
        Linear(() => c, v => c = v, 3, 0.5f);
        test.Frames(1, Quarter);
        Assert.Equal((0.5f, 1f, 1.5f), (a, b, c));
        test.Frames(1, Quarter);
        Assert.Equal((1f, 2f, 3f), (a, b, c));
        Assert.Equal(0, TweenEngine.Current.ActiveCount);
    }

    [Fact]
    public void Seeking_and_rewinding_move_the_timeline_without_playing_it()
    {
        using var test = new TestLoop();
        var value = 0f;
        var hits = 0;
        var sequence = Tween.NewSequence()
            .Append(Linear(() => value, v => value = v, 1, 1))
            .InsertCallback(0.5f, () => hits++)
            .SetAutoKill(false);
        // Goto passes the callback at 0.5 and raises it, but leaves the sequence stopped, so the
        // frames after it don't move it from 0.75.
        var tween = sequence.AsTween.Goto(0.75f);
        Assert.Equal(0.75f, value, 3);
        Assert.Equal(1, hits);
        Assert.False(tween.IsPlaying);
        test.Frames(2, Quarter);
        Assert.Equal(0.75f, tween.Elapsed(), 3);

        tween.Rewind();
        Assert.Equal(0, value, 3);
        tween.Play();
        test.Frames(5, Quarter);
        Assert.Equal(1, value, 3);
        // The second hit comes from playing through 0.5 again; rewinding back over the callback
        // adds none.
        Assert.Equal(2, hits);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Bad_adoptions_are_refused()
    {
        using var test = new TestLoop();
        var outer = Tween.NewSequence();
        var inner = Tween.NewSequence();
        outer.Append(inner);
        // A sequence can have only one parent, and the next line would put the outer sequence
        // inside its own child.
        Assert.Throws<ArgumentException>(() => Tween.NewSequence().Append(inner));
        Assert.Throws<ArgumentException>(() => inner.Append(outer));
        var dead = Tween.DelayedCall(1, () => { });
        dead.Kill();
        // Adopting a dead tween only logs a warning. It isn't added, so the duration stays 0.
        outer.Append(dead);
        Assert.Equal(0, outer.AsTween.Duration());
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Warning);
    }
}
