using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// Sits on the room's states that end a hit's slot animation and tells, process-wide, when the animator leaves
/// one of them.
/// </summary>
public sealed class PowerMeterBehaviour : StateBehaviour
{
    public static event Action? OnAnimationEnded;

    protected override void OnStateExit(Animator animator, AnimatorState state)
    {
        base.OnStateExit(animator, state);
        OnAnimationEnded?.Invoke();
    }
}
