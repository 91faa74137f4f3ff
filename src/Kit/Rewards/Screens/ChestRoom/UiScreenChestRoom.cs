/*
 * Runs one show of a pick-a-chest screen. Initialize resets the state, builds the chests and fixes
 * the prize order; a tap then spends a key, or asks for an interstitial when there is none, and
 * goes on to OpenChest. The chest reports back after its delay through OnChestOpened, which grants
 * the prize and refreshes the panels. UpdatePanels is the hub that shows keys or buttons and
 * starts the closing timer. Delayed callbacks compare a captured showNumber and check isHidden,
 * because the screen can be hidden or shown again before they run.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Rewards.Screens.ChestRoom;

/// <summary>
/// A room of nine closed chests, each opened with one of the caller's keys. What a chest holds follows the order of
/// opening, not the chest tapped: eight currency prizes in random order, and the best prize at a set position. Out
/// of keys, a video buys three more; the room closes itself once every chest is open and the best prize was shown.
/// </summary>
public class UiScreenChestRoom : RewardScreen<IChestRoomSettings>
{
    /// <summary>
    /// The meta under which the pool is asked for the best prize, so a reservation is held under
    /// this name; changing it loses touch with prizes already held.
    /// </summary>
    public const string RewardsPoolSlot = "chest_room";
    /// <summary>
    /// The number of keys one watched video adds, not a ceiling on what the caller may hold.
    /// </summary>
    public const int MaxKeysValue = 3;
    public const int ChestsCount = 9;
    public const string VideoPlacement = "9ChestsReward";
    public const string SetupError = "Settings are empty or have incorrect setup! Check UiScreenChestRoom chestPrizes list!";

    public CanvasGroup? noThanksGroup;
    public RewardedVideoAdvertisingButton? rewardVideoAdvertisingButton;
    public SceneObject? buttonsRoot;
    public Image? bestPrizeIcon;
    public KeysPanel? keysPanel;
    public ChestItem? chestItem;
    public SceneObject? chestTransform;
    public MoneyWidget? moneyWidget;
    public SoundSettings openChestSoundSettings = new();
    public SoundSettings keysShowSoundSettings = new();
    public float screenAutomaticHideDuration = 1;
    public float chestsAppearanceOffset = 0.1f;
    public float noThanksDelay = 1;
    public float noThanksFadeDuration = 0.3f;

    [NotCopied]
    protected readonly List<ChestItem> chests = [];

    [NotCopied]
    protected List<Reward> chestScreenItems = [];

    /// <summary>
    /// The same object also sits in chestScreenItems; OnChestOpened recognises the best prize by
    /// that reference.
    /// </summary>
    [NotCopied]
    protected Reward? bestPrize;

    [NotCopied]
    protected int openedChests;

    /// <summary>
    /// In order: an interstitial request is pending, the closing timer has started, and the best
    /// prize's popup has been dismissed, without which the room does not close itself.
    /// </summary>
    [NotCopied]
    protected bool inInterstitialProgress, alreadyClosing, canBeClosed;

    /// <summary>
    /// Each handler is a separate lambda, so the exact delegate is kept here; unsubscribing needs
    /// the same instance.
    /// </summary>
    [NotCopied]
    private readonly List<(Button Button, Action Click)> chestClicks = [];

    // Counts the shows, so that a delayed call of an earlier show leaves this one alone, and tells when this show
    // has hidden, so that a chest still opening then grants its prize without presenting it.
    [NotCopied]
    private int showNumber;

    [NotCopied]
    private bool isHidden;

    public MoneyWidget? MoneyWidget => moneyWidget;

    public IReadOnlyList<ChestItem> Chests => chests;

    /// <summary>The prizes of this show in the order of opening: entry k is the prize of the k-th chest opened.</summary>
    public IReadOnlyList<Reward> ChestScreenItems => chestScreenItems;

    public Reward? BestPrize => bestPrize;

    /// <summary>
    /// Counts prizes, not chests, so a show with fewer prizes than chests is complete once the
    /// prizes run out.
    /// </summary>
    private bool AllOpened => openedChests >= chestScreenItems.Count;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        canBeClosed = false;
        var currency = Settings.CurrencyRewards;
        // A wrong setup is only logged and the show goes on: null entries are dropped below, and a
        // null list leaves just the best prize.
        if (currency == null || currency.Count != ChestsCount - 1 || currency.Exists(reward => reward?.Icon == null))
            Log.Info(SetupError);
        alreadyClosing = inInterstitialProgress = isHidden = false;
        openedChests = 0;
        showNumber++;
        DestroyChests();
        moneyWidget?.Initialize(Settings.GetMoney());
        CreateChests();
        UpdatePanels();

        // FindAll returns a new list, so the shuffle and the insertion below leave the caller's
        // list as it was.
        chestScreenItems = currency == null ? [] : currency.FindAll(reward => reward != null);
        bestPrize = Reward.CreateFromPool(RewardsPoolSlot, Settings.RewardsPoolLists, Settings.ShouldSkipReservedReward, Settings.ShouldReserveReward)
            ?? Settings.GetCurrencyForBestReward?.Invoke();
        // Shuffled before the best prize goes in, so that the best prize keeps its set position.
        // Index 2 makes it the third chest opened; with eight currency prizes, an index of 12 is
        // clamped to 8, the last.
        Shuffle(chestScreenItems);
        if (bestPrize != null)
            chestScreenItems.Insert(Math.Clamp(Settings.BestPrizeOpenIndex, 0, chestScreenItems.Count), bestPrize);

        if (bestPrizeIcon != null)
            bestPrizeIcon.Sprite = bestPrize?.Icon;
        // Switched off so that the UpdatePanels call at the end of Appear finds the row hidden and
        // plays its entrance with the current keys.
        keysPanel?.Owner.SetActive(false);
        Appear();
    }

    /// <summary>
    /// Opens the chest without spending a key if the interstitial succeeds. A second tap while a
    /// request is pending is ignored.
    /// </summary>
    public virtual void TryToShowInterstitialForKeys(int chestIndex)
    {
        if (inInterstitialProgress)
            return;
        inInterstitialProgress = true;
        var show = showNumber;
        var ads = UiManager?.UiAdsController;
        if (ads == null)
        {
            inInterstitialProgress = false;
            return;
        }
        ads.TryShowNineChestInterstitial(result =>
        {
            // An answer for an earlier show must not touch the flag, which by now belongs to the
            // current one.
            if (show != showNumber)
                return;
            // Cleared before the result is checked, so that a failed interstitial can be tried
            // again.
            inInterstitialProgress = false;
            if (result != AdActionResultType.Success || isHidden)
                return;
            OpenChest(chestIndex);
            UpdatePanels();
        });
    }

    public virtual void UpdatePanels()
    {
        var keys = Settings.GetKeys();
        // Compares whether the row should show with whether it is active, so going from 3 keys to
        // 2 starts nothing here; TrySpendKey animates that change.
        if (keysPanel != null && keys > 0 != keysPanel.Owner.ActiveSelf)
        {
            if (keys <= 0)
            {
                var panel = keysPanel;
                panel.Hide(() => panel.Owner.SetActive(false));
            }
            else if (!keysPanel.Owner.ActiveInHierarchy)
            {
                keysPanel.Owner.SetActive(true);
                keysPanel.Show(keys);
                PlaySound(keysShowSoundSettings);
            }
        }

        var showButtons = !AllOpened && keys <= 0;
        if (buttonsRoot != null)
        {
            var wasShown = buttonsRoot.ActiveSelf;
            buttonsRoot.SetActive(showButtons);
            if (showButtons)
            {
                rewardVideoAdvertisingButton?.Initialize(VideoPlacement);
                // Only a fresh appearance of the buttons restarts the delayed fade; a refresh
                // while they are visible leaves the skip button's alpha alone.
                if (!wasShown && noThanksGroup != null)
                {
                    noThanksGroup.Alpha = 0;
                    var show = showNumber;
                    Tween.DelayedCall(noThanksDelay, () =>
                    {
                        if (show == showNumber && !isHidden)
                            NoThanksButtonAppearance();
                    }, realTime: true);
                }
            }
        }

        // Closing needs all prizes opened and the popup dismissed; alreadyClosing keeps repeated
        // refreshes from starting a second timer.
        if (!AllOpened || alreadyClosing || !canBeClosed)
            return;
        alreadyClosing = true;
        buttonsRoot?.SetActive(false);
        var closing = showNumber;
        Tween.DelayedCall(screenAutomaticHideDuration, () =>
        {
            if (closing == showNumber && !isHidden)
                HideScreen();
        }, realTime: true);
    }

    /// <summary>
    /// Takes the next prize in opening order; chestIndex only picks the chest that presents it.
    /// Tapping chests 7, 0 and 4 gives out entries 0, 1 and 2.
    /// </summary>
    public virtual void OpenChest(int chestIndex)
    {
        if (AllOpened)
            return;
        var prize = chestScreenItems[openedChests];
        PlaySound(openChestSoundSettings);
        var show = showNumber;
        chests[chestIndex].Open(prize.Icon, () => OnChestOpened(prize, show), prize.Amount);
        // Advanced at once, not when the chest reports back, so a chest tapped during another's
        // opening delay gets the next prize. The callback therefore captures its own prize.
        openedChests++;
    }

    public virtual void NoThanksButtonAppearance() =>
        noThanksGroup?.FadeTo(1, noThanksFadeDuration).SetTarget(this);

    public virtual void HideScreen()
    {
        if (isHidden)
            return;
        // Set before the chests are destroyed, so that an opening still in progress grants its
        // prize without a popup or a panel refresh.
        isHidden = true;
        DestroyChests();
        HideOwnScreen();
        Settings.OnScreenHide?.Invoke();
    }

    public virtual void SendAnalyticsEvent() => CommonEvents.SendAdVideoReward(VideoPlacement);

    public virtual void RewardVideoButton_OnSkipButtonClick()
    {
        rewardVideoAdvertisingButton?.StopRewardRequest();
        HideScreen();
    }

    public virtual void RewardVideoButton_OnRewardedVideoButtonShow(AdActionResultType result)
    {
        if (result != AdActionResultType.Success || isHidden)
            return;
        SendAnalyticsEvent();
        Settings.AddKeys(MaxKeysValue);
        UpdatePanels();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (rewardVideoAdvertisingButton == null)
            return;
        rewardVideoAdvertisingButton.OnSkipButtonClick += RewardVideoButton_OnSkipButtonClick;
        rewardVideoAdvertisingButton.OnSingleRewardedVideoButtonShow += RewardVideoButton_OnRewardedVideoButtonShow;
    }

    /// <summary>
    /// Chest clicks are bound in CreateChests, not in OnEnabled, so after a disable it takes
    /// another Initialize to make chests respond.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        UnbindChests();
        if (rewardVideoAdvertisingButton == null)
            return;
        rewardVideoAdvertisingButton.OnSkipButtonClick -= RewardVideoButton_OnSkipButtonClick;
        rewardVideoAdvertisingButton.OnSingleRewardedVideoButtonShow -= RewardVideoButton_OnRewardedVideoButtonShow;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(this);
        base.OnDestroyed();
    }

    private void OnChestOpened(Reward prize, int show)
    {
        // The caller is told first, so that the money read on the next line can already include
        // the prize.
        Settings.OnClaimedCallback?.Invoke(prize);
        moneyWidget?.Initialize(Settings.GetMoney());
        var current = show == showNumber && !isHidden;
        if (prize == bestPrize)
        {
            MarkAsReceived(prize);
            if (current)
                CreatePopupUnlock(CreateUnlockSettings(prize, () =>
                {
                    if (show != showNumber)
                        return;
                    canBeClosed = true;
                    UpdatePanels();
                }));
            return;
        }
        // The chest sets itself to Opened before calling here, so it does not count itself. With
        // two chests opening together, the first to finish skips the refresh and the second does
        // it.
        if (current && !chests.Exists(chest => chest.IsOpening))
            UpdatePanels();
    }

    /// <summary>
    /// Spends a key when there is one. The state check keeps a chest that is opening or open from
    /// costing another.
    /// </summary>
    private void OnChestClicked(int chestIndex)
    {
        if (chests[chestIndex].State != ChestItemState.Closed)
            return;
        if (Settings.GetKeys() > 0)
        {
            Settings.AddKeys(-1);
            keysPanel?.TrySpendKey();
            OpenChest(chestIndex);
            return;
        }
        TryToShowInterstitialForKeys(chestIndex);
    }

    private void CreateChests()
    {
        if (chestItem == null)
            return;
        for (var i = 0; i < ChestsCount; i++)
        {
            var chest = chestItem.Owner.Clone(chestTransform ?? Owner).Get<ChestItem>()!;
            chest.Owner.SetActive(true);
            chest.Initialize();
            // The visuals stay hidden until Appear switches them on, one chest after another.
            chest.ChestAnimator?.Owner.SetActive(false);
            chests.Add(chest);
            if (chest.Button == null)
                continue;
            // A for loop shares its variable among lambdas; without this copy, each click would
            // pass the final value, 9.
            var index = i;
            Action click = () => OnChestClicked(index);
            chest.Button.Clicked += click;
            chestClicks.Add((chest.Button, click));
        }
    }

    /// <summary>
    /// Reveals chest i after i times the offset, so at 0.1 the ninth starts at 0.8 seconds. Each
    /// button stays off until its chest's appearance ends, and the panels are refreshed after the
    /// last reveal.
    /// </summary>
    private void Appear()
    {
        var sequence = Tween.NewSequence().SetTarget(this);
        for (var i = 0; i < chests.Count; i++)
        {
            var chest = chests[i];
            chest.TurnOffButtonUntilAnimationEvent();
            sequence.InsertCallback(i * chestsAppearanceOffset, () => chest.ChestAnimator?.Owner.SetActive(true));
        }
        sequence.AppendCallback(UpdatePanels);
    }

    private void DestroyChests()
    {
        UnbindChests();
        foreach (var chest in chests)
            chest.Owner.Destroy();
        chests.Clear();
    }

    private void UnbindChests()
    {
        foreach (var (button, click) in chestClicks)
            button.Clicked -= click;
        chestClicks.Clear();
    }

    /// <summary>
    /// A Fisher-Yates shuffle in place: with eight prizes, n runs from 8 down to 2, each round
    /// swapping entry n - 1 with one at a random index. Lists of zero or one entry are left
    /// unchanged.
    /// </summary>
    private void Shuffle(List<Reward> prizes)
    {
        var random = Random;
        for (var n = prizes.Count; n >= 2; n--)
        {
            var k = random.Range(0, n);
            (prizes[k], prizes[n - 1]) = (prizes[n - 1], prizes[k]);
        }
    }
}
