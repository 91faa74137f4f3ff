/*
 * Builds the two state machines that the event counters run on: one for the whole counter, one for
 * its cup. Code drives them only by trigger names, so "show", "hide", "bounce" and "Collected"
 * must match what the callers set. The clips use the empty path, which is the animated object
 * itself, and the counter's clips need a CanvasGroup there for the alpha.
 */
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>The animations of the event counters: the counter pops in, bounces when an item lands and sinks away; its cup cheers once the goal is met.</summary>
public static class CounterMotion
{
    public static AnimatorController Counter()
    {
        var c = new AnimatorController();
        c.Trigger("show").Trigger("hide").Trigger("bounce");
        c.State("Hidden", Still("counter hidden", 0, 0.6f));
        // Starts at Hidden's alpha 0 and scale 0.6 and ends at Shown's scale 1, so neither change
        // of state makes a jump.
        c.State("Show", new Clip("counter show", 0.35f).Float<CanvasGroup>("", Curves.Keys((0, 0), (0.2f, 1)), SetAlpha).Scale("", Curves.Keys((0, 0.6f), (0.22f, 1.06f), (0.35f, 1))));
        c.State("Shown", Still("counter shown", 1, 1));
        c.State("Bounce", new Clip("counter bounce", 0.45f).Float<CanvasGroup>("", Curve.Constant(1), SetAlpha).Scale("", Curves.Keys((0, 1), (0.12f, 1.12f), (0.26f, 0.96f), (0.45f, 1))));
        c.State("Hide", new Clip("counter hide", 0.25f).Float<CanvasGroup>("", Curves.Keys((0, 1), (0.25f, 0)), SetAlpha).Scale("", Curves.Keys((0, 1), (0.25f, 0.85f))));
        c.DefaultState = "Hidden";
        c.From("Hidden").To("Show").OnTrigger("show");
        c.From("Show").To("Shown").AfterExit();
        // Only Shown leads to Bounce, so the pop-in plays to its end before a bounce can start.
        c.From("Shown").To("Bounce").OnTrigger("bounce");
        c.From("Bounce").To("Shown").AfterExit();
        foreach (var state in (string[])["Show", "Shown", "Bounce"])
            c.From(state).To("Hide").OnTrigger("hide");
        // Hide ends at scale 0.85 and Hidden holds 0.6, but the alpha is 0 by then, so the step is
        // not seen.
        c.From("Hide").To("Hidden").AfterExit();
        c.From("Hide").To("Show").OnTrigger("show");
        return c;
    }

    public static AnimatorController Cup()
    {
        var c = new AnimatorController();
        c.Trigger("Collected");
        // The cup rests for 2.2 of the 3 seconds, then rocks 7 degrees each way.
        c.State("Idle", new Clip("cup idle", 3f, loop: true).Rotation("", null, null, Curves.Keys((0, 0), (2.2f, 0), (2.35f, -7), (2.5f, 7), (2.65f, 0), (3, 0))).Scale("", Curve.Constant(1)), loop: true);
        // Ends at scale 1.1, where Won begins, and at 360 degrees, which looks the same as Won's
        // 0.
        c.State("Collected", new Clip("cup collected", 0.7f).Scale("", Curves.Keys((0, 1), (0.2f, 1.4f), (0.4f, 0.9f), (0.55f, 1.15f), (0.7f, 1.1f))).Rotation("", null, null, Curves.Keys((0, 0), (0.35f, 360), (0.7f, 360))));
        c.State("Won", new Clip("cup won", 1.2f, loop: true).Scale("", Curves.Keys((0, 1.1f), (0.6f, 1.18f), (1.2f, 1.1f))).Rotation("", null, null, Curve.Constant(0)), loop: true);
        c.DefaultState = "Idle";
        c.From("Idle").To("Collected").OnTrigger("Collected");
        // No transition leaves Won, so the cup goes on pulsing once the goal is met.
        c.From("Collected").To("Won").AfterExit();
        return c;
    }

    private static Clip Still(string name, float alpha, float scale) =>
        new Clip(name, 0.1f).Float<CanvasGroup>("", Curve.Constant(alpha), SetAlpha).Scale("", Curve.Constant(scale));

    private static void SetAlpha(CanvasGroup group, float alpha) => group.Alpha = alpha;
}
