/*
 * Checks what tweens do to values: easing curves, parameter sets, rotation, additive and
 * single-axis moves, shakes and punches, and targets such as materials and panels. It also covers
 * pausing, restarting and growing the capacity. The frame tests use linear easing where they read
 * a value midway, so the expected number follows from the time passed. TestLoop provides the scene
 * and the frames, and the shared engine collection keeps other classes in it from running on the
 * same static engine.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Tweens;

[Collection(SharedEngineState.Name)]
public sealed class ValueTweenTests
{
    private const double Quarter = 0.25;

    /// <summary>
    /// Holds plain values for the four UI interfaces, so the tweens can be tested without real UI
    /// elements. Alpha and Color start at full so that a fade to 0 or black reads 0.5 halfway.
    /// </summary>
    private sealed class Panel : IAlphaTarget, IFillTarget, IAnchoredTarget, IColorTarget
    {
        public float Alpha { get; set; } = 1;

        public float FillAmount { get; set; }

        public Vector2 AnchoredPosition { get; set; }

        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// InOutCubic is sampled on both sides of the middle: 4 * 0.25^3 = 0.0625, and by symmetry 1 -
    /// 0.0625 = 0.9375 at 0.75.
    /// </summary>
    public static TheoryData<Ease, float, float> EaseSamples => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InOutCubic, 0.75f, 0.9375f },
        { Ease.OutSine, 0.5f, 0.70711f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutCirc, 0.5f, 0.86603f },
        { Ease.OutBounce, 0.5f, 0.76563f },
        { Ease.InOutQuint, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(EaseSamples))]
    public void Eases_hit_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1_and_back_and_elastic_overshoot()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compared without a tolerance, so a curve that only comes close to 0 or 1 at its ends
            // fails here.
            Assert.Equal(0, Easing.Evaluate(ease, 0));
            Assert.Equal(1, Easing.Evaluate(ease, 1));
        }
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1);
    }

    [Fact]
    public void A_curve_eases_the_tween_and_parameter_sets_apply_only_what_they_hold()
    {
        using var test = new TestLoop();
        var value = 0f;
        var settings = new TweenParams().SetDelay(0.25f).SetEase(static t => t * t * t).SetId("fade");
        // The set holds no loop count, so the 2 given before it survives and the duration is two
        // loops of 1 second, without the delay. After 0.75 seconds, 0.5 have played: 0.5^3 * 8 =
        // 1.
        var tween = Tween.To(() => value, v => value = v, 8, 1).SetLoops(2).SetAs(settings);
        test.Frames(3, Quarter);
        Assert.Equal(1, value, 3);
        Assert.Equal("fade", tween.Id);
        Assert.Equal(2, tween.Duration());
        Assert.Equal(1, new TweenParams().Delay + 1);
    }

    [Fact]
    public void Relative_and_endless_incremental_rotation_turns_beyond_360()
    {
        using var test = new TestLoop();
        var wheel = test.Scene.Create("wheel");
        wheel.RotateLocalTo(new Vector3(0, 0, 360), 1, RotateMode.Beyond360).SetRelative().SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        wheel.LocalRotation = Quaternion.Identity;
        test.Frames(1, Quarter);
        Assert.Equal(90, wheel.LocalEulerAngles.Z, 2);
        // Five quarter turns make 450 degrees, which reads as 90. The second loop carries on from
        // 360, so the passage from one loop to the next shows no jump.
        test.Frames(4, Quarter);
        Assert.Equal(90, wheel.LocalEulerAngles.Z, 2);

        var shortest = test.Scene.Create("short");
        shortest.RotateTo(new Vector3(0, 270, 0), 1).SetEase(Ease.Linear);
        // Half of the turn from 0 to -90 is -45, which reads as 315.
        test.Frames(2, Quarter);
        // The short way to 270 is 90 degrees backwards.
        Assert.Equal(315, shortest.WorldEulerAngles.Y, 2);
    }

    [Fact]
    public void Additive_moves_add_up_and_single_axis_moves_leave_the_other_axes()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        obj.MoveBy(new Vector3(4, 0, 0), 1).SetEase(Ease.Linear);
        obj.MoveBy(new Vector3(0, 2, 0), 0.5f).SetEase(Ease.Linear);
        obj.MoveAxisTo(Axis.Z, 6, 1).SetEase(Ease.Linear);
        test.Frames(1, Quarter);
        // The change by hand must survive, because MoveBy adds its steps to the current position:
        // Y is 1 + 10 here and gains the last 1, which gives 12.
        obj.Position += new Vector3(0, 10, 0);
        test.Frames(3, Quarter);
        Assert.Equal(new Vector3(4, 12, 6), obj.Position);

        var child = test.Scene.Create("child");
        child.SetParent(obj);
        child.LocalPosition = Vector3.Zero;
        child.MoveLocalTo(new Vector3(1, 1, 1), 0.25f);
        test.Frames(1, Quarter);
        // The move is local, so the end at (1, 1, 1) is added to the parent's (4, 12, 6).
        Assert.Equal(new Vector3(5, 13, 7), child.Position);
    }

    [Fact]
    public void Punches_and_shakes_stay_within_their_strength_and_end_where_they_began()
    {
        using var test = new TestLoop();
        var obj = test.Scene.Create("box");
        obj.LocalPosition = new Vector3(1, 1, 0);
        obj.LocalScale = Vector3.One;
        var stiff = test.Scene.Create("stiff");
        obj.ShakePosition(1, new Vector3(2, 2, 0), oscillations: 12);
        obj.PunchScale(new Vector3(0.5f), 1, oscillations: 4, elasticity: 0.5f);
        stiff.PunchPosition(new Vector3(0, 3, 0), 1, oscillations: 3, elasticity: 0);
        // minScale starts at 2, above any scale the punch can reach, so the first frame replaces
        // it.
        float farthest = 0, maxScale = 0, minScale = 2, lowest = 0;
        for (var i = 0; i < 59; i++)
        {
            test.Frames();
            var offset = obj.LocalPosition - new Vector3(1, 1, 0);
            // Strength 0 on Z must leave that axis exactly still, so no tolerance is given.
            Assert.Equal(0, offset.Z);
            farthest = Math.Max(farthest, offset.Length());
            maxScale = Math.Max(maxScale, obj.LocalScale.X);
            minScale = Math.Min(minScale, obj.LocalScale.X);
            lowest = Math.Min(lowest, stiff.LocalPosition.Y);
        }
        // Both X and Y may reach strength 2, so the farthest offset is the diagonal, about 2.83.
        // The lower bound shows that the object really shook.
        Assert.InRange(farthest, 0.5f, 2 * MathF.Sqrt(2));
        Assert.InRange(maxScale, 1.2f, 1.5f);
        // Half elasticity: the swing back past the start is half as deep as the swing out.
        Assert.InRange(minScale, 0.75f, 0.9f);
        // With no elasticity the punch only swings out and never passes below its start.
        Assert.Equal(0, lowest);

        // The loop above stops just short of the end; these frames pass it, and the start values
        // must come back exactly.
        test.Frames(2);
        Assert.Equal(new Vector3(1, 1, 0), obj.LocalPosition);
        Assert.Equal(Vector3.One, obj.LocalScale);
        Assert.Equal(Vector3.Zero, stiff.LocalPosition);
    }

    [Fact]
    public void Materials_and_ui_targets_are_tweened_and_killed_by_their_target()
    {
        using var test = new TestLoop();
        var material = new Material(Material.SpriteShader);
        var panel = new Panel();
        material.FadeTo(0, 1).SetEase(Ease.Linear);
        panel.FadeTo(0, 1).SetEase(Ease.Linear);
        panel.FillTo(1, 1).SetEase(Ease.Linear);
        panel.AnchoredMoveTo(new Vector2(100, 50), 1).SetEase(Ease.Linear);
        panel.ColorTo(Color.Black, 1).SetEase(Ease.Linear);
        test.Frames(2, Quarter);
        Assert.Equal(new Color(1, 1, 1, 0.5f), material.Color);
        Assert.Equal((0.5f, 0.5f), (panel.Alpha, panel.FillAmount));
        Assert.Equal(new Vector2(50, 25), panel.AnchoredPosition);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), panel.Color);

        // The panel has four tweens and the kill finishes them. The material is another target, so
        // its fade goes on.
        Assert.Equal(4, Tween.Kill(panel, complete: true));
        Assert.Equal((0f, 1f), (panel.Alpha, panel.FillAmount));
        Assert.True(Tween.IsTweening(material));
    }

    [Fact]
    public void Pause_play_and_a_kept_tween_restart_from_the_start_values()
    {
        using var test = new TestLoop();
        var value = 2f;
        var tween = Tween.To(() => value, v => value = v, 6, 1).SetEase(Ease.Linear).SetAutoKill(false);
        test.Frames(1, Quarter);
        tween.Pause();
        test.Frames(2, Quarter);
        Assert.Equal(3, value, 3);
        tween.Play();
        test.Frames(3, Quarter);
        Assert.True(tween.IsComplete);
        Assert.Equal(6, value);
        // Restart writes back the 2 stored when the tween first started and doesn't read the value
        // again, so this 100 is lost. Two frames later it is halfway from 2 to 6.
        value = 100;
        tween.Restart();
        Assert.Equal(2, value);
        test.Frames(2, Quarter);
        Assert.Equal(4, value, 3);
    }

    [Fact]
    public void Running_past_the_capacity_grows_it_with_a_warning()
    {
        using var test = new TestLoop();
        // The fourth tween passes the limit of 3 and the capacity doubles to 6, with a single
        // warning. The sequence is active too, so the count is 5.
        Tween.SetCapacity(3, 1);
        for (var i = 0; i < 4; i++)
            Tween.To(() => 0f, _ => { }, 1, 1);
        Tween.NewSequence();
        Assert.Single(test.Logged, e => e.Level == LogLevel.Warning);
        Assert.Equal(6, TweenEngine.Current.TweenCapacity);
        Assert.Equal(5, TweenEngine.Current.ActiveCount);
    }
}
