/*
 * Checks the entry-driven tween components, the show and hide sequence built on them, and the
 * factor and screen animations, by running simulated time and reading the scene state. The
 * DynamicElement cases build an element from TweenSettings, start it directly or through a
 * DynamicElementsSequence, and run the loop for longer than the configured times before asserting.
 * That slack absorbs frame rounding, so a changed duration needs its matching Run checked too.
 * Each test creates its TestLoop first, because the scene objects come from that loop's Scene, and
 * disposes it on leaving.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Animations;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui.Animations;

[Collection(SharedEngineState.Name)]
public sealed class DynamicElementsTests
{
    /// <summary>
    /// Returns the element without calling Initialize. The first test calls it explicitly before
    /// playing; the others go straight to the call they exercise.
    /// </summary>
    private static DynamicElement Element(SceneObject owner, params TweenSettings[] entries)
    {
        var element = owner.Add<DynamicElement>();
        element.animationsSettings = [.. entries];
        return element;
    }

    /// <summary>
    /// The single number fills all three axes, so asserting on LocalScale.X is enough. Consecutive
    /// entries run one after another unless the caller passes Join.
    /// </summary>
    private static TweenSettings Scale(SceneObject target, float to, float duration, float delay = 0, bool inverted = false, JoinType join = JoinType.Append) =>
        new() { target = target, type = TweenType.Scale, vectorValue = new Vector3(to), duration = duration, delay = delay, inverted = inverted, joinType = join, ease = Ease.Linear };

    /// <summary>
    /// Home is the scale of 1 that the new object starts with. The plain entry jumps to its
    /// configured 0.5 and travels home to 1; the inverted one starts from home and travels to 0.5.
    /// The first assertion comes before any frame has run, so the jump must happen inside the start
    /// call itself.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(true, 1f, 0.5f)]
    public void Playing_from_the_start_value_goes_between_the_configured_and_the_home_value(bool inverted, float from, float to)
    {
        using var loop = new TestLoop();
        var target = loop.Scene.Create("Badge");
        var element = Element(target, Scale(target, 0.5f, 0.5f, inverted: inverted));
        element.Initialize();

        element.StartAnimationFromStartValue();
        Assert.Equal(from, target.LocalScale.X, 3);
        loop.Run(0.7);
        Assert.Equal(to, target.LocalScale.X, 3);
    }

    [Fact]
    public void Every_kind_of_entry_drives_its_own_thing_and_an_unknown_kind_makes_no_tween()
    {
        using var loop = new TestLoop();
        var target = loop.Scene.Create("Panel");
        var rect = target.Add<UiRect>();
        var group = target.Add<CanvasGroup>();
        var image = target.Add<Image>();
        // Join makes the entries play side by side, so the 0.3 s run below covers them. Appended,
        // five tweens of 0.1 s would need 0.5 s and the final assertions would come too early.
        TweenSettings Entry(TweenType type) => new() { target = target, type = type, duration = 0.1f, joinType = JoinType.Join };
        var element = Element(target,
            Entry(TweenType.LocalMove).Also(s => s.vectorValue = new Vector3(3, 0, 0)),
            Entry(TweenType.AnchoredMove).Also(s => s.vectorValue = new Vector3(7, 8, 9)),
            Entry(TweenType.LocalRotate).Also(s => s.vectorValue = new Vector3(0, 0, 90)),
            Entry(TweenType.Fade).Also(s => s.floatValue = 0.25f),
            Entry(TweenType.Color).Also(s => s.colorValue = new Engine.Graphics.Color(1, 0, 0)),
            Entry((TweenType)42));

        // Applies the configured values at once, with no frame run in between. The cast value 42
        // sits among the entries to show that an unknown type is passed over without an exception.
        element.ForceSetTargetValue(AnimationTargetValueType.Start);

        // An anchored position has two axes, so the 9 configured for Z is dropped.
        Assert.Equal(new Vector2(7, 8), rect.AnchoredPosition);
        Assert.Equal(90, target.LocalEulerAngles.Z, 2);
        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(0, image.Color.G);

        // Travels from the configured values back to the home ones. A fading group stops taking
        // input as soon as the call returns, and takes it again once the fade has ended.
        element.Animate(AnimationTargetValueType.Target);
        Assert.False(group.Interactable);
        loop.Run(0.3);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(1, group.Alpha, 3);
        Assert.True(group.Interactable);
        Assert.Equal(1, image.Color.G, 3);
    }

    [Fact]
    public void Full_duration_adds_joined_entries_and_a_show_waits_for_the_longest_finite_entry()
    {
        using var loop = new TestLoop();
        var item = loop.Scene.Create("Item");
        var a = loop.Scene.Create("A");
        var b = loop.Scene.Create("B");
        // Both entries last 1 s and play together, yet FullDuration is their sum, 2, and not the 1
        // s that passes on the clock.
        var joined = Element(a, Scale(a, 2, 1), Scale(a, 2, 1, join: JoinType.Join));
        Assert.Equal(2f, joined.FullDuration);

        var sequence = item.Add<DynamicElementsSequence>();
        sequence.showDelay = 0.1f;
        // The first entry decides the wait: 0.1 show delay + 0.2 entry delay + 2 loops of (0.3 +
        // 0.2) = 1.3 s. The second loops without end (-1), so it must not count, or shown would
        // never be raised.
        sequence.showDynamicElementDelays =
        [
            new DynamicElementDelay { animationTween = Element(b, Scale(b, 2, 0.2f, delay: 0.3f)), delay = 0.2f, loops = 2 },
            new DynamicElementDelay { animationTween = joined, delay = 0, loops = -1 },
        ];
        var shownAt = -1.0;
        var clock = 0.0;
        sequence.OnUiItemShown += () => shownAt = clock;

        sequence.PlayShowTransition();
        // The limit of 3 s ends the loop when the event never comes; shownAt then stays -1 and the
        // assertion fails instead of the test hanging.
        while (shownAt < 0 && clock < 3)
        {
            loop.Frames();
            clock += TestLoop.FrameSeconds;
        }

        // The clock advances after the frame, so the recorded time trails by one frame; comparing
        // to one decimal absorbs that.
        Assert.Equal(1.3, shownAt, 1);
    }

    [Fact]
    public void With_the_fade_and_no_lists_shown_is_raised_after_the_fade_time_by_both_the_fade_and_the_delay()
    {
        using var loop = new TestLoop();
        var item = loop.Scene.Create("Item");
        var sequence = item.Add<DynamicElementsSequence>();
        sequence.canUseFade = true;
        sequence.fadeTime = 0.4f;
        sequence.canvasGroup = item.Add<CanvasGroup>();
        sequence.canvasGroup.Alpha = 0;
        var shown = 0;
        sequence.OnUiItemShown += () => shown++;

        sequence.PlayShowTransition();
        loop.Run(0.3);
        Assert.Equal(0, shown);
        loop.Run(0.3);
        // Two is the expected count: the finished fade raises the event once and the elapsed delay
        // raises it again. Listeners therefore have to tolerate a repeated call.
        Assert.Equal(2, shown);
        Assert.Equal(1, sequence.canvasGroup.Alpha, 3);
    }

    [Fact]
    public void An_element_in_both_the_show_and_the_hide_list_plays_its_hide_to_the_end()
    {
        using var loop = new TestLoop();
        var item = loop.Scene.Create("Item");
        var badge = loop.Scene.Create("Badge");
        var element = Element(badge, Scale(badge, 0, 0.3f));
        var sequence = item.Add<DynamicElementsSequence>();
        // The same element instance goes into both lists, so show and hide compete for its one
        // TweensSequence.
        sequence.showDynamicElementDelays = [new DynamicElementDelay { animationTween = element, loops = 1 }];
        sequence.hideDynamicElementDelays = [new DynamicElementDelay { animationTween = element, loops = 1 }];
        sequence.PlayShowTransition();
        loop.Run(0.5);
        var hidden = 0;
        sequence.OnUiItemHidden += () => hidden++;

        sequence.PlayHideTransition();
        loop.Frames();
        // One frame into the hide the tween must still be running, which proves that ending the
        // show did not stop the tween the hide had just started.
        Assert.True(element.TweensSequence.IsActive);
        loop.Run(0.5);

        // The hide played from its start value back home to full scale, and hidden came once.
        Assert.Equal(1, badge.LocalScale.X, 3);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_factor_animation_plays_both_ways_and_screen_animations_refuse_a_second_show()
    {
        using var loop = new TestLoop();
        var values = new List<float>();
        var factor = new FactorAnimation { beginValue = 2, endValue = 4, duration = 0.2f };
        var done = 0;
        // Reversed, the factor runs from endValue 4 to beginValue 2. The first value arrives
        // during Play itself, since values[0] is read before any frame.
        factor.Play(values.Add, this, () => done++, isReversed: true);
        Assert.Equal(4, values[0]);
        loop.Run(0.4);
        Assert.Equal(2, values[^1], 3);
        Assert.Equal(1, done);

        // SetupData takes over the duration and both ends, while the loop flag set here beforehand
        // survives the call.
        var copy = new FactorAnimation { loop = true };
        copy.SetupData(factor);
        Assert.Equal((0.2f, 2f, 4f, true), (copy.duration, copy.beginValue, copy.endValue, copy.loop));

        var animations = loop.Scene.Create("Screen").Add<ScreenAnimations>();
        var finished = new List<ScreenAnimations>();
        // Show stays pending until the animator callback reports its end, so a second call in
        // between throws. The callback is invoked by hand here; it returns the state to None,
        // after which Show is accepted again, even with a null listener.
        animations.Show(finished.Add);
        Assert.Throws<InvalidOperationException>(() => animations.Show(finished.Add));
        animations.Animator_OnShow_Internal();
        Assert.Equal([animations], finished);
        Assert.Equal(ScreenAnimations.State.None, animations.CurrentState);
        animations.Show(null);
    }
}
