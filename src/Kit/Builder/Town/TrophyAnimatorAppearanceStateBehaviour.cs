using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>Sits on a trophy's appearance state and reports when the animator leaves it.</summary>
public class TrophyAnimatorAppearanceStateBehaviour : StateBehaviour
{
    public event Action? Exit;

    protected override void OnStateExit(Animator animator, AnimatorState state)
    {
        Exit?.Invoke();
        base.OnStateExit(animator, state);
    }
}
