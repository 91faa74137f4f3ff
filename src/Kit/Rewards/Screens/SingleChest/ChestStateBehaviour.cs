using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Kit.Rewards.Screens.SingleChest;

/// <summary>Tells when the chest's animator leaves the state that carries it, its appearance.</summary>
public sealed class ChestStateBehaviour : StateBehaviour
{
    public event Action? OnExit;

    protected override void OnStateExit(Animator animator, AnimatorState state)
    {
        OnExit?.Invoke();
        base.OnStateExit(animator, state);
    }
}
