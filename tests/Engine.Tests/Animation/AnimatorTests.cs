/*
 * Tests the animator's state machine: triggers, bools, any-state transitions, playing by name, and
 * the notices given to state behaviours. Most tests build the small panel controller, put an
 * animator using it into a test loop's scene, then advance it by frames, by seconds or by direct
 * evaluation. The recording behaviours keep the enter and exit notices in order, and the panel's
 * scale shows which clip was applied and how far it had run.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Animation;

[Collection(SharedEngineState.Name)]
public sealed class AnimatorTests
{
    /// <summary>
    /// Keeps the notices as text in the order they arrive, so a test can compare the whole history
    /// and catch a doubled or missing one. The empty subclasses only give the behaviours distinct
    /// types to be looked up by.
    /// </summary>
    private abstract class Recording : StateBehaviour
    {
        public readonly List<string> Notices = [];

        protected internal override void OnStateEnter(Animator animator, AnimatorState state) => Notices.Add("enter " + state.Name);

        protected internal override void OnStateExit(Animator animator, AnimatorState state) => Notices.Add("exit " + state.Name);
    }

    private sealed class ShowBehaviour : Recording;

    private sealed class HideBehaviour : Recording;

    // Leaves for "shown" from inside its own exit notice, as a screen that jumps ahead might.
    private sealed class JumpingBehaviour : Recording
    {
        protected internal override void OnStateExit(Animator animator, AnimatorState state)
        {
            // The notice is recorded before the jump, so a second exit call caused by the jump
            // would show up as a second entry.
            base.OnStateExit(animator, state);
            animator.Play("shown");
        }
    }

    // The panel's show: a half-second scale from 0 to 1; hidden shows it at scale 0.
    private static AnimatorController Panel()
    {
        // The states form a ring: hidden, show, shown, hide and back to hidden. Two steps wait for
        // a trigger and two follow by themselves when the state has finished. The first state
        // added, hidden, is the one an animator starts in.
        var c = new AnimatorController();
        c.State("hidden", new Clip("idle").Scale("", Curve.Constant(0)));
        c.State("show", new Clip("show").Scale("", Curve.Linear(0, 0, 0.5f, 1))).Behaviour<ShowBehaviour>();
        c.State("shown", new Clip("still").Scale("", Curve.Constant(1)));
        // With no clip there is nothing to wait for, so this state is entered and left within one
        // step.
        c.State("hide").Behaviour<HideBehaviour>();
        c.From("hidden").To("show").OnTrigger("show");
        c.From("show").To("shown").AfterExit();
        c.From("shown").To("hide").OnTrigger("hide");
        c.From("hide").To("hidden").AfterExit();
        return c;
    }

    private static (SceneObject Panel, Animator Animator) Make(TestLoop test, AnimatorController controller, bool active = true)
    {
        var panel = new SceneObject("panel");
        // Activity and controller are set before the panel joins the scene, because joining while
        // active starts the animator at once: callers read its first state and scale without
        // running a frame.
        panel.SetActive(active);
        var animator = panel.Add<Animator>();
        animator.Controller = controller;
        test.Scene.Add(panel);
        return (panel, animator);
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_each_exit_is_told_once()
    {
        using var test = new TestLoop();
        var (panel, animator) = Make(test, Panel(), active: false);
        var show = animator.GetBehaviour<ShowBehaviour>()!;
        var hide = animator.GetBehaviour<HideBehaviour>()!;

        // Set while inactive, and "hide" before any state can use it: both are kept.
        animator.SetTrigger("hide");
        // The order matters: hide is set first although show must be taken first, so the test sees
        // that a trigger is held until a state can use it, whatever the order of setting.
        animator.SetTrigger("show");
        test.Frames();
        Assert.True(animator.IsTriggerSet("show"));
        panel.SetActive(true);
        // Activation alone enters the first state; the waiting show trigger is taken only by the
        // next frame.
        Assert.Equal("hidden", animator.CurrentState!.Name);

        test.Frames();
        Assert.Equal("show", animator.CurrentState!.Name);
        Assert.False(animator.IsTriggerSet("show"));
        Assert.True(animator.IsTriggerSet("hide"));
        Assert.Equal(["enter show"], show.Notices);

        // One second outlasts the half-second show clip, so the panel passes through shown.
        test.Run(1);
        Assert.Equal(["enter show", "exit show"], show.Notices);
        // "shown" took the kept "hide" at once; "hide" has no clip, so it went back to "hidden" in the same step.
        Assert.Equal(["enter hide", "exit hide"], hide.Notices);
        Assert.Equal("hidden", animator.CurrentState!.Name);
        Assert.False(animator.IsTriggerSet("hide"));

        // Another second in hidden must add no notices, since both triggers have been used up.
        test.Run(1);
        Assert.Equal(2, show.Notices.Count);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
    }

    [Fact]
    public void Zero_time_evaluation_takes_a_trigger_and_applies_the_first_frame_at_once()
    {
        using var test = new TestLoop();
        var c = Panel();
        // Asking for an existing state returns it, so this replaces its clip. Starting at 0.2
        // instead of 0 makes the clip's first frame distinguishable from the hidden scale.
        c.State("show").Clip = new Clip("show").Scale("", Curve.Linear(0, 0.2f, 0.5f, 1));
        var (panel, animator) = Make(test, c);
        Assert.Equal(Vector3.Zero, panel.LocalScale);

        animator.SetTrigger("show");
        animator.Evaluate(0);
        Assert.Equal("show", animator.CurrentState!.Name);
        Assert.Equal(new Vector3(0.2f), panel.LocalScale);
        Assert.Equal(["enter show"], animator.GetBehaviour<ShowBehaviour>()!.Notices);

        // A quarter second is half of the clip, so the scale is 0.2 + 0.8 × 0.5 = 0.6.
        animator.Evaluate(0.25f);
        Assert.Equal(0.6f, panel.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(true, "shown")]
    [InlineData(false, "hidden")]
    public void Enabling_again_restarts_unless_told_to_keep_its_state(bool keep, string expected)
    {
        using var test = new TestLoop();
        var (panel, animator) = Make(test, Panel());
        // When true, the animator resumes in shown at scale 1; when false, it starts over in
        // hidden at scale 0.
        animator.KeepStateOnDisable = keep;
        animator.SetTrigger("show");
        test.Run(1);
        Assert.Equal("shown", animator.CurrentState!.Name);

        panel.SetActive(false);
        test.Frames();
        panel.SetActive(true);
        // Checked before a frame has run and again after one, so that neither enabling nor the
        // first update may change the state unexpectedly.
        Assert.Equal(expected, animator.CurrentState!.Name);
        test.Frames();
        Assert.Equal(expected, animator.CurrentState!.Name);
        Assert.Equal(keep ? Vector3.One : Vector3.Zero, panel.LocalScale);
    }

    [Fact]
    public void Bools_any_state_transitions_and_play_by_name()
    {
        using var test = new TestLoop();
        var c = new AnimatorController();
        c.Bool("IsSelected").Trigger("Reset");
        c.State("idle");
        c.State("selected").Behaviour<ShowBehaviour>();
        c.From("idle").To("selected").When("IsSelected");
        c.From("selected").To("idle").When("IsSelected", false);
        c.FromAny().To("idle").OnTrigger("Reset");
        var (_, animator) = Make(test, c);
        var notices = animator.GetBehaviour<ShowBehaviour>()!.Notices;

        // Only the trigger is listed; the bool declared beside it is not.
        Assert.Equal(["Reset"], animator.Triggers);
        // The bool is set by id here and by name further down, and both must reach the same
        // parameter.
        animator.SetBool(Animator.Id("IsSelected"), true);
        // Three frames with the bool still true must give a single enter notice.
        test.Frames(3);
        Assert.Equal("selected", animator.CurrentState!.Name);
        Assert.Equal(["enter selected"], notices);

        animator.SetTrigger("Reset");
        // Now both the any-state transition and the bool's own transition lead to idle, yet only
        // one exit may be told.
        animator.SetBool("IsSelected", false);
        test.Frames();
        Assert.Equal(["enter selected", "exit selected"], notices);
        Assert.Equal("idle", animator.CurrentState!.Name);

        // The any-state transition does not leave its own target, so the trigger waits.
        animator.SetTrigger("Reset");
        test.Frames(2);
        Assert.True(animator.IsTriggerSet("Reset"));
        // Clears the trigger that was left waiting, so it cannot act on the states played next.
        animator.ResetTrigger("Reset");

        // Play switches at once and tells its notices without a frame, so the bool's transitions
        // have no chance to step in between these calls.
        animator.Play("selected");
        animator.SetBool("IsSelected", true);
        animator.Play("idle");
        Assert.Equal(["enter selected", "exit selected", "enter selected", "exit selected"], notices);
        // An unknown name is reported as a warning and does not throw.
        animator.Play("nowhere");
        Assert.Contains(test.Logged, e => e is { Level: LogLevel.Warning } && e.Message.Contains("nowhere", StringComparison.Ordinal));

        // A state added to a controller already running joins with its behaviours.
        c.State("late").Behaviour<HideBehaviour>();
        animator.Play("late");
        Assert.Equal(["enter late"], animator.GetBehaviour<HideBehaviour>()!.Notices);
    }

    [Fact]
    public void A_behaviour_that_plays_another_state_from_its_exit_is_told_once()
    {
        using var test = new TestLoop();
        var c = Panel();
        // The show state now carries two behaviours, the panel's own and the jumping one.
        c.State("show").Behaviour<JumpingBehaviour>();
        var (panel, animator) = Make(test, c);
        var jumper = animator.GetBehaviour<JumpingBehaviour>()!;

        animator.SetTrigger("show");
        animator.Evaluate(0);
        // Leaving show for hidden triggers the jump to shown from within the exit notice. The
        // inner call wins: the animator ends in shown at scale 1, and show is not told of its exit
        // again.
        animator.Play("hidden");
        Assert.Equal(["enter show", "exit show"], jumper.Notices);
        Assert.Equal("shown", animator.CurrentState!.Name);
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void Unknown_triggers_and_animators_without_a_controller_are_harmless()
    {
        using var test = new TestLoop();
        var (_, animator) = Make(test, Panel());
        animator.SetTrigger("spin");
        animator.SetTrigger("spin");
        // The name belongs to a trigger, not a bool; the call must not throw.
        animator.SetBool("show", true);
        // Two uses of the unknown name must leave exactly one log entry that quotes it.
        Assert.Single(test.Logged, e => e.Message.Contains("'spin'", StringComparison.Ordinal));

        // With no controller, the calls do nothing: there is no state, the trigger list is empty,
        // and a frame raises no exception.
        var bare = test.Scene.Create("bare").Add<Animator>();
        bare.SetTrigger("show");
        bare.Evaluate(0);
        test.Frames();
        Assert.Null(bare.CurrentState);
        Assert.Empty(bare.Triggers);
        Assert.Empty(test.Exceptions);
    }

    [Fact]
    public void Each_animator_has_its_own_behaviours_and_copies_get_their_own()
    {
        using var test = new TestLoop();
        var c = Panel();
        // Gives the controller a second behaviour of this type, on another state, so the lookup of
        // all of them finds two.
        c.State("shown").Behaviour<ShowBehaviour>();
        var (panel, first) = Make(test, c);
        var second = panel.Clone(scene: test.Scene).Get<Animator>()!;

        // The copy shares the controller, which only describes the states, but gets behaviour
        // instances of its own. Otherwise one animator's notices would end up in another's list.
        Assert.Same(c, second.Controller);
        Assert.Equal(2, first.GetBehaviours<ShowBehaviour>().Count);
        Assert.NotSame(first.GetBehaviour<ShowBehaviour>(), second.GetBehaviour<ShowBehaviour>());
        Assert.Same(first, first.GetBehaviour<ShowBehaviour>()!.Animator);

        // Only the first animator is triggered, so the copy must stay in hidden with no notices.
        first.SetTrigger("show");
        test.Frames();
        Assert.Equal("show", first.CurrentState!.Name);
        Assert.Equal("hidden", second.CurrentState!.Name);
        Assert.Empty(second.GetBehaviour<ShowBehaviour>()!.Notices);
    }

    [Fact]
    public void Setting_and_resetting_by_id_allocates_nothing()
    {
        using var test = new TestLoop();
        var (_, animator) = Make(test, Panel());
        var show = Animator.Id("show");
        // One round before measuring keeps first-use costs out of the count.
        animator.SetTrigger(show);
        animator.ResetTrigger(show);

        // The counter covers this thread alone, so allocations made by others do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            animator.SetTrigger(show);
            animator.ResetTrigger(show);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the trigger still works after the loop, so the zero does not come from calls
        // that did nothing.
        animator.SetTrigger(show);
        Assert.True(animator.IsTriggerSet("show"));
    }
}
