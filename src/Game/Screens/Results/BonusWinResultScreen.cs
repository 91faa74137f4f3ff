/*
 * Pays a bonus level's reward in up to two parts. OnShown sends the plain reward through
 * AddReward; when the flight ends, Added credits it and RefreshButtons picks either the video
 * offer or continue. A successful video runs the same path with the remaining share and then
 * leaves only continue. Both buttons stay hidden while currency is in flight, and the numbers are
 * read from the settings when needed, so the order of crediting and reading matters.
 */
using System.Globalization;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The result of a bonus level: the won builder currency flies into the bar toward the next unlock, then a video
/// offers the rest of the multiplied reward, unless the next unlock is already affordable; continue goes on.
/// </summary>
public sealed class BonusWinResultScreen : UiScreen
{
    public CompositeRewardedVideoButton? rewardedVideoButton;
    public Button? continueButton;
    public HammersProgressBar? progressBar;
    public Label? rewardButtonLabel;

    [NotCopied]
    private IBonusWinResultScreenSettings? screenSettings;

    /// <summary>
    /// Lets Bind be called repeatedly without doubling or over-removing handlers.
    /// </summary>
    [NotCopied]
    private bool bound;

    /// <summary>
    /// Limits the video's share to one per Initialize, even if a success is reported again.
    /// </summary>
    [NotCopied]
    private bool videoRewarded;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        screenSettings = (IBonusWinResultScreenSettings)settings!;
        videoRewarded = false;
        // Neither button may show before the plain reward has landed, which is when RefreshButtons
        // chooses one.
        rewardedVideoButton?.Owner.SetActive(false);
        continueButton?.Owner.SetActive(false);
        rewardedVideoButton?.Initialize(BonusWinResultScreenSettings.Placement);
        progressBar?.Initialize(screenSettings);
    }

    public override void OnShow()
    {
        base.OnShow();
        Bind(true);
        // The plain reward is paid anyway, so the label names only the extra: with a reward of 10
        // and a multiplier of 3 it reads +20, for 30 in all.
        if (rewardButtonLabel != null && screenSettings != null)
            rewardButtonLabel.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", screenSettings.RewardCount * (screenSettings.StarsRewardMultiplier - 1));
        CachedServices.SoundManager?.Play(SoundKeys.LevelComplete);
    }

    public override void OnShown()
    {
        base.OnShown();
        AddReward(false, 1);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        progressBar?.OnHidden();
        // Completes this screen's tweens instead of dropping them, and does so before the handlers
        // come off.
        Tween.Kill(this, complete: true);
        Bind(false);
    }

    private void AddReward(bool forVideo, int multiplier)
    {
        var settings = screenSettings;
        if (settings == null)
            return;
        // Worked out once, so the flight and the later credit use the same number even if the
        // score system changes meanwhile.
        var amount = settings.RewardCount * multiplier;
        // As many units fly into the bar as the balance receives.
        if (progressBar == null)
        {
            // With no bar there is nothing to wait for, so the reward is credited at once.
            Added(settings, amount, forVideo);
            return;
        }
        progressBar.AddReward(amount, () => Added(settings, amount, forVideo));
    }

    private void Added(IBonusWinResultScreenSettings settings, int amount, bool forVideo)
    {
        // Must precede RefreshButtons, which reads the balance this raises: 25 plus 10 against a
        // price of 35 has to count as 35 and end the offer.
        settings.OnStarsAchieved?.Invoke(amount);
        RefreshButtons(forVideo);
        settings.OnProgressAnimationCompleted?.Invoke();
    }

    private void RefreshButtons(bool forVideo)
    {
        // The price reads -1 when there is no builder service, which any balance from 0 up meets,
        // so continue is shown.
        var finished = forVideo || screenSettings == null || screenSettings.CurrentProgressCount >= screenSettings.CurrentRequiredProgressCount;
        rewardedVideoButton?.Owner.SetActive(!finished);
        continueButton?.Owner.SetActive(finished);
    }

    private void OnVideoResult(RewardedVideoShowingAdsState state, AdActionResultType result, float reward)
    {
        if (result != AdActionResultType.Success || videoRewarded || screenSettings == null)
            return;
        // Set before the reward starts, so a repeated result is turned away during the flight.
        videoRewarded = true;
        CommonEvents.SendAdVideoReward(BonusWinResultScreenSettings.Placement);
        // Both go off until the second flight lands and Added brings back continue.
        rewardedVideoButton?.Owner.SetActive(false);
        continueButton?.Owner.SetActive(false);
        // One share was already paid in OnShown, hence one less than the multiplier.
        AddReward(true, screenSettings.StarsRewardMultiplier - 1);
    }

    /// <summary>
    /// Skipping grants nothing here, as the plain reward was sent when the screen was shown.
    /// </summary>
    private void OnSkip() => screenSettings?.OnSkipButtonClicked?.Invoke();

    private void OnContinue() => screenSettings?.OnContinueButtonClicked?.Invoke();

    private void Bind(bool on)
    {
        if (on == bound)
            return;
        bound = on;
        if (rewardedVideoButton != null)
        {
            if (on)
            {
                rewardedVideoButton.OnRewardedVideoButtonShow += OnVideoResult;
                rewardedVideoButton.OnSkipButtonClick += OnSkip;
            }
            else
            {
                rewardedVideoButton.OnRewardedVideoButtonShow -= OnVideoResult;
                rewardedVideoButton.OnSkipButtonClick -= OnSkip;
            }
        }
        if (continueButton == null)
            return;
        if (on)
            continueButton.Clicked += OnContinue;
        else
            continueButton.Clicked -= OnContinue;
    }
}
