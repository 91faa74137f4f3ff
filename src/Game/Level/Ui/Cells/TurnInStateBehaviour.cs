using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>Sits on a cell's turn state and tells when the animator leaves it.</summary>
public sealed class TurnInStateBehaviour : StateBehaviour
{
    public event Action? OnExitState;

    protected override void OnStateExit(Animator animator, AnimatorState state) => OnExitState?.Invoke();
}
