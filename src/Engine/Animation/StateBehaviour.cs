namespace BrindleHollow.Engine.Animation;

/// <summary>
/// Code attached to a state of an animator controller. Each animator makes its own instance for each state that
/// names the class, and tells it when that state is entered and left; <see cref="Animator.GetBehaviour{T}"/>
/// finds it by class.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>The animator this instance belongs to.</summary>
    public Animator Animator { get; internal set; } = null!;

    /// <summary>The state this instance is attached to.</summary>
    public AnimatorState State { get; internal set; } = null!;

    /// <summary>Runs when the animator enters the state, after its first frame has been applied.</summary>
    protected internal virtual void OnStateEnter(Animator animator, AnimatorState state) { }

    /// <summary>Runs once each time the animator leaves the state, by a transition or by playing another state.</summary>
    protected internal virtual void OnStateExit(Animator animator, AnimatorState state) { }
}
