/*
 * Builds a three-slot shop from bare scene parts, shows it through the live UI manager and lets a
 * test act as the player. The constructor fills the pool, then hands a content database and the
 * template to Start, so it has to run before Show. The delegates made by Settings read and write
 * Money, Opened and Closes, and a test checks those after each step. Watch and ClosePopup act on
 * whichever shop or popup is active when they are called.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Shop;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards.Shop;

/// <summary>
/// A live UI manager with the shop over three pool lists, one a slot, each holding the toy named after it or
/// nothing; the fallback of slot i is (i + 1) x 100 coins. Slots are opened through their own buttons.
/// </summary>
public sealed class ShopRig : RewardScreenRig
{
    private static readonly Sprite Picture = new("Prize", BuiltInTextures.White);

    public ShopRig(params string[] toys)
    {
        string[] all = ["p1", "p2", "p3"];
        // A toy that is left out still gets its list, only empty, so the list name built for a
        // slot is a key of the pool in each case. With p3 alone, p1 and p2 are empty and those two
        // slots fall back to coins.
        foreach (var id in all)
            Pool.rewards[id] = toys.Contains(id) ? [new RewardInfo { id = id }] : [];
        var database = new DefaultContentDatabase { items = [.. all.Select(id => new ContentItem { id = id })] };
        Start(database, Template());
    }

    /// <summary>
    /// The ticket balance behind GetMoney and SpendMoney. Spending subtracts the price with no
    /// check here, so it is up to the shop to refuse a price above the balance.
    /// </summary>
    public int Money { get; set; }

    public List<Reward> Opened { get; } = [];

    public int Closes { get; private set; }

    /// <summary>
    /// Looked up afresh at each use, so it follows the active screen and throws once the shop has
    /// given way.
    /// </summary>
    public ThreeItemShopScreenBase Shown => Ui.Screens.ActiveItem as ThreeItemShopScreenBase ?? throw new InvalidOperationException("The shop is not shown.");

    /// <summary>Prices of 100, 200 and 300 tickets.</summary>
    public ThreeItemShopScreenSettings Settings() => new()
    {
        RewardInfos = [new() { price = 100 }, new() { price = 200 }, new() { price = 300 }],
        GetRewardsPoolListsSlot = i => ["p" + (i + 1)],
        GetRewardForSlot = i => Reward.CreateCurrencyReward((i + 1) * 100, Picture),
        GetMoney = () => Money,
        SpendMoney = price => Money -= price,
        OnOpen = Opened.Add,
        OnClose = () => Closes++,
    };

    public ThreeItemShopScreenBase Show(ThreeItemShopScreenSettings settings)
    {
        Ui.Manager.Show(UiScreenType.ThreeItemShop, settings, null);
        Ui.Loop.Frames(3);
        return Shown;
    }

    /// <summary>The prizes of the slots, as toy ids or coin amounts.</summary>
    public string[] Prizes() => [.. Shown.slots.Select(slot => slot.RewardInfo!.reward!.Id ?? slot.RewardInfo.reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// The click has to come first: it makes the request that Ads.Answer then replies to. The slot
    /// index counts from zero, so 2 is the last slot.
    /// </summary>
    public void Watch(int slot, AdActionResultType result)
    {
        Shown.slots[slot].rewardVideoButton!.rewardButton!.Click();
        Ads.Answer(result);
    }

    public void ClosePopup()
    {
        (Popup ?? throw new InvalidOperationException("No prize is presented.")).continueButton!.Click();
        // Gives the closing popup and the shop's reaction to it a second to play out before the
        // test looks again.
        Ui.Loop.Run(1);
    }

    /// <summary>
    /// A missing part counts as hidden, and so does an active part under an inactive parent.
    /// </summary>
    public static bool Visible(SceneObject? part) => part is { ActiveInHierarchy: true };

    private static ThreeItemShopScreenBase Template()
    {
        var screen = Screen<ThreeItemShopScreenBase>(UiScreenType.ThreeItemShop);
        var root = screen.Owner;
        screen.buttonClose = Part(root, "Close").Add<Button>();
        var slots = Part(root, "Slots");
        screen.slotsCanvasGroup = slots.Add<CanvasGroup>();
        screen.slots = [.. Enumerable.Range(0, 3).Select(i => Slot(slots, i))];
        var next = Part(root, "Continue");
        screen.continueCanvasGroup = next.Add<CanvasGroup>();
        screen.continueButton = next.Add<Button>();
        return screen;
    }

    /// <summary>
    /// The common button sits on the slot's own object, while the price and video buttons sit under
    /// roots of their own. Hiding one of those roots hides its button and leaves the slot's body
    /// clickable.
    /// </summary>
    private static ThreeItemShopRewardSlot Slot(SceneObject parent, int index)
    {
        var slot = Part(parent, "Slot " + index).Add<ThreeItemShopRewardSlot>();
        slot.commonButton = slot.Owner.Add<Button>();
        slot.inventoryItemRoot = Part(slot.Owner, "Item");
        slot.rewardImage = Part(slot.inventoryItemRoot, "Picture").Add<Image>();
        slot.ticketsRoot = Part(slot.Owner, "Tickets");
        slot.textTicketsReward = Part(slot.ticketsRoot, "Amount").Add<Label>();
        slot.priceButtonRoot = Part(slot.Owner, "Price");
        slot.priceButton = Part(slot.priceButtonRoot, "Buy").Add<Button>();
        slot.textPriceLabels = [Part(slot.priceButton.Owner, "Price").Add<Label>()];
        slot.priceOpened = Part(slot.Owner, "Bought");
        slot.notEnoughTicketsRoot = Part(slot.Owner, "Too Few");
        slot.adsButtonRoot = Part(slot.Owner, "Ads");
        var video = Part(slot.adsButtonRoot, "Video").Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = video.Owner.Add<Button>();
        slot.rewardVideoButton = video;
        slot.adsOpened = Part(slot.Owner, "Watched");
        return slot;
    }
}
