using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>Sets one animator trigger when its object first starts.</summary>
public sealed class AnimationTrigger : Component
{
    public string triggerName = "";
    public Animator? animator;

    protected override void OnStarted() => (animator ?? Get<Animator>())?.SetTrigger(triggerName);
}
