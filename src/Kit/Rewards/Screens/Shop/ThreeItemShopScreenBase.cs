/*
 * Initialize draws three prizes, writes them into the caller's RewardInfos and sets up the slots
 * with them. A slot that opens calls RewardSlot_OnOpen, which marks the prize received, tells the
 * caller, refreshes labels and money, and raises the unlock popup. Closing the popup leads to
 * ReactOnUnlock, which plays the cheer and, once no slot can be opened, fades from the slots to
 * the continue button. The seller's scene is cloned by the first show that needs it, and is then
 * switched and destroyed along with the screen.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Rewards.Screens.Shop;

/// <summary>
/// A small shop with a seller and three prizes: a toy costs tickets, coins and the last slot cost a video. Each
/// opened prize is presented and the characters cheer; once nothing more can be opened, a continue button takes
/// the place of the slots.
/// </summary>
public class ThreeItemShopScreenBase : RewardScreen<IThreeItemShopScreenSettings>
{
    public const string RewardsPoolMetaPrefix = "three_item_shop_";
    public const int SlotsCount = 3;
    public const float FadeDuration = 0.3f;

    public ThreeItemShopView? shopViewTemplate;
    public Button? buttonClose;
    public MoneyWidget? moneyWidget;
    public ThreeItemShopRewardSlot[] slots = [];
    public CanvasGroup? slotsCanvasGroup;
    public Button? continueButton;
    public CanvasGroup? continueCanvasGroup;

    [NotCopied]
    protected ThreeItemShopView? shopView;

    /// <summary>
    /// Null after an Initialize without settings, in which case closing calls no OnClose.
    /// </summary>
    [NotCopied]
    private IThreeItemShopScreenSettings? shown;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        // Without settings the base still gets plain ones, but no prize is drawn and the slots are
        // not set up.
        if (screenSettings == null)
        {
            base.Initialize(new ThreeItemShopScreenSettings(), stateEvents);
            shown = null;
            return;
        }
        base.Initialize(screenSettings, stateEvents);
        shown = Settings;
        moneyWidget?.Initialize(Settings.GetMoney());
        var prizes = Prizes();
        for (var i = 0; i < slots.Length && i < SlotsCount; i++)
        {
            // The caller must supply a record for each slot reached here; its prize and isAds are
            // overwritten, while its price is kept.
            var info = Settings.RewardInfos[i];
            info.reward = prizes[i];
            // The last slot takes a video whatever its prize; the first two do so only for a
            // Currency prize.
            info.isAds = prizes[i]?.Type == RewardType.Currency || i == SlotsCount - 1;
            slots[i].Init(info, RewardSlot_OnOpen, Settings.GetMoney, Settings.SpendMoney, Settings.Placement);
        }
        // A view made by an earlier show is reused, so a new Root does not move it.
        if (shopView == null && shopViewTemplate != null)
        {
            shopView = shopViewTemplate.Owner.Clone(Settings.Root ?? Owner).Get<ThreeItemShopView>();
            shopView?.Owner.SetActive(true);
        }
        if (slotsCanvasGroup != null)
        {
            slotsCanvasGroup.Owner.SetActive(true);
            slotsCanvasGroup.Interactable = true;
            slotsCanvasGroup.Alpha = 1;
        }
        if (continueCanvasGroup != null)
        {
            continueCanvasGroup.Alpha = 0;
            continueCanvasGroup.Interactable = false;
            continueCanvasGroup.Owner.SetActive(false);
        }
    }

    public virtual void ReactOnUnlock()
    {
        shopView?.PlayBuyingAnimation();
        foreach (var slot in slots)
        {
            // One unopened slot that can be opened keeps the shop going. With 30 tickets, an
            // unopened slot priced at 50 does not count, but an unopened video slot does.
            if (!slot.IsOpened && slot.CanBeOpened)
                return;
        }
        if (slotsCanvasGroup == null)
            return;
        // Switched off before the fade, so the slots take no clicks while they disappear.
        slotsCanvasGroup.Interactable = false;
        var group = slotsCanvasGroup;
        group.FadeTo(0, FadeDuration).SetId(this).OnComplete(() =>
        {
            group.Owner.SetActive(false);
            if (continueCanvasGroup == null)
                return;
            // Made transparent before it is switched on, so the button fades in instead of
            // appearing at full strength.
            continueCanvasGroup.Alpha = 0;
            continueCanvasGroup.Interactable = true;
            continueCanvasGroup.Owner.SetActive(true);
            continueCanvasGroup.FadeTo(1, FadeDuration).SetId(this);
        });
    }

    public virtual void RewardSlot_OnOpen(ThreeItemShopRewardInfo info)
    {
        // The prize must exist by now, which needs either a pool draw or a GetRewardForSlot that
        // supplies one.
        var prize = info.reward!;
        MarkAsReceived(prize);
        Settings.OnOpen?.Invoke(prize);
        foreach (var slot in slots)
            slot.RefreshLabels();
        if (moneyWidget != null)
            moneyWidget.MoneyCount = Settings.GetMoney();
        CreatePopupUnlock(CreateUnlockSettings(prize, OnNewItemUnlockPanelClose));
    }

    public virtual void ButtonClose_OnClick()
    {
        HideOwnScreen();
        shown?.OnClose?.Invoke();
    }

    public virtual void OnNewItemUnlockPanelClose() => ReactOnUnlock();

    protected override void OnCreated()
    {
        base.OnCreated();
        slotsCanvasGroup?.Owner.SetActive(true);
        continueCanvasGroup?.Owner.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (buttonClose != null)
            buttonClose.Clicked += ButtonClose_OnClick;
        if (continueButton != null)
            continueButton.Clicked += ButtonClose_OnClick;
        shopView?.Owner.SetActive(true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (buttonClose != null)
            buttonClose.Clicked -= ButtonClose_OnClick;
        if (continueButton != null)
            continueButton.Clicked -= ButtonClose_OnClick;
        shopView?.Owner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        shopView?.Owner.Destroy();
        base.OnDestroyed();
    }

    /// <summary>The prizes of the three slots: pool prizes where the pool has them, placed so that a toy is never last alone.</summary>
    private Reward?[] Prizes()
    {
        // The fallback returns null so that an empty draw can be told apart and the layout chosen
        // below. Key suffixes run from 1 to 3, slot indexes from 0 to 2.
        var p3 = DrawReward(RewardsPoolMetaPrefix + 3, Settings.GetRewardsPoolListsSlot(2), () => null);
        var p2 = DrawReward(RewardsPoolMetaPrefix + 2, Settings.GetRewardsPoolListsSlot(1), () => null);
        var p1 = DrawReward(RewardsPoolMetaPrefix + 1, Settings.GetRewardsPoolListsSlot(0), () => null);
        Reward? F(int slot) => Settings.GetRewardForSlot?.Invoke(slot);
        // Only the first draw failed: the second prize moves to the front and the caller's prize
        // for slot 0 takes the middle.
        if (p3 != null && p2 != null && p1 == null)
            return [p2, F(0), p3];
        // Only the first draw succeeded: its prize moves to the last slot, which costs a video,
        // and the caller's prize for slot 2 comes to the front.
        if (p1 != null && p2 == null && p3 == null)
        {
            var f2 = F(2);
            return [f2, F(1), p1];
        }
        // The second draw succeeded and the third failed: the second prize goes last and the
        // caller's prize for slot 2 takes the middle, as in [p1, F(2), p2].
        if (p2 != null && p3 == null)
        {
            var first = p1 ?? F(0);
            return [first, F(2), p2];
        }
        // Otherwise each prize keeps its place and gaps are filled by index: with only p2 missing
        // the result is [p1, F(1), p3].
        var a = p1 ?? F(0);
        var b = p2 ?? F(1);
        return [a, b, p3 ?? F(2)];
    }
}
