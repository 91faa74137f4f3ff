using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>
/// Shows and hides a builder panel through its animator's triggers; the animations' closing events hand the panel
/// back to whoever asked.
/// </summary>
public class ScreenAnimations : Component
{
    public Animator? screenAnimator;
    public string showTrigger = "";
    public string hideTrigger = "";
    private State state;
    private Action<ScreenAnimations>? actionCallback;

    public enum State
    {
        None = 0,
        Showing = 1,
        Hiding = 2,
    }

    public State CurrentState => state;

    public void Show(Action<ScreenAnimations>? callback) => Start(State.Showing, showTrigger, callback);

    public void Hide(Action<ScreenAnimations>? callback) => Start(State.Hiding, hideTrigger, callback);

    /// <summary>Called by the event at the end of the show animation.</summary>
    public void Animator_OnShow_Internal() => Finish();

    /// <summary>Called by the event at the end of the hide animation.</summary>
    public void Animator_OnHide_Internal() => Finish();

    /// <summary>The names of the animator's triggers, to choose the show and hide triggers from.</summary>
    public IReadOnlyList<string>? GetTriggers() => screenAnimator?.Triggers;

    private void Start(State next, string trigger, Action<ScreenAnimations>? callback)
    {
        if (state == next)
            throw new InvalidOperationException($"The panel '{Owner.Name}' is {next} already.");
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
