using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.SingleChest;

/// <summary>The chest model's animation: it appears, waits, and opens on request; its user hears when the appearance ends.</summary>
public sealed class ChestAnimator : Component
{
    public const string OpenTrigger = "Open";
    public const string InitializeTrigger = "Initialize";

    public Animator? chestAnimator;

    /// <summary>Called at each end of the chest's appearance.</summary>
    [NotCopied]
    public Action? AppearanceExit;

    [NotCopied]
    private ChestStateBehaviour? appearanceStateBehaviour;

    public Animator? Animator => chestAnimator;

    public void Open() => chestAnimator?.SetTrigger(OpenTrigger);

    public void Initialize() => chestAnimator?.SetTrigger(InitializeTrigger);

    protected override void OnCreated() => appearanceStateBehaviour = chestAnimator?.GetBehaviour<ChestStateBehaviour>();

    protected override void OnEnabled()
    {
        if (appearanceStateBehaviour != null)
            appearanceStateBehaviour.OnExit += OnAppearanceExit;
    }

    protected override void OnDisabled()
    {
        if (appearanceStateBehaviour != null)
            appearanceStateBehaviour.OnExit -= OnAppearanceExit;
    }

    private void OnAppearanceExit() => AppearanceExit?.Invoke();
}
