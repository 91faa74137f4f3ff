/*
 * Shows a tutorial message in a bubble and points a finger at a position. ShowCloudText activates
 * the bubble, writes the message, fires the show trigger and schedules HideCloudText; the finger
 * has no timer and stays until it is hidden by a call. The scheduled hide carries this presenter
 * as its tween id, which is how Deinitialize cancels it.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>The tutorial's speech bubble, which leaves by itself after a while, and its pointing finger.</summary>
public sealed class TutorialPresenter : Component
{
    public static readonly int ShowTriggerId = Animator.Id("show");
    public static readonly int HideTriggerId = Animator.Id("hide");

    public SceneObject? cloudText;
    public SceneObject? fingerPointer;
    public Animator? animator;

    /// <summary>Seconds of real time the bubble stays.</summary>
    public float hideDelay = 10;
    public WorldText? bubbleText;

    public void Initialize() => HideAll();

    public void Deinitialize()
    {
        HideAll();
        // Without this, a pending timed hide would still run after the tutorial has been shut
        // down.
        Tween.Kill(this);
    }

    public void ShowCloudText(string message)
    {
        cloudText?.SetActive(true);
        bubbleText?.Text = message;
        Trigger(ShowTriggerId);
        Tween.DelayedCall(hideDelay, HideCloudText).SetId(this);
    }

    public void HideCloudText()
    {
        Trigger(HideTriggerId);
        cloudText?.SetActive(false);
    }

    public void ShowFingerPointer(Vector3 position)
    {
        if (fingerPointer == null)
            return;
        fingerPointer.SetActive(true);
        fingerPointer.Position = position;
    }

    public void HideFingerPointer() => fingerPointer?.SetActive(false);

    private void Trigger(int id)
    {
        // The trigger is skipped when there is no animator or it has no controller, and the bubble
        // still shows and hides.
        if (animator is { Controller: not null })
            animator.SetTrigger(id);
    }

    private void HideAll()
    {
        cloudText?.SetActive(false);
        fingerPointer?.SetActive(false);
    }
}
