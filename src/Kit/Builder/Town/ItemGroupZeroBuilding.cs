/*
 * Runs a construction site as a small state machine that switches its objects, fires animation
 * triggers and times the destruction. SetState applies a state's visuals and restarts the clock;
 * OnFrame advances the clock and, once a time limit is passed, moves Destroying on to Invisible
 * and calls back. Destroying is the one state with a limit, so the others last until the next
 * SetState.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The construction site of a building not bought yet; it plays its destruction for a set time and then goes.</summary>
public class ItemGroupZeroBuilding : Component
{
    public float destroyingTime = 1;
    public SceneObject? ZeroObjects;
    public Animator? animator;
    public string IdleAnimationTrigger = "";
    public string DestroyingAnimationTrigger = "";
    public List<SceneObject>? objectsActivatedOnDestroying;
    /// <summary>
    /// Time limit of the current state in seconds; null means it never runs out.
    /// </summary>
    private float? availableStateTime;
    private float elapsedStateTime;
    private State currentState;
    private Action? onFinished;

    public enum State
    {
        None = 0,
        Invisible = 1,
        Visible = 2,
        Destroying = 3,
    }

    public State CurrentState => currentState;

    /// <summary>Moves to <paramref name="newState"/>; the callback is kept even when the state does not change.</summary>
    public void SetState(State newState, Action? onFinished)
    {
        // Stored before the early return, so a repeated PlayDestroying swaps the callback without
        // restarting the clock, and passing null drops a pending one.
        this.onFinished = onFinished;
        if (newState == currentState)
            return;
        switch (newState)
        {
            case State.Invisible:
                ZeroObjects?.SetActive(false);
                availableStateTime = null;
                SetDestroyingObjectsActive(false);
                break;
            case State.Destroying:
                ZeroObjects?.SetActive(true);
                availableStateTime = destroyingTime;
                SetTrigger(DestroyingAnimationTrigger);
                SetDestroyingObjectsActive(true);
                break;
            case State.Visible:
                ZeroObjects?.SetActive(true);
                availableStateTime = null;
                SetTrigger(IdleAnimationTrigger);
                SetDestroyingObjectsActive(false);
                break;
        }
        elapsedStateTime = 0;
        currentState = newState;
    }

    public void PlayDestroying(Action? onFinishCallback) => SetState(State.Destroying, onFinishCallback);

    protected override void OnFrame()
    {
        elapsedStateTime += Time.Delta;
        // The limit must be exceeded: with 1 second, an elapsed time of exactly 1 waits for
        // another frame.
        if (availableStateTime is not { } limit || limit >= elapsedStateTime)
            return;
        // Read first because SetState(Invisible, null) clears the field. The callback then runs
        // with the site already hidden, and may itself call SetState.
        var callback = onFinished;
        if (currentState == State.Destroying)
            SetState(State.Invisible, null);
        callback?.Invoke();
    }

    protected override void OnDestroyed()
    {
        currentState = State.None;
        onFinished = null;
    }

    private void SetTrigger(string trigger)
    {
        if (!string.IsNullOrEmpty(trigger) && animator != null)
            animator.SetTrigger(trigger);
    }

    private void SetDestroyingObjectsActive(bool active)
    {
        if (objectsActivatedOnDestroying == null)
            return;
        foreach (var obj in objectsActivatedOnDestroying)
            obj.SetActive(active);
    }
}
