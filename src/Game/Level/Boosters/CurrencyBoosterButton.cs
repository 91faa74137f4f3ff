/*
 * Sells a booster for coins and falls back to a rewarded video. Initialize works out the state and
 * writes the price, OnShow binds the clicks and draws, and ShowButton turns ButtonStateType into
 * an animator trigger and a choice of which button reacts. The two ways to pay,
 * HandleBoosterButtonClick for coins and OnVideoWatched for the video, add the booster and end in
 * Activate. Initialize has to run before OnShow, which branches on the state set there.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>Slow time or double score for the next level, bought with coins, or with a video when coins are short.</summary>
public sealed class CurrencyBoosterButton : BaseBoosterButton
{
    public static readonly int StateDisabledId = Animator.Id("StateDisabled");
    public static readonly int StateEnabledId = Animator.Id("StateEnabled");
    public static readonly int StateDefaultId = Animator.Id("StateDefault");
    public static readonly int StateAdId = Animator.Id("StateAd");

    public int boosterCost = 100;
    public Animator? animator;
    public List<Label> costLabels = [];

    /// <summary>Put before the price: the coin sprite and a larger size.</summary>
    public string hintIconText = "<sprite=0><size=+12>";
    public CustomRewardedVideoAdvertisingButton? customRewardedVideoAdvertisingButton;

    /// <summary>Seconds of real time an already bought booster waits before it shows so.</summary>
    public float activeButtonStateShowingDelay = 0.3f;
    public ParticleSystemWrapper? purchaseVfxWrapper;

    [NotCopied]
    private bool videoSubscribed;

    public IPlayerPrefsService? PlayerPrefsService => BoosterButtonSettings?.PlayerPrefsService;

    /// <summary>
    /// False without settings, so an uninitialized button counts as short of coins.
    /// </summary>
    public bool IsEnoughMoney => PlayerPrefsService?.SoftCurrency.IsEnoughCurrency(boosterCost, false) ?? false;

    public override void Initialize(IBoosterButtonSettings settings)
    {
        base.Initialize(settings);
        SetUpButton();
        SetInteractable(true);
        // The video button stays inert until ShowButton settles on RewardPurchase.
        customRewardedVideoAdvertisingButton?.SetInteractable(false);
        foreach (var label in costLabels)
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", hintIconText, boosterCost);
        Owner.SetActive(true);
        customRewardedVideoAdvertisingButton?.Initialize(settings.AdShowingPlacementName);
    }

    public override void OnShow()
    {
        // An already active booster is locked at once, while base.OnShow, which binds the click
        // and draws the enabled look, waits for the delay. IsButtonAvailable is set here because
        // ShowButton has not run yet.
        if (ButtonStateType == BoosterButtonStateType.Activated)
        {
            SetInteractable(false);
            customRewardedVideoAdvertisingButton?.SetInteractable(false);
            IsButtonAvailable = true;
            // The id is this button, which lets OnHidden cancel the pending call.
            Tween.DelayedCall(activeButtonStateShowingDelay, base.OnShow).SetId(this);
        }
        else
        {
            base.OnShow();
        }
        if (customRewardedVideoAdvertisingButton != null && !videoSubscribed)
        {
            customRewardedVideoAdvertisingButton.OnSuccessShown += OnVideoWatched;
            videoSubscribed = true;
        }
    }

    public override void OnHidden()
    {
        base.OnHidden();
        if (customRewardedVideoAdvertisingButton != null && videoSubscribed)
            customRewardedVideoAdvertisingButton.OnSuccessShown -= OnVideoWatched;
        videoSubscribed = false;
        // Cancels a base.OnShow still waiting for its delay; otherwise it would bind the click
        // again after the screen hid.
        Tween.Kill(this);
    }

    public override void ShowButton()
    {
        // A player who can't pay gets the video offer, and the change is stored in
        // ButtonStateType. For example, Default with a cost of 100 that the coins don't cover
        // becomes RewardPurchase, which fires StateAdId, locks the coin button and enables the
        // video one.
        if (ButtonStateType == BoosterButtonStateType.Default && !IsEnoughMoney)
            ButtonStateType = BoosterButtonStateType.RewardPurchase;
        var video = customRewardedVideoAdvertisingButton;
        switch (ButtonStateType)
        {
            case BoosterButtonStateType.NotAvailable:
                Owner.SetActive(false);
                IsButtonAvailable = false;
                return;
            case BoosterButtonStateType.Disabled:
                Show(StateDisabledId, booster: false, videoOn: false);
                return;
            case BoosterButtonStateType.Default:
                Show(StateDefaultId, booster: true, videoOn: false);
                return;
            case BoosterButtonStateType.Activated:
                Show(StateEnabledId, booster: false, videoOn: false);
                return;
            case BoosterButtonStateType.RewardPurchase:
                Show(StateAdId, booster: false, videoOn: true);
                return;
            // None, the enum's zero value, ends up here, so a state must be set before the button
            // is drawn.
            default:
                throw new ArgumentOutOfRangeException(nameof(ButtonStateType), ButtonStateType, "A booster button needs a state to show.");
        }

        void Show(int trigger, bool booster, bool videoOn)
        {
            Trigger(animator, trigger);
            SetInteractable(booster);
            video?.SetInteractable(videoOn);
            IsButtonAvailable = true;
        }
    }

    public override void HandleBoosterButtonClick()
    {
        // In the video state the coin path stays closed, even if the player has enough coins by
        // now.
        if (!IsEnoughMoney || ButtonStateType == BoosterButtonStateType.RewardPurchase)
            return;
        AddBoosters();
        PlayerPrefsService?.SoftCurrency.TakeCurrency(boosterCost);
        Activate();
    }

    private void OnVideoWatched()
    {
        // One watched video gives one booster: the handler detaches itself, and a later OnShow
        // attaches it again.
        if (customRewardedVideoAdvertisingButton != null)
            customRewardedVideoAdvertisingButton.OnSuccessShown -= OnVideoWatched;
        videoSubscribed = false;
        AddBoosters();
        Activate();
        BoosterButtonSettings?.OnRewardedVideoShown?.Invoke();
    }

    private void Activate()
    {
        // The state changes before ShowButton runs, because the coin check there looks only at
        // Default. Coins just spent therefore can't turn the purchase into a video offer.
        ButtonStateType = BoosterButtonStateType.Activated;
        ShowButton();
        purchaseVfxWrapper?.Play();
    }
}
