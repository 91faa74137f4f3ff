using System.Globalization;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The result of a common level: the brain meter fills to the score while the won coins count up, then a video
/// offers them multiplied, or skip takes them plain; the coins fly to the counter and the result completes.
/// </summary>
public sealed class CommonWinResultScreen : UiScreen
{
    public CompositeRewardedVideoButton? rewardedVideoButton;
    public IqMeter? iqMeter;
    public MoneyWidget? moneyWidget;
    public FlyingItemSenderController? flyingItemSenderController;

    /// <summary>The offer shows the multiplied amount when true, the factor when false.</summary>
    public bool showButtonValues;
    public Label? buttonMultiplierLabel;

    /// <summary>Rich text after the offer's number that draws the coin.</summary>
    public string coinsIconText = "<size=-20><sprite=0>";

    [NotCopied]
    private ICommonWinResultScreenSettings? screenSettings;

    [NotCopied]
    private bool bound;

    // The coins are granted once per show, whichever of the offer's answers comes first.
    [NotCopied]
    private bool coinsTaken;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        screenSettings = (ICommonWinResultScreenSettings)settings!;
        coinsTaken = false;
        if (rewardedVideoButton != null)
        {
            rewardedVideoButton.Owner.SetActive(false);
            rewardedVideoButton.SetInteractable(true);
            rewardedVideoButton.Initialize(CommonWinResultScreenSettings.Placement);
        }
        iqMeter?.Initialize();
        moneyWidget?.Initialize(screenSettings.GetCurrencyCount?.Invoke() ?? 0);
        flyingItemSenderController?.Initialize();
    }

    public override void OnShow()
    {
        base.OnShow();
        var settings = screenSettings!;
        if (iqMeter != null)
            iqMeter.Fill(settings.CurrentLevelScore, settings.CoinsReward, OnMeterFilled);
        else
            OnMeterFilled();
        if (buttonMultiplierLabel != null)
        {
            buttonMultiplierLabel.Text = showButtonValues
                ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", settings.CoinsReward * settings.CoinsRewardMultiplier, coinsIconText)
                : string.Format(CultureInfo.InvariantCulture, "x{0}{1}", settings.CoinsRewardMultiplier, coinsIconText);
        }
        Bind(true);
        CachedServices.SoundManager?.Play(SoundKeys.LevelComplete);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        Bind(false);
        iqMeter?.OnHidden();
        flyingItemSenderController?.OnHidden();
    }

    private void OnMeterFilled()
    {
        if (rewardedVideoButton != null)
        {
            rewardedVideoButton.Owner.SetActive(true);
            rewardedVideoButton.SetInteractable(true);
        }
        screenSettings?.OnProgressAnimationCompleted?.Invoke();
    }

    private void OnVideoResult(RewardedVideoShowingAdsState state, AdActionResultType result, float reward)
    {
        if (result != AdActionResultType.Success || coinsTaken || screenSettings is not { } settings)
            return;
        CommonEvents.SendAdVideoReward(CommonWinResultScreenSettings.Placement);
        Take(settings, settings.CoinsReward * settings.CoinsRewardMultiplier);
    }

    private void OnSkip()
    {
        if (coinsTaken || screenSettings is not { } settings)
            return;
        Take(settings, settings.CoinsReward);
    }

    private void Take(ICommonWinResultScreenSettings settings, int coins)
    {
        coinsTaken = true;
        settings.OnCoinsAchieved?.Invoke(coins);
        rewardedVideoButton?.SetInteractable(false);
        CachedServices.SoundManager?.Play(SoundKeys.Coins_Add_Collect);
        // Without its coin the flight is refused and calls nothing back; the result then completes at once.
        if (flyingItemSenderController == null || !flyingItemSenderController.SendItems(0, OnCoinsArrived, null))
            OnCoinsArrived();
    }

    private void OnCoinsArrived()
    {
        moneyWidget?.SetValueWithBounce(screenSettings?.GetCurrencyCount?.Invoke() ?? 0);
        screenSettings?.OnResultCompleted?.Invoke();
    }

    private void Bind(bool on)
    {
        if (rewardedVideoButton == null || on == bound)
            return;
        bound = on;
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
}
