/*
 * Runs a level-result screen as a chain of delayed calls, tweens and button events. Initialize
 * copies the settings into fields, lays out the first part and schedules SetStars. Depending on
 * firstShowStarsReward, won stars are counted while they appear in SetStars or later in
 * StarsProgress, and both ways, like the bonus stars of the video, end in FillRewardProgress.
 * Button handlers then switch parts or call Hide, while a Content unlock goes on in
 * AfterUnlockPopup once its popup has closed. These paths share the star counts and the flags
 * isStarsRewardActive, canSwitchStars and wasStarsGot, so Initialize has to come before them.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Ui.ResultUnlock;

/// <summary>
/// The "ResultUnlock" level-result screen, in two parts shown one after the other: the stars part, where the won
/// stars fill a picture of the next unlock (a video adds three), and the coins part, where the won coins (a video
/// multiplies them) fly into the money widget. It reports stars and coins through its settings and changes nothing.
/// </summary>
public class UiScreenResultUnlock : UiScreen
{
    public const string StarsRewardName = "stars";
    public const string CoinsRewardName = "coins";
    /// <summary>
    /// Sets the stars reported for the video and the number of bonus flights alike, so the two
    /// agree; the amount the ad passes in is not used. StarsProgress also adds it to its closing
    /// delay.
    /// </summary>
    public const int StarsRewardCount = 3;
    /// <summary>
    /// Each placement goes both to its video button and to the analytics event, so one constant
    /// keeps the two names equal.
    /// </summary>
    public const string CoinsPlacement = "ResultCoinsReward";
    public const string StarsPlacement = "ResultStarsReward";

    public SceneObject? starsRoot;
    public List<LevelCompleteStar> stars = [];
    /// <summary>
    /// Eases both the growth of a won star in SetStars and its flight in StarsProgress; without a
    /// curve the tween keeps its own easing.
    /// </summary>
    public Curve? starsScaleCurve;
    public float starsAnimationDuration = 0.3f;
    public float starsAnimationTimeOffset = 0.1f;
    public CoinsFlightController? starsFlightController;

    public CompositeRewardedVideoButton? coinsRewardedButton;
    public CompositeRewardedVideoButton? starsRewardedButton;
    public SceneObject? coinsRewardedButtonObject;
    public SceneObject? starsRewardedButtonObject;
    public CanvasGroup? coinsRewardButtonGroup;
    public CanvasGroup? starsRewardButtonGroup;
    public float buttonShowHideDelay = 0.2f;
    public Label? moneyRewardMultiplierLabel;
    public Button? starsContinueButton;
    public Button? coinsContinueButton;
    public Button? builderButton;

    /// <summary>
    /// For 50 coins and a factor of 3, true shows the gain "+100" and false shows "x3".
    /// </summary>
    public bool showValuesOnButtons;
    public Label? starsRewardedCount;
    public Label? starsFreeCount;
    public Label? coinsFreeCount;

    public SceneObject? starsRewardRoot;
    public SceneObject? shapeImageTransform;
    public Image? rewardImage;
    public Image? rewardBackImage;
    public Label? starsCountLabel;
    public Curve? receiveCurve;
    public float receiveScale = 1.15f;
    public float receiveDuration = 0.6f;

    public Sprite? hammerFrontImage;
    public Sprite? hammerBackImage;

    public List<ParticleSystem> startParticles = [];
    public ParticleSystem? rewardParticle;
    /// <summary>
    /// Looked up by the star's index; an index past the end or an empty entry plays nothing.
    /// </summary>
    public List<SoundSettings?> starSounds = [];
    public SoundSettings? fireworks;
    public SoundSettings? confettiDropSound;

    public MoneyWidget? moneyWidget;
    public SceneObject? moneyRewardComponent;
    public Label? moneyRewardLabel;

    public float starsAppearanceDelay = 1.5f;
    public float unlockPopupDelay = 1f;
    public float screenHideDelay = 1f;
    public float screenSwitchDelay = 1f;

    /// <summary>
    /// Both error pictures stand in for a missing reward picture, so the image is not left with a
    /// null sprite while these are set.
    /// </summary>
    public Sprite? errorSpriteBack;
    public Sprite? errorSpriteFront;

    [NotCopied]
    protected IResultUnlockSettings? customSettings;

    /// <summary>
    /// May be null only while starsRewardType is None or until the builder branch of Initialize
    /// creates it; Initialize reads its pictures for the other types.
    /// </summary>
    [NotCopied]
    protected RewardImageSettings? rewardImageSettings;

    /// <summary>
    /// currentStarsCount rises one by one as stars are counted on screen, while onGetStars is told
    /// of the whole amount beforehand, so the two differ during the animations. coinsReward is
    /// multiplied in place after a coins video.
    /// </summary>
    [NotCopied]
    protected int starsReward, starsToUnlock, coinsReward, currentStarsCount, coinsRewardMultiplier;

    [NotCopied]
    protected bool firstShowStarsReward, fillBuilderRewardSettings;

    [NotCopied]
    protected StarsRewardType starsRewardType;

    /// <summary>
    /// This and nextShapeStarsCount are called without a null check once an unlock popup closes, so
    /// both must be set wherever a Content unlock can complete.
    /// </summary>
    [NotCopied]
    protected Func<RewardImageSettings?>? nextRewardImageSettings;

    [NotCopied]
    protected Func<int>? nextShapeStarsCount;

    [NotCopied]
    protected Action<int>? onGetStars, onGetCoins;

    [NotCopied]
    protected Action? onRewardComplete, onScreenHide;

    /// <summary>
    /// isStarsRewardActive says that the stars video is offered, canSwitchStars is false from a
    /// filled picture until its popup closes, and wasStarsGot turns true when the player has
    /// watched the video or moved on. SwitchStarsToCoins needs the last two.
    /// </summary>
    [NotCopied]
    protected bool isStarsRewardActive, canSwitchStars, wasStarsGot;

    [NotCopied]
    private Func<int>? getCurrency;

    // The delayed calls of one show, so that a new show of a pooled screen does not receive an old show's calls.
    [NotCopied]
    private object showId = new();

    /// <summary>
    /// Copies of star icons still in flight, kept so that hiding or reusing the screen can destroy
    /// those whose flight did not end.
    /// </summary>
    [NotCopied]
    private readonly List<SceneObject> flyingStars = [];

    /// <summary>What the progress leads to.</summary>
    public enum StarsRewardType
    {
        /// <summary>
        /// No unlock to fill: when the coins come first, the screen closes after them instead of
        /// showing the stars part.
        /// </summary>
        None = 0,
        /// <summary>
        /// Reaching the goal brings up the builder button, which closes the screen; no stars are
        /// spent here.
        /// </summary>
        Builder = 1,
        /// <summary>
        /// Reaching the goal opens the unlock popup, spends the stars and moves on to the next
        /// goal.
        /// </summary>
        Content = 2,
    }

    public int CurrentStarsCount => currentStarsCount;

    public int StarsToUnlock => starsToUnlock;

    /// <summary>
    /// Resets all state of the previous show, then prepares the first part. Null settings throw
    /// ArgumentNullException and settings of another type fail the cast.
    /// </summary>
    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        var result = (IResultUnlockSettings)(settings ?? throw new ArgumentNullException(nameof(settings), "The result-unlock screen needs its settings."));
        // The old id must be killed before it is replaced, because afterwards nothing here could
        // find the delayed calls tagged with it.
        Tween.Kill(showId);
        showId = new object();
        ClearFlyingStars();
        canSwitchStars = true;
        wasStarsGot = false;
        customSettings = result;
        currentStarsCount = result.CurrentStarsCount;
        starsReward = result.StarsReward;
        starsToUnlock = result.CurrentShapeStarsCount;
        nextShapeStarsCount = result.NextShapeStarsCount;
        coinsReward = result.CoinsReward;
        rewardImageSettings = result.RewardImageSettings;
        nextRewardImageSettings = result.NextRewardImageSettings;
        coinsRewardMultiplier = result.CoinsRewardMultiplier;
        firstShowStarsReward = result.FirstShowStarsReward;
        starsRewardType = result.StarsRewardType;
        fillBuilderRewardSettings = result.FillBuilderRewardSettings;
        getCurrency = result.GetCurrency;
        onGetStars = result.OnGetStars;
        onGetCoins = result.OnGetCoins;
        onRewardComplete = result.OnRewardComplete;
        onScreenHide = result.OnHide;

        SetAlpha(coinsRewardButtonGroup, 0);
        SetAlpha(starsRewardButtonGroup, 0);
        builderButton?.Owner.SetActive(false);
        starsRewardedButton?.SetInteractable(false);
        moneyWidget?.Initialize(getCurrency?.Invoke() ?? 0);
        coinsRewardedButton?.Initialize(CoinsPlacement);
        starsRewardedButton?.Initialize(StarsPlacement);

        SetStarsRewardAvailability();
        if (!firstShowStarsReward)
        {
            SetText(moneyRewardLabel, coinsReward);
            if (starsRewardType == StarsRewardType.Builder && fillBuilderRewardSettings)
            {
                // Supplied settings are reused and their two pictures overwritten; a new object is
                // made only when none came.
                rewardImageSettings ??= new RewardImageSettings();
                rewardImageSettings.rewardImage = hammerFrontImage;
                rewardImageSettings.rewardBackImage = hammerBackImage;
                // The builder's price replaces the goal from the settings. Without a builder
                // service it becomes -1, which later makes SwitchScreenComponents close the screen
                // instead of showing the stars part.
                starsToUnlock = BuilderService.Service?.UnlockService.GetNextUnlockPrice() ?? -1;
            }
        }
        if (showValuesOnButtons)
        {
            // The label shows what the video adds, not the total: 50 coins at a factor of 3 give
            // 50 * (3 - 1), so "+100", while the payout after the video is 150.
            var extra = Plus(coinsReward * (coinsRewardMultiplier - 1));
            SetText(moneyRewardMultiplierLabel, extra);
            SetText(coinsFreeCount, extra);
            SetText(starsRewardedCount, Plus(StarsRewardCount));
            SetText(starsFreeCount, Plus(StarsRewardCount));
        }
        else
        {
            SetText(moneyRewardMultiplierLabel, "x" + coinsRewardMultiplier.ToString(CultureInfo.InvariantCulture));
        }
        ShowProgress();
        if (starsRewardType != StarsRewardType.None)
            SetRewardImage(rewardImageSettings!.rewardImage, rewardImageSettings.rewardBackImage);

        SwitchScreenComponents(firstShowStarsReward);
        foreach (var star in stars)
            HideStar(star);
        foreach (var system in startParticles)
        {
            system.Clear();
            system.Play();
            confettiDropSound?.Play();
        }
        // The won stars are reported at once and in full, before any of them appears, so closing
        // the screen early does not lose them. The animations afterwards only raise the local
        // count.
        onGetStars?.Invoke(starsReward);
        Tween.DelayedCall(starsAppearanceDelay, SetStars).SetId(showId);
    }

    public override void OnShow()
    {
        base.OnShow();
        UiManager?.UiAdsController?.TryShowBeforeResultInterstitial(ResultOpenAd_OnShow);
    }

    public override void OnHide()
    {
        base.OnHide();
        UiManager?.UiAdsController?.TryShowAfterResultInterstitial(GalleryHideAd_OnShow);
    }

    public override void OnHidden()
    {
        ClearFlyingStars();
        base.OnHidden();
    }

    /// <summary>Asks the UI manager to hide this screen, then tells the settings.</summary>
    public virtual void Hide()
    {
        (UiManager ?? Screens.UiManager.Instance)?.Hide(ItemType?.screenType ?? UiScreenType.ResultUnlock, null, null);
        // Runs as soon as the manager's Hide call returns, and also when no UI manager was found.
        onScreenHide?.Invoke();
    }

    /// <summary>The stars part after the coins part: each won star flies from its place into the picture.</summary>
    public virtual void StarsProgress()
    {
        SetAlpha(starsRewardButtonGroup, 0);
        if (starsRoot != null)
            starsRoot.SiblingIndex = int.MaxValue;
        var sequence = Tween.NewSequence().SetTarget(this);
        for (var i = 0; i < starsReward; i++)
        {
            // A for loop shares one variable among its lambdas; without this copy each callback
            // would see the final value, starsReward.
            var index = i;
            // With the defaults of 0.3 and 0.1, three stars set off at 0.3, 0.4 and 0.5 s and land
            // at 0.6, 0.7 and 0.8 s.
            var at = starsAnimationDuration + starsAnimationTimeOffset * i;
            // More stars than star objects: the extra ones start from the last star.
            if (StarAt(i)?.icon is not { } icon || rewardImage == null)
            {
                // With no icon to copy or no picture to fly to, the star is still counted, at the
                // moment its flight would have begun.
                sequence.InsertCallback(at, () => UpdateProgress(index));
                continue;
            }
            // The copy is made while the sequence is being built, not at take-off, and the
            // original icon stays in its row.
            var copy = icon.Owner.Clone(icon.Owner.Parent);
            flyingStars.Add(copy);
            sequence.Insert(at, Eased(UiPlacement.MoveTo(copy, rewardImage.Owner.Position, starsAnimationDuration), starsScaleCurve).OnComplete(() =>
            {
                UpdateProgress(index);
                // Taken off the list before it is destroyed, so ClearFlyingStars does not destroy
                // it a second time.
                flyingStars.Remove(copy);
                copy.Destroy();
            }));
        }
        // For three stars this is 0.3 + 0.1 * 6 = 0.9 s, just after the last landing at 0.8 s.
        // That order holds only while the duration is less than four times the offset, so change
        // the two together.
        sequence.InsertCallback(starsAnimationDuration + starsAnimationTimeOffset * (starsReward + StarsRewardCount), () =>
        {
            if (starsRewardButtonGroup == null)
            {
                starsRewardedButton?.SetInteractable(currentStarsCount < starsToUnlock);
                return;
            }
            // The goal is compared inside the completion callback, so stars counted during the
            // fade are included; the video stays disabled once the goal is reached.
            starsRewardButtonGroup.FadeTo(1, buttonShowHideDelay).SetTarget(this)
                .OnComplete(() => starsRewardedButton?.SetInteractable(currentStarsCount < starsToUnlock));
        });
    }

    /// <summary>The level's stars appear one after another; when the stars part is first, each lands in the picture.</summary>
    public virtual void SetStars()
    {
        fireworks?.Play();
        // Limits the won stars to the star objects there are: a reward of 5 with three objects
        // shows 3, and a negative one shows none.
        var count = Math.Clamp(starsReward, 0, stars.Count);
        var sequence = Tween.NewSequence().SetTarget(this);
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            HideStar(star);
            // The empty backs of all stars fade in together at the start, won or not; only won
            // stars go on to grow an icon.
            if (star.back != null)
                sequence.Insert(0, star.back.FadeColorTo(1, starsAnimationDuration));
            if (i >= count)
                continue;
            var index = i;
            var at = starsAnimationDuration + starsAnimationTimeOffset * i;
            if (star.icon != null)
            {
                var grow = Eased(star.icon.Owner.ScaleTo(1f, starsAnimationDuration), starsScaleCurve);
                // When the coins come first, nothing is counted here, because StarsProgress will
                // count the same stars later; doing both would count them twice.
                if (firstShowStarsReward)
                    grow.OnComplete(() => UpdateProgress(index));
                sequence.Insert(at, grow);
            }
            else if (firstShowStarsReward)
            {
                // Without an icon the star is counted when its growth would have ended: the second
                // one at 0.4 + 0.3 = 0.7 s.
                sequence.InsertCallback(at + starsAnimationDuration, () => UpdateProgress(index));
            }
        }
        // Only the row of the part shown first appears here; FadeRows brings in the other one when
        // the parts switch.
        var row = firstShowStarsReward ? starsRewardButtonGroup : coinsRewardButtonGroup;
        sequence.OnComplete(() => row?.FadeTo(1, buttonShowHideDelay).SetTarget(this));
        (firstShowStarsReward ? starsRewardedButton : coinsRewardedButton)?.SetInteractable(true);
    }

    /// <summary>A star has reached the picture: its sound and effect play and it is counted, after a flight when a video is on offer.</summary>
    public virtual void UpdateProgress(int starIndex)
    {
        if (starIndex < starSounds.Count && starSounds[starIndex] is { } sound)
            sound.Play();
        var star = StarAt(starIndex);
        if (star?.particle is { } particle)
        {
            particle.Clear();
            particle.Play();
        }
        // Without a video on offer, a flight controller or an icon the star counts immediately;
        // otherwise it counts when the controller calls back.
        if (!isStarsRewardActive || starsFlightController == null || star?.icon == null)
        {
            FillRewardProgress(1);
            return;
        }
        starsFlightController.ProcessCoinsAnimation(star.icon.Owner, () => FillRewardProgress(1));
    }

    /// <summary>
    /// Adds to the count, then redraws the picture and checks the goal. Stars arrive one at a time,
    /// so the goal is met exactly once on the way up; a call with zero only redraws and checks.
    /// </summary>
    public virtual void FillRewardProgress(int starsCount)
    {
        currentStarsCount += starsCount;
        // Surplus stars are kept in the count but change nothing on screen. With 8 of 10 and three
        // new stars, the tenth triggers the unlock and the eleventh stops here, to be left over
        // for the next goal.
        if (starsToUnlock < currentStarsCount || starsToUnlock <= 0)
            return;
        ShowProgress();
        if (shapeImageTransform != null)
        {
            // A star may land while the last pulse is still running; killing it and resetting the
            // scale makes the new pulse start from and return to normal size.
            Tween.Kill(shapeImageTransform);
            shapeImageTransform.LocalScale = Vector3.One;
            Eased(shapeImageTransform.ScaleTo(receiveScale, receiveDuration), receiveCurve).SetLoops(2, LoopType.Yoyo).SetTarget(shapeImageTransform);
        }
        switch (starsRewardType)
        {
            case StarsRewardType.Content when currentStarsCount == starsToUnlock:
                GiveRewardToUser();
                break;
            // Larger counts have already returned above, so this case is reached only when the
            // count equals the goal.
            case StarsRewardType.Builder when currentStarsCount >= starsToUnlock:
                builderButton?.Owner.SetActive(true);
                starsRewardedButtonObject?.SetActive(false);
                starsContinueButton?.Owner.SetActive(false);
                break;
        }
    }

    /// <summary>The picture is full: the prize is shown in the "Unlock" popup, and the next unlock follows.</summary>
    public virtual void GiveRewardToUser()
    {
        // Holds back SwitchStarsToCoins until AfterUnlockPopup, so the coins part does not start
        // under a pending popup.
        canSwitchStars = false;
        if (rewardParticle != null)
        {
            rewardParticle.Stop();
            rewardParticle.Play();
        }
        confettiDropSound?.Play();
        Tween.DelayedCall(unlockPopupDelay, () =>
        {
            // Subtracted only after the delay, so stars landing meanwhile are included: 11 of 10
            // leaves 1. The price is also reported here, before AfterUnlockPopup replaces
            // starsToUnlock.
            currentStarsCount -= starsToUnlock;
            onGetStars?.Invoke(-starsToUnlock);
            var popup = new PopupUnlockSettings
            {
                RewardSprite = rewardImageSettings?.rewardImage ?? errorSpriteFront,
                OnScreenHide = AfterUnlockPopup,
            };
            (UiManager ?? Screens.UiManager.Instance)?.Show(UiPopupType.Unlock, popup, null);
        }).SetId(showId);
    }

    /// <summary>
    /// Shows the objects of one part and hides those of the other; the fading of the button rows is
    /// left to SetStars, StarsProgress and FadeRows.
    /// </summary>
    public virtual void SwitchScreenComponents(bool isStarsPart)
    {
        // A second stars part with no goal, such as a builder price of -1, has nothing to show, so
        // the screen closes.
        if (isStarsPart && !firstShowStarsReward && (starsRewardType == StarsRewardType.None || starsToUnlock <= 0))
        {
            Hide();
            return;
        }
        starsRoot?.SetActive(true);
        shapeImageTransform?.SetActive(isStarsPart);
        if (!isStarsPart)
        {
            builderButton?.Owner.SetActive(false);
            starsRewardedButtonObject?.SetActive(false);
            starsContinueButton?.Owner.SetActive(false);
        }
        else if (starsRewardType == StarsRewardType.Builder && starsReward + currentStarsCount >= starsToUnlock)
        {
            // The won stars have not been counted yet at this point, so the test adds them: 7 held
            // and 3 won already reach a goal of 10.
            builderButton?.Owner.SetActive(true);
            starsRewardedButtonObject?.SetActive(false);
        }
        else
        {
            // The video button and the continue button exclude each other; both the video's skip
            // and the continue button lead to StarsRewardedButton_OnSkipButtonClick.
            starsRewardedButtonObject?.SetActive(isStarsRewardActive);
            starsContinueButton?.Owner.SetActive(!isStarsRewardActive);
        }
        moneyRewardComponent?.SetActive(!isStarsPart);
        coinsRewardedButtonObject?.SetActive(!isStarsPart);
        // Only a stars part that comes second starts its flights here; when it comes first,
        // SetStars counts the stars.
        if (isStarsPart && !firstShowStarsReward)
            StarsProgress();
    }

    public virtual void SetRewardImage(Sprite? rewardSprite, Sprite? rewardBackSprite)
    {
        if (rewardImage != null)
            rewardImage.Sprite = rewardSprite ?? errorSpriteFront;
        if (rewardBackImage != null)
            rewardBackImage.Sprite = rewardBackSprite ?? errorSpriteBack;
    }

    /// <summary>One bonus star flies from the video button into the picture.</summary>
    public virtual void StartBonusStarsAnimation()
    {
        if (starsFlightController == null || starsRewardedButton == null)
        {
            FillRewardProgress(1);
            return;
        }
        starsFlightController.ProcessCoinsAnimation(starsRewardedButton.Owner, () => FillRewardProgress(1));
    }

    public virtual void SwitchStarsToCoins()
    {
        // The switch waits for both the player and the unlock. If the player moves on during an
        // unlock, AfterUnlockPopup makes the switch; if the unlock ends first, the stars part
        // stays until the player acts.
        if (!canSwitchStars || !wasStarsGot)
            return;
        coinsRewardedButton?.SetInteractable(true);
        // Initialize fills this label only when the coins come first, so it is filled here for the
        // other order.
        SetText(moneyRewardLabel, coinsReward);
        SwitchScreenComponents(false);
        FadeRows(starsRewardButtonGroup, coinsRewardButtonGroup);
    }

    public virtual void SwitchCoinsToStars()
    {
        // Kept disabled while the won stars fly; StarsProgress enables it again at its end if the
        // goal is still not reached.
        starsRewardedButton?.SetInteractable(false);
        SwitchScreenComponents(true);
        FadeRows(coinsRewardButtonGroup, starsRewardButtonGroup);
    }

    /// <summary>The stars video is offered while there is something to fill, now or after this unlock.</summary>
    public virtual void SetStarsRewardAvailability()
    {
        // With 5 held, 3 won and a goal of 10, the video is offered because 8 is short. With 7
        // held the goal is met, so the following goal is asked: 12 offers the video, while 0 or no
        // callback does not.
        isStarsRewardActive = starsToUnlock > 0 && (starsReward + currentStarsCount < starsToUnlock || (nextShapeStarsCount?.Invoke() ?? 0) > 0);
        starsRewardRoot?.SetActive(isStarsRewardActive);
        starsRewardedButtonObject?.SetActive(isStarsRewardActive);
        starsContinueButton?.Owner.SetActive(!isStarsRewardActive);
    }

    public virtual void SendAnalyticsEvent(RewardedVideoShowingAdsState buttonState, AdActionResultType resultType, float reward, string rewardName, string placement)
    {
        // StarsRewardedButton_OnRewardButtonClick calls this before checking its result, so this
        // test keeps failed videos out of the analytics.
        if (buttonState != RewardedVideoShowingAdsState.Rewarded || resultType != AdActionResultType.Success)
            return;
        CommonEvents.SendAdVideoReward(placement);
    }

    /// <summary>
    /// Empty here, but passed to the ads controller by OnShow, so a subclass can override it to
    /// react to the ad; GalleryHideAd_OnShow does the same for OnHide.
    /// </summary>
    public virtual void ResultOpenAd_OnShow(AdActionResultType type)
    {
    }

    public virtual void GalleryHideAd_OnShow(AdActionResultType type)
    {
    }

    public virtual void CoinsRewardedButton_OnRewardButtonClick(RewardedVideoShowingAdsState adsState, AdActionResultType type, float reward)
    {
        if (type != AdActionResultType.Success)
            return;
        SendAnalyticsEvent(adsState, type, reward, CoinsRewardName, CoinsPlacement);
        // Multiplied before the skip path runs, so onGetCoins is called once with the full sum: 50
        // at a factor of 3 reports 150.
        coinsReward *= coinsRewardMultiplier;
        CoinsRewardedButton_OnSkipButtonClick();
    }

    public virtual void StarsRewardedButton_OnRewardButtonClick(RewardedVideoShowingAdsState adsState, AdActionResultType type, float reward)
    {
        SendAnalyticsEvent(adsState, type, StarsRewardCount, StarsRewardName, StarsPlacement);
        if (type != AdActionResultType.Success)
            return;
        wasStarsGot = true;
        starsRewardedButtonObject?.SetActive(false);
        // Reported at once, while the three bonus flights start at 0, 0.1 and 0.2 s and raise the
        // local count only as they finish.
        onGetStars?.Invoke(StarsRewardCount);
        for (var i = 0; i < StarsRewardCount; i++)
            Tween.DelayedCall(starsAnimationTimeOffset * i, StartBonusStarsAnimation).SetId(showId);
        // The continue button returns only if the goal is still unmet at this moment; a met goal
        // leads on through the popup or the builder button.
        Tween.DelayedCall(starsAnimationTimeOffset * StarsRewardCount, () => starsContinueButton?.Owner.SetActive(currentStarsCount < starsToUnlock)).SetId(showId);
    }

    /// <summary>
    /// Common end of the coins part, reached by skipping and after a successful video. It pays out,
    /// starts the coin flight and schedules the next step.
    /// </summary>
    public virtual void CoinsRewardedButton_OnSkipButtonClick()
    {
        // Disabled first, so that a second press during the delay does not pay again.
        coinsRewardedButton?.SetInteractable(false);
        onGetCoins?.Invoke(coinsReward);
        if (rewardParticle != null)
        {
            rewardParticle.Stop();
            rewardParticle.Play();
        }
        if (moneyWidget != null && moneyRewardComponent != null)
            moneyWidget.CreateVisualMoney(moneyRewardComponent, 0);
        // When the stars came first, the coins are the last part and the screen closes; otherwise
        // the stars part follows.
        if (firstShowStarsReward)
            Tween.DelayedCall(screenHideDelay, Hide).SetId(showId);
        else
            Tween.DelayedCall(screenSwitchDelay, SwitchCoinsToStars).SetId(showId);
    }

    public virtual void BuilderButton_OnClick() => Hide();

    public virtual void StarsRewardedButton_OnSkipButtonClick()
    {
        // Must be set before SwitchStarsToCoins, which does nothing without it.
        wasStarsGot = true;
        if (firstShowStarsReward)
            SwitchStarsToCoins();
        else
            Hide();
    }

    /// <summary>
    /// Reads the currency again when the coins land, so the widget shows the balance as it stands
    /// after onGetCoins rather than a sum worked out here.
    /// </summary>
    public virtual void MoneyWidget_OnFlightEnd() => moneyWidget?.SetValueWithBounce(getCurrency?.Invoke() ?? 0);

    /// <summary>
    /// Each subscription needs its match in OnDisabled; a missing one would make the handler run
    /// twice after the screen is enabled again, paying coins twice for example.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (coinsRewardedButton != null)
        {
            coinsRewardedButton.OnSkipButtonClick += CoinsRewardedButton_OnSkipButtonClick;
            coinsRewardedButton.OnRewardedVideoButtonShow += CoinsRewardedButton_OnRewardButtonClick;
        }
        if (starsRewardedButton != null)
        {
            starsRewardedButton.OnSkipButtonClick += StarsRewardedButton_OnSkipButtonClick;
            starsRewardedButton.OnRewardedVideoButtonShow += StarsRewardedButton_OnRewardButtonClick;
        }
        if (starsContinueButton != null)
            starsContinueButton.Clicked += StarsRewardedButton_OnSkipButtonClick;
        if (builderButton != null)
            builderButton.Clicked += BuilderButton_OnClick;
        if (moneyWidget != null)
            moneyWidget.OnFlightEnd += MoneyWidget_OnFlightEnd;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (coinsRewardedButton != null)
        {
            coinsRewardedButton.OnSkipButtonClick -= CoinsRewardedButton_OnSkipButtonClick;
            coinsRewardedButton.OnRewardedVideoButtonShow -= CoinsRewardedButton_OnRewardButtonClick;
        }
        if (starsRewardedButton != null)
        {
            starsRewardedButton.OnSkipButtonClick -= StarsRewardedButton_OnSkipButtonClick;
            starsRewardedButton.OnRewardedVideoButtonShow -= StarsRewardedButton_OnRewardButtonClick;
        }
        if (starsContinueButton != null)
            starsContinueButton.Clicked -= StarsRewardedButton_OnSkipButtonClick;
        if (builderButton != null)
            builderButton.Clicked -= BuilderButton_OnClick;
        if (moneyWidget != null)
            moneyWidget.OnFlightEnd -= MoneyWidget_OnFlightEnd;
    }

    private void AfterUnlockPopup()
    {
        // Comes before the next pictures and goal are asked for, so the listener can move on to
        // the next unlock first.
        onRewardComplete?.Invoke();
        rewardImageSettings = nextRewardImageSettings!();
        SetRewardImage(rewardImageSettings?.rewardImage, rewardImageSettings?.rewardBackImage);
        starsToUnlock = nextShapeStarsCount!();
        SetStarsRewardAvailability();
        // Adding zero draws the leftover stars against the new goal, provided they do not exceed
        // it.
        FillRewardProgress(0);
        // Has to be true again before SwitchStarsToCoins below, which would otherwise return at
        // once.
        canSwitchStars = true;
        if (firstShowStarsReward)
            SwitchStarsToCoins();
        else
            Hide();
    }

    /// <summary>
    /// An index past the end gives the last star: index 4 of three stars gives the third. An empty
    /// list gives null.
    /// </summary>
    private LevelCompleteStar? StarAt(int index) => stars.Count == 0 ? null : stars[Math.Min(index, stars.Count - 1)];

    private void ShowProgress()
    {
        if (rewardImage != null)
        {
            // The cast keeps the fraction, as whole-number division would give 0 until the goal. A
            // goal of zero does not throw: 0/0 is NaN, which Math.Clamp would let through and so
            // is turned into 0, while 5/0 is infinite and clamps to a full picture. A goal of -1
            // clamps to empty.
            var fill = currentStarsCount / (float)starsToUnlock;
            rewardImage.FillAmount = float.IsNaN(fill) ? 0 : Math.Clamp(fill, 0, 1);
        }
        SetText(starsCountLabel, currentStarsCount.ToString(CultureInfo.InvariantCulture) + "/" + starsToUnlock.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The fades run one after the other, so the old row is gone before the new one appears: 0.4 s
    /// in all by default.
    /// </summary>
    private void FadeRows(CanvasGroup? from, CanvasGroup? to)
    {
        var sequence = Tween.NewSequence().SetTarget(this);
        if (from != null)
            sequence.Append(from.FadeTo(0, buttonShowHideDelay));
        if (to != null)
            sequence.Append(to.FadeTo(1, buttonShowHideDelay));
    }

    private void ClearFlyingStars()
    {
        foreach (var star in flyingStars)
            star.Destroy();
        flyingStars.Clear();
    }

    private static void HideStar(LevelCompleteStar star)
    {
        // Only alpha changes, so the back keeps its tint when SetStars fades it in; the icon
        // shrinks to zero, from where it grows.
        if (star.back != null)
            star.back.Color = star.back.Color with { A = 0 };
        if (star.icon != null)
            star.icon.Owner.LocalScale = Vector3.Zero;
    }

    private static Tween Eased(Tween tween, Curve? curve) => curve == null ? tween : tween.SetEase(curve.Evaluate);

    private static string Plus(int value) => "+" + value.ToString(CultureInfo.InvariantCulture);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null)
            group.Alpha = alpha;
    }

    private static void SetText(Label? label, int value) => SetText(label, value.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>The front and back pictures of the thing being unlocked.</summary>
    [Serializable]
    public sealed class RewardImageSettings
    {
        public Sprite? rewardImage;
        public Sprite? rewardBackImage;
    }

    /// <summary>One of the level's stars: its empty back, the won icon that grows over it, and its landing effect.</summary>
    [Serializable]
    public sealed class LevelCompleteStar
    {
        public Image? back;
        /// <summary>
        /// May be missing: the star is then still counted, but neither grows nor flies.
        /// </summary>
        public Image? icon;
        /// <summary>
        /// Cleared and replayed each time UpdateProgress picks this star, which for the last star
        /// includes won stars beyond the list.
        /// </summary>
        public ParticleSystem? particle;
    }
}
