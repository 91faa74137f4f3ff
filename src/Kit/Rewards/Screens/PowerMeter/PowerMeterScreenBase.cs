using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// What both power meters share: three hits, the first free and the other two for a video each. A hit is told to
/// the meter through <see cref="PowerMeterOnHitStart"/>; when the meter answers with
/// <see cref="PowerMeterOnHitFinish"/>, the slot's prize is presented, and once its popup closes it is reported
/// and the next hit's button comes, or after the third the screen hides.
/// </summary>
public abstract class PowerMeterScreenBase : RewardScreen<IPowerMeterSettings>
{
    public MoneyWidget? moneyCounter;
    public Button? closeButton;
    public Button? freeHitButton;
    public RewardedVideoAdvertisingButton? superHitRewardedButton;
    public RewardedVideoAdvertisingButton? megaHitRewardedButton;

    /// <summary>The sound of each hit, by hit index 0 to 2.</summary>
    public SoundSettings[] hitSoundSettings = [];

    /// <summary>Seconds before each hit's sound, by hit index; a hit without an entry sounds at once.</summary>
    public float[] hitSoundDelays = [];

    [NotCopied]
    protected PowerMeterService? powerMeterService;

    [NotCopied]
    private ISubscriptionToken? onHitStartToken;

    [NotCopied]
    private ISubscriptionToken? onHitFinishToken;

    /// <summary>The hit counter of this show.</summary>
    public PowerMeterService? Service => powerMeterService;

    /// <summary>Shows the buttons of the next hit, or hides the screen once all three are used.</summary>
    public virtual void UpdateUi(int hits)
    {
        HideButtons();
        ShowButtons(hits);
        if (hits >= (powerMeterService?.MaxHits ?? 3))
            Hide();
    }

    public virtual void ShowButtons(int hits)
    {
        freeHitButton?.Owner.SetActive(hits == 0);
        superHitRewardedButton?.Owner.SetActive(hits == 1);
        megaHitRewardedButton?.Owner.SetActive(hits == 2);
    }

    public virtual void HideButtons()
    {
        freeHitButton?.Owner.SetActive(false);
        superHitRewardedButton?.Owner.SetActive(false);
        megaHitRewardedButton?.Owner.SetActive(false);
    }

    public virtual void Hide()
    {
        HideOwnScreen();
        Settings.OnScreenHide?.Invoke();
    }

    public virtual void PlayHitSound(int hit)
    {
        if (hit < 0 || hit >= hitSoundSettings.Length)
            return;
        var sound = hitSoundSettings[hit];
        if (hit < hitSoundDelays.Length)
            Tween.DelayedCall(hitSoundDelays[hit], () => PlaySound(sound), realTime: true);
        else
            PlaySound(sound);
    }

    /// <summary>The prize of slot <paramref name="index"/>; the meters answer from their controllers.</summary>
    public virtual Reward GetRewardItem(int index) => new();

    public virtual void SuperHitRewardedButton_OnSkipButtonClick() => CloseButton_OnClick();

    public virtual void MegaHitRewardedButton_OnSkipButtonClick() => CloseButton_OnClick();

    public virtual void CloseButton_OnClick()
    {
        superHitRewardedButton?.StopRewardRequest();
        megaHitRewardedButton?.StopRewardRequest();
        Hide();
    }

    public virtual void FreeHitButton_OnClick() => Hit();

    public virtual void SuperHitRewardedButton_OnRewardedVideoButtonShow(AdActionResultType result)
    {
        if (result == AdActionResultType.Success)
            Hit();
    }

    public virtual void MegaHitRewardedButton_OnRewardedVideoButtonShow(AdActionResultType result)
    {
        if (result == AdActionResultType.Success)
            Hit();
    }

    public virtual void PowerMeter_OnHitStart(int hits) => HideButtons();

    public virtual void PowerMeter_OnHitFinish(int hits)
    {
        var prize = GetRewardItem(hits - 1);
        // The meter shows both the picture and the 3D object of a prize.
        CreatePopupUnlock(new PopupUnlockSettings
        {
            RewardAmount = prize.Amount,
            RewardSprite = prize.Icon,
            RewardObject = prize.PreviewObject,
            OnScreenHide = RewardTicketsPanel_OnPrepareClose,
        });
    }

    /// <summary>The prize's popup has closed: it is recorded and reported, and the meter goes on.</summary>
    public virtual void RewardTicketsPanel_OnPrepareClose()
    {
        var hits = powerMeterService?.Hits ?? 0;
        var prize = GetRewardItem(hits - 1);
        MarkAsReceived(prize);
        Settings.OnRewardGet?.Invoke(prize);
        moneyCounter?.SetValueWithBounce(Settings.GetMoney());
        UpdateUi(hits);
    }

    /// <summary>Resets the show: the money, both videos' placement and a fresh hit counter.</summary>
    protected void InitializeShow()
    {
        moneyCounter?.Initialize(Settings.GetMoney());
        superHitRewardedButton?.Initialize(Settings.Placement);
        megaHitRewardedButton?.Initialize(Settings.Placement);
        powerMeterService = new PowerMeterService();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (freeHitButton != null)
            freeHitButton.Clicked += FreeHitButton_OnClick;
        if (closeButton != null)
            closeButton.Clicked += CloseButton_OnClick;
        if (superHitRewardedButton != null)
        {
            superHitRewardedButton.OnRewardedVideoButtonShow += SuperHitRewardedButton_OnRewardedVideoButtonShow;
            superHitRewardedButton.OnSkipButtonClick += SuperHitRewardedButton_OnSkipButtonClick;
        }
        if (megaHitRewardedButton != null)
        {
            megaHitRewardedButton.OnRewardedVideoButtonShow += MegaHitRewardedButton_OnRewardedVideoButtonShow;
            megaHitRewardedButton.OnSkipButtonClick += MegaHitRewardedButton_OnSkipButtonClick;
        }
        onHitStartToken = EventDispatcher.Subscribe<PowerMeterOnHitStart>(e => PowerMeter_OnHitStart(e.hitCount));
        onHitFinishToken = EventDispatcher.Subscribe<PowerMeterOnHitFinish>(e => PowerMeter_OnHitFinish(e.hitCount));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (freeHitButton != null)
            freeHitButton.Clicked -= FreeHitButton_OnClick;
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClick;
        if (superHitRewardedButton != null)
        {
            superHitRewardedButton.OnRewardedVideoButtonShow -= SuperHitRewardedButton_OnRewardedVideoButtonShow;
            superHitRewardedButton.OnSkipButtonClick -= SuperHitRewardedButton_OnSkipButtonClick;
        }
        if (megaHitRewardedButton != null)
        {
            megaHitRewardedButton.OnRewardedVideoButtonShow -= MegaHitRewardedButton_OnRewardedVideoButtonShow;
            megaHitRewardedButton.OnSkipButtonClick -= MegaHitRewardedButton_OnSkipButtonClick;
        }
        EventDispatcher.Unsubscribe(onHitStartToken);
        EventDispatcher.Unsubscribe(onHitFinishToken);
        onHitStartToken = null;
        onHitFinishToken = null;
    }

    private void Hit()
    {
        var service = powerMeterService ?? throw new InvalidOperationException("The power meter is not initialized.");
        if (!service.TryHit())
            throw new InvalidOperationException("The power meter has no hit left.");
        PlayHitSound(service.Hits - 1);
        EventDispatcher.Dispatch(new PowerMeterOnHitStart { hitCount = service.Hits });
    }
}
