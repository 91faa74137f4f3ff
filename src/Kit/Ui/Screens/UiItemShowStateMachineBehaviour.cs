using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Marks an item's show state in its animator: entering it is the show step, leaving it the shown step.</summary>
public sealed class UiItemShowStateMachineBehaviour : StateBehaviour
{
    public event Action? OnUiItemShow;

    public event Action? OnUiItemShown;

    protected override void OnStateEnter(Animator animator, AnimatorState state) => OnUiItemShow?.Invoke();

    protected override void OnStateExit(Animator animator, AnimatorState state) => OnUiItemShown?.Invoke();
}
