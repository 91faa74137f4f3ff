using System.Globalization;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Animations;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>
/// The "Unlock" popup: presents a won prize as a picture, an amount or a live model, and closes on its continue
/// button, which takes a tap only once the show has finished and only one.
/// </summary>
public class UiPopupUnlock : UiPopup
{
    public Button? continueButton;
    public SoundSettings openScreenSoundSettings = new();
    public ParticleSystem[] particles = [];
    public AnimatorController? animatorController;
    public ScreenAnimations? screenAnimations;
    public Image? rewardImage;
    public SceneObject? rewardRoot;
    public Label? rewardAmountText;

    [NotCopied]
    protected Action? onScreenHide;

    [NotCopied]
    protected SceneObject? rewardObject;

    /// <summary>The prize model made for this show; none when the prize has no model.</summary>
    public SceneObject? RewardModel => rewardObject;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        continueButton!.Interactable = false;
        var unlock = (IPopupUnlockSettings)settings!;
        onScreenHide = unlock.OnScreenHide;
        if (rewardImage != null)
        {
            rewardImage.Owner.SetActive(unlock.RewardSprite != null);
            if (unlock.RewardSprite != null)
                rewardImage.Sprite = unlock.RewardSprite;
        }
        if (rewardAmountText != null)
        {
            rewardAmountText.Owner.SetActive(unlock.RewardAmount > 1);
            if (unlock.RewardAmount > 1)
                rewardAmountText.Text = unlock.RewardAmount.ToString(CultureInfo.InvariantCulture);
        }
        MakeRewardObject(unlock);
        if (screenAnimations != null)
            screenAnimations.Show(_ => Animator_OnItemShow_Internal());
        else
            Animator_OnItemShow_Internal();
    }

    /// <summary>Starts the hide; the continue button is off from here, so a second tap cannot start another.</summary>
    public virtual void Hide()
    {
        continueButton!.Interactable = false;
        if (screenAnimations != null)
            screenAnimations.Hide(OnItemHide);
        else
            OnItemHide(null);
    }

    /// <summary>The show has reached its end: the particles and the opening sound play and the button takes taps.</summary>
    public virtual void Animator_OnItemShow_Internal()
    {
        foreach (var system in particles)
            system.Play();
        openScreenSoundSettings.Play();
        continueButton!.Interactable = true;
    }

    public virtual void OnItemHide(ScreenAnimations? animations)
    {
        foreach (var system in particles)
            system.Stop();
        if (rewardObject != null)
        {
            rewardObject.Destroy();
            rewardObject = null;
        }
        PopupManagerAccess.Hide(this, UiPopupType.Unlock);
        onScreenHide?.Invoke();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        continueButton!.Clicked += Hide;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (continueButton != null)
            continueButton.Clicked -= Hide;
    }

    private void MakeRewardObject(IPopupUnlockSettings unlock)
    {
        if (unlock.RewardObjectFactory is { } factory)
            rewardObject = factory(rewardRoot ?? Owner);
        else if (unlock.RewardObject is { } template)
            rewardObject = template.Clone(rewardRoot ?? Owner);
        if (rewardObject == null)
            return;
        var animator = rewardObject.Add<Animator>();
        animator.Controller = animatorController;
        animator.Evaluate(0);
        if (!string.IsNullOrEmpty(unlock.RewardObjectAnimatorStateName))
            animator.Play(unlock.RewardObjectAnimatorStateName);
    }
}
