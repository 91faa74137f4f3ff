using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Marks an item's hide state in its animator: entering it is the hide step, leaving it the hidden step.</summary>
public sealed class UiItemHideStateMachineBehaviour : StateBehaviour
{
    public event Action? OnUiItemHide;

    public event Action? OnUiItemHidden;

    protected override void OnStateEnter(Animator animator, AnimatorState state) => OnUiItemHide?.Invoke();

    protected override void OnStateExit(Animator animator, AnimatorState state) => OnUiItemHidden?.Invoke();
}
