/*
 * Runs a prize wheel from opening to hide. Initialize restores the stored wheel, or draws a new
 * one when RouletteService asks for it, and sets a real-time timer for the next refill. Spin picks
 * the prize before the wheel moves, then turns to it, records it and opens its popup. The isInIdle
 * flag gates spinning, closing and refilling, so a refill that falls due during a spin waits until
 * OnFrame finds the wheel at rest. Content prizes are kept in preferences between shows; currency
 * segments are rebuilt from the settings.
 */
using System.Numerics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;
using Newtonsoft.Json;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>
/// A wheel of weighted segments. Each period gives one free spin and a freshly drawn wheel; more spins cost a
/// video. A spin turns the wheel onto a segment drawn by weight and presents its prize; a content prize leaves its
/// segment claimed until the next period, a currency segment can be won again.
/// </summary>
public class RouletteScreen : RewardScreen<IRouletteSettings>
{
    public const string RewardsJsonKey = "roulette_rewards_json";
    /// <summary>
    /// Joined with the pool slot, not the segment number: segment 4 draws under "roulette_0".
    /// </summary>
    public const string RewardsPoolMetaPrefix = "roulette_";

    /// <summary>The first segments always take the settings' own prizes; the pool fills those after them.</summary>
    public const int FixedSegments = 4;

    /// <summary>Time from the wheel stopping to the buttons coming back.</summary>
    public const float IdleDelay = 1;

    public SceneObject? rotateTransform;
    public ParticleSystem? spinEffect;
    public RouletteData rouletteData = new();
    public MoneyWidget? moneyWidget;
    public SceneObject? reloadTimer;
    public Label? timeForNextRefreshText;
    public Button? closeButton;
    public SingleRewardedVideoButton? rewardedVideoButton;
    public Button? freeSpinButton;
    public RouletteElement[] elements = [];
    public SoundSettings spinSound = new();
    public SoundSettings screenEnterSound = new();
    public SoundSettings rewardGetSound = new();
    public SoundSettings flyingCollectSound = new();

    /// <summary>
    /// Kept in segment order: entry i is shown by elements[i], and a drawn entry's position here
    /// decides the angle at which the wheel stops.
    /// </summary>
    [NotCopied]
    protected readonly List<RouletteRewardContainer> currentRewards = [];

    [NotCopied]
    protected RouletteElement? lastWinElement;

    /// <summary>
    /// The timer raises shouldUpdateRoulette and a refill lowers it; canUpdateTimer holds from
    /// Initialize to Hide; isInIdle is false from the start of a spin until IdleDelay after the
    /// wheel stops.
    /// </summary>
    [NotCopied]
    protected bool shouldUpdateRoulette, canUpdateTimer, isInIdle;

    [NotCopied]
    private IAudioSourceWrapper? spinSoundWrapper;

    [NotCopied]
    private ISoundManager? sounds;

    /// <summary>
    /// In degrees. It stays above 360 after a spin with extra rounds and is reduced only when the
    /// next one starts.
    /// </summary>
    [NotCopied]
    private float wheelAngle;

    // The id of the one pending refill timer, so that a new one replaces it.
    [NotCopied]
    private readonly object refillTimer = new();

    public IReadOnlyList<RouletteRewardContainer> CurrentRewards => currentRewards;

    public bool IsInIdle => isInIdle;

    public float WheelAngle => wheelAngle;

    private ISoundManager? Sounds => sounds ??= Services.GetService<ISoundManager>();

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        // Has to come first, since Settings throws until the base has stored it.
        base.Initialize(screenSettings, stateEvents);
        rewardedVideoButton?.Initialize(Settings.Placement);
        spinEffect?.Stop(withChildren: true);
        moneyWidget?.Initialize(Settings.GetCurrency());
        PlaySound(screenEnterSound);
        RouletteService.UpdateTimerStartTime(Settings.RouletteUpdateInterval);
        if (RouletteService.ShouldUpdateRewards)
        {
            RefreshRouletteItems();
        }
        else
        {
            RefreshSpinButtons();
            SetReward(GetRouletteRewards(false));
        }
        canUpdateTimer = true;
        isInIdle = true;
        // After a refresh the timer is already set; setting it again only replaces it, because
        // both calls use the same id.
        SetUpdateTimer();
    }

    /// <summary>Lays the prizes on the wheel by rising amount, currency and content in turn, and stores them.</summary>
    public virtual void SetReward(List<RouletteRewardContainer> rewards)
    {
        // Sorting first makes each kind come out by rising amount. For example, coins of 50, 10
        // and 20 with content A and B of equal amount end up as 10, A, 20, B, 50.
        var remaining = rewards.OrderBy(container => container.reward?.Amount ?? 0).ToList();
        currentRewards.Clear();
        var kind = RewardType.Currency;
        while (remaining.Count > 0)
        {
            // A container without a prize counts as currency. When one kind has run out, its turn
            // adds nothing and the rest of the other kind follow one another.
            var index = remaining.FindIndex(container => (container.reward?.Type ?? RewardType.Currency) == kind);
            if (index >= 0)
            {
                currentRewards.Add(remaining[index]);
                remaining.RemoveAt(index);
            }
            kind = kind == RewardType.Currency ? RewardType.Content : RewardType.Currency;
        }
        // Stops at the shorter of the two lists; a surplus element keeps the container it had.
        for (var i = 0; i < elements.Length && i < currentRewards.Count; i++)
            elements[i].Initialize(currentRewards[i]);
        SaveRewards();
        RefreshVisual();
    }

    public virtual void RefreshVisual()
    {
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i].RefreshVisual();
            elements[i].SetBackColor(rouletteData.FindSegmentColor(i));
        }
    }

    public virtual void Spin()
    {
        if (!isInIdle)
            return;
        isInIdle = false;
        HideSpinButtons();
        lastWinElement?.HideWinEffect();
        DisposeSpinSound();
        // An old sound may report its end after a new spin has stored its own wrapper; comparing
        // the two keeps that late call from clearing the newer one.
        spinSoundWrapper = Sounds?.AddSoundAndPlay(spinSound.soundKey, spinSound.soundClip, finished =>
        {
            if (ReferenceEquals(finished, spinSoundWrapper))
                spinSoundWrapper = null;
        });
        PlaySound(flyingCollectSound);

        // Claimed segments are left out, which raises the chances of the others: with weights 10,
        // 30 and 60 and the last one claimed, the 30 wins 30 times in 40.
        var prize = rouletteData.GetRandomSpinReward([.. currentRewards.Where(container => container.isActive)]);
        // Containers compare by reference, so segments of equal weight or prize are still told
        // apart.
        var segment = currentRewards.IndexOf(prize);
        // With fewer elements than prizes the win still counts, only without a glow.
        lastWinElement = segment < elements.Length ? elements[segment] : null;
        // The particles stop a second before the wheel does: after 3 seconds with the default
        // duration of 4.
        PlaySpinEffect(rouletteData.rotateDuration - 1);
        RouletteService.IsFreeSpinAvailable = false;
        PlaySpinAnimation(rouletteData.AngleForSegment(segment), rouletteData.rotateDuration)
            .AppendCallback(() =>
            {
                PlaySound(rewardGetSound);
                lastWinElement?.ShowWinEffect();
                ApplyRewards(prize);
            })
            .AppendInterval(IdleDelay)
            .AppendCallback(() =>
            {
                // The claimed look appears only now, although ApplyRewards changed the container a
                // second earlier. Idle returns on this delay, whether or not the popup has been
                // closed.
                RefreshVisual();
                RefreshSpinButtons();
                isInIdle = true;
            });
    }

    public virtual void HideSpinButtons()
    {
        freeSpinButton?.Owner.SetActive(false);
        rewardedVideoButton?.Owner.SetActive(false);
        RouletteUtil.SetObjectActive(reloadTimer, true);
    }

    public virtual void RefreshSpinButtons()
    {
        var free = RouletteService.IsFreeSpinAvailable;
        freeSpinButton?.Owner.SetActive(free);
        rewardedVideoButton?.Owner.SetActive(!free);
        RouletteUtil.SetObjectActive(reloadTimer, !free);
    }

    public virtual void ApplyRewards(RouletteRewardContainer container)
    {
        var prize = container.reward!;
        // The pool record and the stored wheel are updated before the popup opens, while the
        // caller hears of the prize only when it closes.
        MarkAsReceived(prize);
        var popup = CreateUnlockSettings(prize, () =>
        {
            // Comes before the widget reads GetCurrency, so that a balance changed by this
            // callback is the one shown.
            Settings.OnRewardClaimed(prize);
            if (prize.Type == RewardType.Currency)
                moneyWidget?.SetValueWithBounce(Settings.GetCurrency());
            // The list is empty once Hide has run, so a popup that closes later does not hide the
            // screen again. Currency segments stay active, so only a wheel made up wholly of
            // content prizes can run out.
            if (currentRewards.Count > 0 && !currentRewards.Exists(c => c.isActive))
                Hide();
        });
        // Set before SaveRewards, which stores this flag with the prize.
        container.isActive = prize.Type == RewardType.Currency;
        SaveRewards();
        CreatePopupUnlock(popup);
    }

    /// <summary>Turns the wheel to an absolute angle, always forwards, the whole way round as many times as it takes.</summary>
    public virtual Sequence PlaySpinAnimation(float angle, float duration)
    {
        // Keeps the turn forwards. With the default data, segment 2 stops at 22.5 + 90 + 1440 =
        // 1552.5, which is reduced here to 112.5; a next spin to segment 0 then runs up to 1462.5,
        // where from 1552.5 it would have turned back.
        wheelAngle %= 360;
        var turn = Tween.To(() => wheelAngle, SetWheelAngle, angle, duration);
        turn = rouletteData.spinCurve is { } curve ? turn.SetEase(curve.Evaluate) : turn.SetEase(Ease.OutCubic);
        return Tween.NewSequence().Append(turn).SetId(this);
    }

    public virtual Sequence PlaySpinEffect(float duration)
    {
        spinEffect?.Play(withChildren: true);
        return Tween.NewSequence()
            .AppendInterval(Math.Max(0, duration))
            .AppendCallback(() => spinEffect?.Stop(withChildren: true))
            .SetId(this);
    }

    public virtual void Hide()
    {
        canUpdateTimer = false;
        // The spin and particle sequences carry the screen as their id, while the refill timer has
        // its own, so SetUpdateTimer can replace it without stopping a spin.
        Tween.Kill(this);
        Tween.Kill(refillTimer);
        currentRewards.Clear();
        HideOwnScreen();
        Settings.OnScreenHide?.Invoke();
    }

    /// <summary>Starts a new period now: a free spin and a freshly drawn wheel.</summary>
    public virtual void RefreshRouletteItems()
    {
        shouldUpdateRoulette = false;
        // Written before SetUpdateTimer, which asks the service for the time left.
        RouletteService.RouletteStartTime = Clock.Now;
        RouletteService.ShouldUpdateRewards = false;
        SetUpdateTimer();
        RefreshSpinButtons();
        SetReward(GetRouletteRewards(true));
    }

    /// <summary>Asks for a refill at the end of the period; a timer set before is dropped, so one end refills once.</summary>
    public virtual void SetUpdateTimer()
    {
        Tween.Kill(refillTimer);
        // Fractions of a second are dropped, so 59.9 waits 59 seconds, and a period already over
        // gives 0. The timer only raises a flag; OnFrame does the refill.
        var seconds = Math.Max(0, Math.Truncate(RouletteService.TimeLeft(Settings.RouletteUpdateInterval).TotalSeconds));
        Tween.DelayedCall((float)seconds, () => shouldUpdateRoulette = true, realTime: true).SetId(refillTimer);
    }

    public virtual void CloseButton_OnClicked()
    {
        // Closing during a spin is ignored, because Hide would kill the sequence before its
        // callback hands out the prize.
        if (isInIdle)
            Hide();
    }

    public virtual void RewardedVideoButton_OnRewardedVideoButtonShow(AdActionResultType result)
    {
        // Both checks come before the event is sent, so only a video that leads to a spin is
        // reported.
        if (result != AdActionResultType.Success || !isInIdle)
            return;
        CommonEvents.SendAdVideoReward(Settings.Placement);
        Spin();
    }

    public virtual void FreeSpinButton_OnClicked()
    {
        if (!isInIdle || !RouletteService.IsFreeSpinAvailable)
            return;
        Spin();
    }

    /// <summary>
    /// One container per configured segment: the first four take the settings' prizes, the others their stored
    /// prize or, when refreshing or with none stored, one from the pool. A prize already on the wheel is never
    /// placed twice; its segment takes the settings' prize instead.
    /// </summary>
    public List<RouletteRewardContainer> GetRouletteRewards(bool refresh)
    {
        // A refresh begins with no stored prizes, so each segment after the fixed ones draws anew.
        var saved = refresh ? [] : LoadRewards();
        var pool = RewardsPool.Service;
        var onWheel = new HashSet<string>();
        var result = new List<RouletteRewardContainer>();
        var configured = Settings.RouletteRewardContainers;
        for (var i = 0; i < configured.Count; i++)
        {
            var container = new RouletteRewardContainer(configured[i].weight);
            if (i >= FixedSegments)
            {
                // Segment 6 is pool slot 2: it takes saved[2], or draws under "roulette_2" when
                // fewer than three prizes are stored.
                var n = i - FixedSegments;
                if (n < saved.Count)
                {
                    container.reward = saved[n].reward;
                    // The pool's record decides here, not the stored flag, so a prize received
                    // elsewhere also comes back as claimed. Without a pool each restored prize is
                    // active.
                    container.isActive = pool == null || !pool.IsReceived(container.reward!.Id!);
                }
                else
                {
                    var lists = Settings.GetRewardPoolListsSlot?.Invoke(n) ?? [];
                    // Reserved prizes are skipped only on a refresh; filling a gap in a restored
                    // wheel passes false.
                    container.reward = Reward.CreateFromPool(RewardsPoolMetaPrefix + n, lists, skipReserved: refresh, shouldReserve: true);
                }
                // The first segment with an id keeps it. A later one is cleared and made active
                // again, so that the settings' prize given to it below does not inherit a claimed
                // state. Prizes from the settings do not enter this set.
                if (container.reward?.Id is { } id && !onWheel.Add(id))
                {
                    container.reward = null;
                    container.isActive = true;
                }
            }
            container.reward ??= Settings.GetRewardForSlot(i);
            result.Add(container);
        }
        return result;
    }

    public void SaveRewards()
    {
        // Currency entries are left out, so a record's place is its rank among the content prizes:
        // a wheel of 10, A, 20, B is stored as A, B and read back as pool slots 0 and 1.
        var records = currentRewards
            .Where(container => container.reward is { Type: RewardType.Content })
            .Select(container => new RouletteRewardData { id = container.reward!.Id ?? "", isActive = container.isActive })
            .ToList();
        PreferencesStore.Current.SetString(RewardsJsonKey, JsonConvert.SerializeObject(records));
    }

    public List<RouletteRewardContainer> LoadRewards()
    {
        var store = PreferencesStore.Current;
        if (!store.HasKey(RewardsJsonKey))
            return [];
        var database = Services.GetService<IContentDatabase>();
        var records = JsonConvert.DeserializeObject<List<RouletteRewardData>>(store.GetString(RewardsJsonKey)) ?? [];
        var result = new List<RouletteRewardContainer>();
        foreach (var record in records)
        {
            // A prize the content database no longer has is dropped, and the records after it move
            // up a slot; GetRouletteRewards then fills the slots left at the end from the pool.
            if (database?.Get(record.id) is not { } item)
                continue;
            // The weight of 0 is never drawn on: GetRouletteRewards takes the prize from this
            // container and the weight from the settings.
            result.Add(new RouletteRewardContainer(0) { isActive = record.isActive, reward = Reward.CreateFromContentItem(item) });
        }
        return result;
    }

    public void DisposeSpinSound()
    {
        if (spinSoundWrapper == null)
            return;
        Sounds?.Stop(spinSoundWrapper);
        spinSoundWrapper = null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The flag is tested first because Settings throws, rather than returning null, on a
        // screen not yet initialized.
        if (!canUpdateTimer || Settings == null)
            return;
        if (timeForNextRefreshText != null)
            timeForNextRefreshText.Text = RouletteUtil.ToTotalHHMMSS(RouletteService.TimeLeft(Settings.RouletteUpdateInterval), RouletteUtil.TimeMask);
        // Waiting for idle keeps SetReward from replacing the containers while a spin is still
        // heading for one of them.
        if (isInIdle && shouldUpdateRoulette)
            RefreshRouletteItems();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (closeButton != null)
            closeButton.Clicked += CloseButton_OnClicked;
        if (freeSpinButton != null)
            freeSpinButton.Clicked += FreeSpinButton_OnClicked;
        if (rewardedVideoButton != null)
            rewardedVideoButton.OnSingleRewardedVideoButtonShow += RewardedVideoButton_OnRewardedVideoButtonShow;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The sequence does not stop the spin sound itself, so a screen disabled during a spin
        // ends it here.
        DisposeSpinSound();
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClicked;
        if (freeSpinButton != null)
            freeSpinButton.Clicked -= FreeSpinButton_OnClicked;
        if (rewardedVideoButton != null)
            rewardedVideoButton.OnSingleRewardedVideoButtonShow -= RewardedVideoButton_OnRewardedVideoButtonShow;
    }

    private void SetWheelAngle(float angle)
    {
        // Kept in degrees and converted to radians for the turn about Z, so 112.5 becomes about
        // 1.96. The angle advances even when there is no object to turn.
        wheelAngle = angle;
        if (rotateTransform != null)
            rotateTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
    }
}
