using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>
/// Drives an animator with a show and a hide trigger; animation events at the end of the show and hide clips call
/// <see cref="Animator_OnShow_Internal"/> and <see cref="Animator_OnHide_Internal"/>, which hand back to the caller.
/// </summary>
public class ScreenAnimations : Component
{
    public enum State
    {
        None = 0,
        Showing = 1,
        Hiding = 2,
    }

    public Animator? screenAnimator;
    public string showTrigger = "show";
    public string hideTrigger = "hide";

    [NotCopied]
    protected State state;

    [NotCopied]
    protected Action<ScreenAnimations>? actionCallback;

    public State CurrentState => state;

    /// <summary>The names of the animator's triggers, in its order.</summary>
    public virtual IReadOnlyList<string> Triggers => screenAnimator?.Triggers ?? [];

    public virtual void Show(Action<ScreenAnimations>? callback) => Start(State.Showing, showTrigger, callback);

    public virtual void Hide(Action<ScreenAnimations>? callback) => Start(State.Hiding, hideTrigger, callback);

    public virtual void Animator_OnShow_Internal() => Finish();

    public virtual void Animator_OnHide_Internal() => Finish();

    private void Start(State next, string trigger, Action<ScreenAnimations>? callback)
    {
        if (state == next)
            throw new InvalidOperationException();
        state = next;
        actionCallback = callback;
        if (screenAnimator == null)
            return;
        screenAnimator.SetTrigger(trigger);
        screenAnimator.Evaluate(0);
    }

    private void Finish()
    {
        var callback = actionCallback;
        state = State.None;
        actionCallback = null;
        callback?.Invoke(this);
    }
}
