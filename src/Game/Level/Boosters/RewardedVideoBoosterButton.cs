/*
 * Offers the in-level hint for a rewarded video. The inner video button raises OnSuccessShown
 * after a successful showing, and that runs UseBooster directly, so this button's own click does
 * nothing. OnShow and OnHidden attach and detach that handler around the base class's hub events.
 */
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>The in-level hint paid by a video; hidden while the player holds a free hint.</summary>
public sealed class RewardedVideoBoosterButton : HintBoosterButton
{
    public const string Placement = "booster_ingame";

    public CustomRewardedVideoAdvertisingButton? customRewardedVideoAdvertisingButton;

    [NotCopied]
    private bool videoSubscribed;

    public override void Initialize(IBoosterButtonSettings settings)
    {
        // Runs before the base call, which already draws this button, so the video button has its
        // placement by then.
        customRewardedVideoAdvertisingButton?.Initialize(Placement);
        base.Initialize(settings);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (customRewardedVideoAdvertisingButton == null || videoSubscribed)
            return;
        customRewardedVideoAdvertisingButton.OnSuccessShown += UseBooster;
        videoSubscribed = true;
    }

    public override void OnHidden()
    {
        if (customRewardedVideoAdvertisingButton != null && videoSubscribed)
            customRewardedVideoAdvertisingButton.OnSuccessShown -= UseBooster;
        videoSubscribed = false;
        base.OnHidden();
    }

    public override void ShowButton()
    {
        // Later checks win: an active hint overrides the tutorial's NotAvailable, and a held free
        // hint overrides both. With a hint active and a free one held, the state goes to Activated
        // and then NotAvailable, and the button hides.
        if (IsTutorialActive)
            ButtonStateType = BoosterButtonStateType.NotAvailable;
        if (BoosterType == BoosterType.Hint && IsHintActivated)
            ButtonStateType = BoosterButtonStateType.Activated;
        if (IsFreeHintAvailable)
        {
            ButtonStateType = BoosterButtonStateType.NotAvailable;
            Owner.SetActive(false);
            return;
        }
        ShowState();
    }

    // The video button inside asks for the video.
    public override void HandleBoosterButtonClick()
    {
    }
}
