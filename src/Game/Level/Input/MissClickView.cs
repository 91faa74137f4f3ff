/*
 * Switches its own object on and off and restarts the marker animation; how long it stays is up to
 * MissClickPresenter.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Input;

/// <summary>The short-lived marker where a tap found nothing.</summary>
public sealed class MissClickView : Component
{
    public static readonly int ShowTriggerId = Animator.Id("show");

    public Animator? animator;

    public void Initialize() => Hide();

    public void Show()
    {
        Owner.SetActive(true);
        // Without a controller the marker still appears, just without its animation.
        if (animator is not { Controller: not null })
            return;
        animator.ResetTrigger(ShowTriggerId);
        animator.SetTrigger(ShowTriggerId);
    }

    public void Hide() => Owner.SetActive(false);
}
