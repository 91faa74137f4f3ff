/*
 * Initialize draws the prize from the pool or takes the caller's, fills in labels and pictures,
 * and enters AdsClaim. A successful video opens the chest, and after OpenDelay PresentReward shows
 * the prize in the unlock popup or in the screen's own panel, where a tween ends in the Claim
 * state. The popup's callback and the claim button both lead to ClaimButton_OnClick, which marks
 * the prize received and hides the screen; skipping hides it without a claim. isOpening and
 * isClaimed, reset by Initialize, stop repeated or late clicks.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Animations;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Rewards.Screens.SingleChest;

/// <summary>
/// A closed chest holding one prize, shown with its picture and name. A watched video opens the chest, the prize
/// leaps out and settles, and the player claims it; going on without the video leaves the prize unclaimed.
/// </summary>
public class UiScreenSingleChest : RewardScreen<ISingleChestSettings>
{
    public const string RewardsPoolSlot = "single_chest";
    public const string GiftClaimText = "NEW {0}!";

    public RewardedVideoButton? rewardButton;
    public Label? headerGiftText;
    public SceneObject? giftClaimPanel;
    public Button? claimButton;
    public Image? giftImage;
    public SceneObject? giftOpenConfetti;
    public ParticleSystem[] chestParticleSystems = [];
    public ParticleSystem? shineSystem;
    public SceneObject? rewardPanel;
    public Image? rewardIcon;
    public Label? rewardAmountText;
    public DynamicElement? iconIdleAnimation;
    public SceneObject? chestModel;
    public SceneObject? chestRoot;
    public float shineScaleDelay = 0.2f;
    public Curve? iconJumpCurve;
    public SoundSettings openChestSoundSettings = new();
    public float iconFirstJumpOffset = 100;
    public float iconSecondJumpOffset = 50;
    public float iconFirstJumpDuration = 0.4f;
    public float iconSecondJumpDuration = 0.4f;
    public float iconJumpDelay = 0.1f;
    public float iconScaleDuration = 0.1f;

    /// <summary>Time from the chest starting to open to its prize coming out.</summary>
    public const float OpenDelay = 1;

    /// <summary>
    /// This is what OnScreenHide reports, so it has to be set before HideScreen is called.
    /// </summary>
    [NotCopied]
    protected bool isReceived;

    [NotCopied]
    protected ChestAnimator? chestAnimator;

    [NotCopied]
    protected Reward? currentReward;

    // The show's progress: a video's reward opens the chest once, and a prize is claimed once.
    [NotCopied]
    private bool isOpening, isClaimed;

    [NotCopied]
    private State state;

    /// <summary>
    /// None lasts until the first Initialize. AdsClaim shows the video button and Claim the claim
    /// button; Gifts shows neither and hides the claim panel.
    /// </summary>
    public enum State
    {
        None = 0,
        Gifts = 1,
        AdsClaim = 2,
        Claim = 3,
    }

    public Reward? CurrentReward => currentReward;

    public ChestAnimator? ChestAnimator => chestAnimator;

    public State CurrentState => state;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        isReceived = isOpening = isClaimed = false;
        currentReward = Reward.CreateFromPool(RewardsPoolSlot, Settings.RewardPoolLists, Settings.ShouldSkipReservedReward, Settings.ShouldReserveReward);
        if (currentReward == null)
        {
            // The code below reads the prize without a null test, so a show with neither a pool
            // prize nor a caller's prize stops here.
            currentReward = (Settings.GetCurrencyForReward ?? throw new InvalidOperationException("The single chest's pool is empty and its settings give no currency prize."))();
            if (rewardAmountText != null)
                rewardAmountText.Text = currentReward.Amount.ToString(CultureInfo.InvariantCulture);
        }
        // A single item shows no number; the label appears from 2 upwards.
        rewardAmountText?.Owner.SetActive(currentReward.Amount > 1);
        rewardPanel?.SetActive(false);
        // Ends at once any shine left from an earlier show, particles included, as it should play
        // only after the icon has settled.
        shineSystem?.Stop(withChildren: true, letFinish: false);
        rewardButton?.Initialize(Settings.Placement);
        if (giftImage != null)
            giftImage.Sprite = currentReward.Icon;
        if (rewardIcon != null)
            rewardIcon.Sprite = currentReward.Icon;
        // A GiftName of "Robot" gives "NEW Robot!" whatever the prize is called; with neither name
        // the header reads "NEW !".
        if (headerGiftText != null)
            headerGiftText.Text = string.Format(CultureInfo.InvariantCulture, GiftClaimText, string.IsNullOrEmpty(Settings.GiftName) ? currentReward.DisplayName ?? "" : Settings.GiftName);
        SetState(State.AdsClaim);
    }

    public virtual void SetState(State newState)
    {
        state = newState;
        rewardButton?.Owner.SetActive(newState == State.AdsClaim);
        claimButton?.Owner.SetActive(newState == State.Claim);
        // With the unlock popup in use the panel stays hidden in every state, because the popup
        // presents the prize instead.
        giftClaimPanel?.SetActive(newState != State.Gifts && !Settings.ShouldUseUnlockPopup);
        if (newState != State.Gifts)
            giftOpenConfetti?.SetActive(true);
    }

    public virtual void HideScreen()
    {
        HideOwnScreen();
        Settings.OnScreenHide?.Invoke(isReceived);
    }

    public virtual void SendAnalyticsEvent(RewardedVideoShowingAdsState buttonState)
    {
        // Only a video reported as Rewarded is counted; another success still opens the chest but
        // sends no event.
        if (buttonState == RewardedVideoShowingAdsState.Rewarded)
            CommonEvents.SendAdVideoReward(Settings.Placement);
    }

    public virtual void ClaimButton_OnClick()
    {
        if (isClaimed || currentReward == null)
            return;
        // Set before the callbacks, so that one leading back here cannot claim the prize a second
        // time.
        isClaimed = true;
        MarkAsReceived(currentReward);
        Settings.OnClaimedCallback?.Invoke(currentReward);
        isReceived = true;
        HideScreen();
    }

    public virtual void RewardedVideoButton_OnSkipButtonClick()
    {
        // Once the chest is opening a skip is ignored, so a player who has watched the video does
        // not lose the prize.
        if (isOpening || isClaimed)
            return;
        isReceived = false;
        HideScreen();
    }

    public virtual void RewardedVideoButton_OnRewardedVideoButtonShow(RewardedVideoShowingAdsState buttonState, AdActionResultType result, float reward)
    {
        // An unsuccessful result changes nothing, leaving the player free to try again or skip.
        if (result != AdActionResultType.Success || isOpening)
            return;
        isOpening = true;
        SendAnalyticsEvent(buttonState);
        // Hidden directly, because the state stays AdsClaim until the prize has been presented.
        rewardButton?.Owner.SetActive(false);
        chestAnimator?.Open();
        Settings.OnGiftOpenStart?.Invoke();
        PlaySound(openChestSoundSettings);
        // The wait runs in real time, so a change of game speed does not stretch it.
        Tween.DelayedCall(OpenDelay, PresentReward, realTime: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (chestModel == null)
            return;
        // The chest is cloned once, when the screen is created, and serves later shows too.
        // Without a model chestAnimator stays null and the opening goes on without its animation.
        chestAnimator = chestModel.Clone(chestRoot ?? Owner).Get<ChestAnimator>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (claimButton != null)
            claimButton.Clicked += ClaimButton_OnClick;
        if (rewardButton == null)
            return;
        rewardButton.OnSkipButtonClick += RewardedVideoButton_OnSkipButtonClick;
        rewardButton.OnRewardedVideoButtonShow += RewardedVideoButton_OnRewardedVideoButtonShow;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (claimButton != null)
            claimButton.Clicked -= ClaimButton_OnClick;
        if (rewardButton == null)
            return;
        rewardButton.OnSkipButtonClick -= RewardedVideoButton_OnSkipButtonClick;
        rewardButton.OnRewardedVideoButtonShow -= RewardedVideoButton_OnRewardedVideoButtonShow;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(Owner);
        base.OnDestroyed();
    }

    private void PresentReward()
    {
        foreach (var system in chestParticleSystems)
        {
            // Cleared first so that the burst starts afresh even if particles from an earlier one
            // remain.
            system.Clear();
            system.Play();
        }
        if (Settings.ShouldUseUnlockPopup)
        {
            // The popup path never enters Claim: the popup calls ClaimButton_OnClick itself, which
            // claims the prize and hides the screen.
            CreatePopupUnlock(CreateUnlockSettings(currentReward!, ClaimButton_OnClick));
            return;
        }
        rewardPanel?.SetActive(true);
        // With no icon to animate, the claim button is offered at once.
        if (rewardIcon == null)
        {
            SetState(State.Claim);
            return;
        }
        var icon = rewardIcon.Rect;
        icon.Owner.LocalScale = Vector3.Zero;
        // Read before the jumps start, so both rise from and return to the same resting place.
        var home = icon.AnchoredPosition;
        // With the default times the icon grows from 0 to 0.1 s, jumps from 0.1 to 0.5 and again
        // from 0.5 to 0.9, then starts its idle motion; the shine follows at 1.1. Only then does
        // Claim show the button, so the prize cannot be claimed in mid-leap.
        Tween.NewSequence()
            .Insert(0, icon.Owner.ScaleTo(1, iconScaleDuration))
            .Insert(iconJumpDelay, Jump(icon, home, iconFirstJumpOffset, iconFirstJumpDuration))
            .Insert(iconJumpDelay + iconFirstJumpDuration, Jump(icon, home, iconSecondJumpOffset, iconSecondJumpDuration))
            .AppendCallback(() => iconIdleAnimation?.StartAnimationFromStartValue())
            .AppendInterval(shineScaleDelay)
            .AppendCallback(() => shineSystem?.Play())
            .OnComplete(() => SetState(State.Claim))
            .SetTarget(this);
    }

    /// <summary>
    /// Two yoyo loops of half the duration make one rise and fall: an offset of 100 over 0.4 s goes
    /// up in 0.2 and back in 0.2. A curve, when set, replaces the OutQuad easing.
    /// </summary>
    private Tween Jump(UiRect icon, Vector2 home, float offset, float duration)
    {
        var jump = Tween.To(() => icon.AnchoredPosition, v => icon.AnchoredPosition = v, home + new Vector2(0, offset), duration / 2)
            .SetLoops(2, LoopType.Yoyo);
        return iconJumpCurve is { } curve ? jump.SetEase(curve.Evaluate) : jump.SetEase(Ease.OutQuad);
    }
}
