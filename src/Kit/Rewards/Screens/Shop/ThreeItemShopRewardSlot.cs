/*
 * Runs one shop slot from setup to opening. Init takes the record and the caller's callbacks,
 * picks the mode and lays out the parts. A click on the price or common button then goes through
 * OpenForMoney, a successful video through its own handler, and both end in Open, which marks the
 * slot opened and reports to the screen. Init must run before the slot is used: until then money
 * reads as 0, spending does nothing and nobody is told of an opening.
 */
using System.Globalization;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Rewards.Screens.Shop;

/// <summary>
/// One slot of the shop: its prize, and either a price in tickets (with a note when the player has too few) or a
/// video that opens it. Once opened it shows its opened mark and no button.
/// </summary>
public sealed class ThreeItemShopRewardSlot : Component
{
    public enum Mode
    {
        Price = 0,
        Ads = 1,
    }

    public Image? rewardImage;
    public Button? commonButton;
    public SceneObject? priceOpened;
    public SceneObject? priceButtonRoot;
    public SceneObject? priceOutline;
    public Button? priceButton;
    public SceneObject? adsOpened;
    public SceneObject? adsButtonRoot;
    public SceneObject? adsOutline;
    public RewardedVideoAdvertisingButton? rewardVideoButton;
    public Label[] textPriceLabels = [];
    public Label? textTicketsReward;
    public SceneObject? notEnoughTicketsRoot;
    public SceneObject? ticketsRoot;
    public SceneObject? inventoryItemRoot;

    [NotCopied]
    private Mode currentMode;

    [NotCopied]
    private int price;

    [NotCopied]
    private Action<ThreeItemShopRewardInfo>? onOpen;

    [NotCopied]
    private Func<int> getMoney = () => 0;

    [NotCopied]
    private Action<int> spendMoney = _ => { };

    [NotCopied]
    private string placement = "";

    public ThreeItemShopRewardInfo? RewardInfo { get; private set; }

    public bool IsOpened { get; private set; }

    public Mode CurrentMode => currentMode;

    /// <summary>
    /// With a price of 50, 49 tickets give false and 50 give true; a video slot gives true whatever
    /// the money. It ignores IsOpened, so callers test that themselves.
    /// </summary>
    public bool CanBeOpened => currentMode == Mode.Ads || getMoney() >= price;

    public void Init(ThreeItemShopRewardInfo info, Action<ThreeItemShopRewardInfo>? onOpened, Func<int> money, Action<int> spend, string adPlacement)
    {
        getMoney = money;
        spendMoney = spend;
        placement = adPlacement;
        RewardInfo = info;
        IsOpened = false;
        // A Currency prize forces a video even when isAds is false; without a prize, isAds alone
        // decides.
        currentMode = info.isAds || info.reward?.Type == RewardType.Currency ? Mode.Ads : Mode.Price;
        // The parts of both modes are hidden first, because Init may run again on a slot that was
        // opened or had the other mode in an earlier show.
        Show(priceOpened, false);
        Show(priceButton?.Owner, false);
        Show(priceButtonRoot, false);
        Show(priceOutline, false);
        Show(adsOpened, false);
        Show(rewardVideoButton?.Owner, false);
        Show(adsButtonRoot, false);
        Show(adsOutline, false);
        if (currentMode == Mode.Ads)
        {
            Show(adsButtonRoot, true);
            Show(rewardVideoButton?.Owner, true);
            Show(adsOutline, true);
            Show(notEnoughTicketsRoot, false);
            rewardVideoButton?.Initialize(placement);
        }
        else
        {
            price = info.price;
            foreach (var label in textPriceLabels)
                label.Text = price.ToString(CultureInfo.InvariantCulture);
            Show(priceButtonRoot, true);
            Show(priceButton?.Owner, true);
            Show(priceOutline, true);
            // Comes after the button root is shown, because it hides that root again when the
            // player has too few tickets.
            UpdatePriceLabels();
        }
        onOpen = onOpened;
        UpdateRewardView();
    }

    /// <summary>Shows the price button when the player can pay, the note of too few tickets when not.</summary>
    public void UpdatePriceLabels()
    {
        if (currentMode != Mode.Price)
            throw new InvalidOperationException("Only a slot with a price shows whether it can be paid.");
        var affordable = getMoney() >= price;
        Show(priceButtonRoot, affordable);
        Show(notEnoughTicketsRoot, !affordable);
    }

    public void UpdateRewardView()
    {
        var reward = RewardInfo?.reward;
        // A missing prize counts as not Content, so it takes the ticket side and shows 0.
        var content = reward?.Type == RewardType.Content;
        if (content && rewardImage != null)
            rewardImage.Sprite = reward!.Icon;
        Show(inventoryItemRoot, content);
        Show(rewardImage?.Owner, content);
        Show(textTicketsReward?.Owner, !content);
        Show(ticketsRoot, !content);
        if (!content && textTicketsReward != null)
            textTicketsReward.Text = (reward?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The screen calls this on its slots after each opening, as tickets spent on one can put
    /// another out of reach. The condition keeps an opened slot's button from returning and a video
    /// slot from throwing in UpdatePriceLabels.
    /// </summary>
    public void RefreshLabels()
    {
        if (currentMode == Mode.Price && !IsOpened)
            UpdatePriceLabels();
    }

    /// <summary>
    /// Does not test IsOpened itself: the callers do so first, since each call reports to onOpen.
    /// </summary>
    public void Open()
    {
        if (currentMode == Mode.Ads)
        {
            Show(adsOpened, true);
            Show(rewardVideoButton?.Owner, false);
        }
        else
        {
            Show(priceOpened, true);
            Show(priceButton?.Owner, false);
        }
        Show(priceButtonRoot, false);
        Show(adsButtonRoot, false);
        Show(notEnoughTicketsRoot, false);
        // Set before the callback, because the screen refreshes the slots inside it and has to
        // find this one already opened.
        IsOpened = true;
        if (RewardInfo != null)
            onOpen?.Invoke(RewardInfo);
    }

    public void OpenForMoney()
    {
        if (currentMode != Mode.Price)
            throw new InvalidOperationException("Only a slot with a price can be bought.");
        if (IsOpened || getMoney() < price)
            return;
        // The price is paid before opening, so the screen's callback reads the balance after the
        // purchase for its labels and money widget.
        spendMoney(price);
        Open();
    }

    public void PriceButton_OnClick() => OpenForMoney();

    public void RewardVideoButton_OnRewardedVideoButtonShow(AdActionResultType result)
    {
        // A failed video leaves the slot as it was, and a result arriving after the opening
        // neither opens it again nor sends a second event.
        if (result != AdActionResultType.Success || IsOpened)
            return;
        Open();
        CommonEvents.SendAdVideoReward(placement);
    }

    public void CommonButton_OnClick()
    {
        // In video mode this click does nothing; without the mode test OpenForMoney would throw.
        if (currentMode == Mode.Price && !IsOpened && CanBeOpened)
            OpenForMoney();
    }

    protected override void OnEnabled()
    {
        if (priceButton != null)
            priceButton.Clicked += PriceButton_OnClick;
        if (commonButton != null)
            commonButton.Clicked += CommonButton_OnClick;
        if (rewardVideoButton != null)
            rewardVideoButton.OnRewardedVideoButtonShow += RewardVideoButton_OnRewardedVideoButtonShow;
    }

    /// <summary>
    /// Removes exactly what OnEnabled added, so that switching the slot off and on does not make
    /// one click run twice.
    /// </summary>
    protected override void OnDisabled()
    {
        if (priceButton != null)
            priceButton.Clicked -= PriceButton_OnClick;
        if (commonButton != null)
            commonButton.Clicked -= CommonButton_OnClick;
        if (rewardVideoButton != null)
            rewardVideoButton.OnRewardedVideoButtonShow -= RewardVideoButton_OnRewardedVideoButtonShow;
    }

    private static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);
}
