/*
 * Holds the reward button of the base chest screen back until the chest's appearance has played.
 * Initialize turns the button off, and OnShow subscribes to the exit of the animator state
 * behaviour that OnCreated looked up. That exit turns the button on, and OnHidden drops the
 * subscription so that the next show can make its own.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Game.Screens.SingleChest;

/// <summary>
/// The game's single chest: the chest lands with a sound of its own, and the video button waits until it has
/// finished appearing, at every show.
/// </summary>
public sealed class CustomUiScreenSingleChest : UiScreenSingleChest
{
    public SoundSettings appearChestSoundSettings = new();

    [NotCopied]
    private ChestStateBehaviour? chestAppearanceStateBehaviour;

    [NotCopied]
    private bool isListening;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        rewardButton?.Owner.SetActive(false);
    }

    public override void OnShow()
    {
        base.OnShow();
        PlaySound(appearChestSoundSettings);
        // Without the behaviour there is no exit to wait for, and the flag keeps a repeated show
        // from subscribing twice.
        if (chestAppearanceStateBehaviour == null || isListening)
            return;
        chestAppearanceStateBehaviour.OnExit += OnChestAppeared;
        isListening = true;
    }

    public override void OnHidden()
    {
        if (isListening && chestAppearanceStateBehaviour != null)
            chestAppearanceStateBehaviour.OnExit -= OnChestAppeared;
        isListening = false;
        base.OnHidden();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        chestAppearanceStateBehaviour = chestAnimator?.Animator?.GetBehaviour<ChestStateBehaviour>();
    }

    private void OnChestAppeared()
    {
        // The state is tested when the animation ends, so outside AdsClaim the button is left as
        // it is.
        if (CurrentState == State.AdsClaim)
            rewardButton?.Owner.SetActive(true);
    }
}
