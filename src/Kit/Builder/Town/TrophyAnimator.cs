/*
 * Fires named triggers on the animator found under the trophy and passes on the end of its
 * appearance states. OnCreated caches the animator and its state behaviours, the enable and
 * disable callbacks subscribe to them and unsubscribe, and an exit then surfaces as AppearanceExit
 * with this component as the argument. A trophy without an animator gets an empty behaviour list,
 * so enabling it does nothing, while the Run methods throw.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>Drives a trophy's appearance and idle animations and reports the end of its appearance.</summary>
public class TrophyAnimator : Component
{
    public static readonly int AppearanceToFloatTrigger = Animator.Id("AppearanceToFloat");
    public static readonly int AppearanceToIdleTrigger = Animator.Id("AppearanceToIdle");
    public static readonly int IdleTrigger = Animator.Id("Idle");

    private Animator? trophyAnimator;
    private List<TrophyAnimatorAppearanceStateBehaviour> appearanceStateBehaviours = [];

    public event Action<TrophyAnimator>? AppearanceExit;

    protected override void OnCreated()
    {
        trophyAnimator = Owner.FindInChildren<Animator>(includeInactive: true);
        appearanceStateBehaviours = trophyAnimator?.GetBehaviours<TrophyAnimatorAppearanceStateBehaviour>() ?? [];
    }

    protected override void OnEnabled()
    {
        foreach (var behaviour in appearanceStateBehaviours)
            behaviour.Exit += OnAppearanceStateExit;
    }

    protected override void OnDisabled()
    {
        foreach (var behaviour in appearanceStateBehaviours)
            behaviour.Exit -= OnAppearanceStateExit;
    }

    public void RunAppearanceToFloat() => Animator.SetTrigger(AppearanceToFloatTrigger);

    public void RunAppearanceToIdle() => Animator.SetTrigger(AppearanceToIdleTrigger);

    /// <summary>Goes to the idle pose within this frame.</summary>
    public void RunIdle()
    {
        // The trigger must be set before the evaluation with a zero time step, which lets the
        // animator act on it at once instead of at its next regular update.
        Animator.SetTrigger(IdleTrigger);
        Animator.Evaluate(0);
    }

    private Animator Animator => trophyAnimator ?? throw new InvalidOperationException($"The trophy '{Owner.Name}' has no animator.");

    private void OnAppearanceStateExit() => AppearanceExit?.Invoke(this);
}
