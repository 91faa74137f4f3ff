using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The animator that shows and hides the game's result and menu screens: the screen fades in as its panel pops
/// past its size and settles; it leaves with a short fade while the panel sinks a little.
/// </summary>
public static class ScreenAnimator
{
    public const float ShowSeconds = 0.42f;
    public const float HideSeconds = 0.22f;

    /// <summary>The child of the screen's root that pops and sinks.</summary>
    public const string PanelPath = "Content";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>Gives <paramref name="item"/> an animator with the show and hide states on its own object.</summary>
    public static void Attach<T>(UiBaseItem<T> item) where T : class
    {
        var animator = item.Owner.Add<Animator>();
        animator.Controller = Shared.Value;
        item.animator = animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().Trigger("show").Trigger("hide");
        var popIn = new Curve(new Keyframe(0, 0.72f, 0, 3.4f), new Keyframe(ShowSeconds * 0.62f, 1.05f), new Keyframe(ShowSeconds, 1));
        var show = new Clip("screen show", ShowSeconds)
            .Float<CanvasGroup>("", Curve.EaseInOut(0, 0, ShowSeconds * 0.5f, 1), static (group, alpha) => group.Alpha = alpha)
            .Scale(PanelPath, popIn);
        var hide = new Clip("screen hide", HideSeconds)
            .Float<CanvasGroup>("", Curve.EaseInOut(0, 1, HideSeconds, 0), static (group, alpha) => group.Alpha = alpha)
            .Scale(PanelPath, Curve.EaseInOut(0, 1, HideSeconds, 0.92f));
        var rest = new Clip("screen rest", 0.01f)
            .Float<CanvasGroup>("", Curve.Constant(1), static (group, alpha) => group.Alpha = alpha)
            .Scale(PanelPath, Curve.Constant(1));
        controller.State("hidden");
        controller.State("showing", show).Behaviour<UiItemShowStateMachineBehaviour>();
        controller.State("shown", rest, loop: true);
        controller.State("hiding", hide).Behaviour<UiItemHideStateMachineBehaviour>();
        controller.DefaultState = "hidden";
        controller.FromAny().To("showing").OnTrigger("show");
        controller.From("showing").To("shown").AfterExit();
        controller.FromAny().To("hiding").OnTrigger("hide");
        controller.From("hiding").To("hidden").AfterExit();
        return controller;
    }
}
