/*
 * Builds one animator controller on first use and hands that same instance to all callers, so a
 * change made to it reaches each of them. Two triggers, accepted from any state, drive it: show
 * grows and tilts the object, hide shrinks it and then switches it off.
 */
using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Content.Screens;

/// <summary>How a praise word moves: it springs up from small with a wobble, and on hide shrinks away and is gone.</summary>
public static class PraiseMotion
{
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().Trigger("show").Trigger("hide");
        var grow = new Curve(new Keyframe(0, 0.2f, 0, 6), new Keyframe(0.18f, 1.15f), new Keyframe(0.3f, 0.95f), new Keyframe(0.4f, 1));
        var tilt = new Curve(new Keyframe(0, -8), new Keyframe(0.2f, 4), new Keyframe(0.4f, 0));
        var shrink = Curve.EaseInOut(0, 1, 0.22f, 0);
        controller.State("idle");
        controller.State("show", new Clip("praise show", 0.4f).Scale("", grow).Rotation("", z: tilt));
        // The switch-off at 0.23 s comes after the shrink reaches zero at 0.22 s, yet inside the
        // 0.24 s clip.
        controller.State("hide", new Clip("praise hide", 0.24f).Scale("", shrink).Active("", (0.23f, false)));
        controller.DefaultState = "idle";
        controller.FromAny().To("show").OnTrigger("show");
        controller.FromAny().To("hide").OnTrigger("hide");
        return controller;
    }
}
