/*
 * Builds a chest room screen out of bare scene parts, shows it in a live UI manager and lets a
 * test play it as a user would. The constructor fills the prize pool, starts the manager with the
 * template and plugs in the held interstitials; Settings then ties the room's callbacks to Keys,
 * Claimed and Calls. A test calls Show before it taps, since the tap helpers go through the shown
 * screen. Taps only click, so LetOpen must run the loop before a prize can be checked, and ads
 * wait until the test answers them.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.ChestRoom;
using BrindleHollow.Kit.Tests.Rewards.SingleChest;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards.ChestRoom;

/// <summary>
/// A live UI manager with the chest room over a pool of one toy, the caller's keys as a plain number, and ad
/// managers for videos and interstitials that answer as told. Chests are tapped through their own buttons.
/// </summary>
public sealed class ChestRoomRig : RewardScreenRig
{
    public ChestRoomRig(bool emptyPool = false)
    {
        // The pool entry and the database item share the id "kite", which joins them. With an
        // empty pool the "toys" list still exists but has no entries, so the room has to use its
        // currency fallback.
        Pool.rewards["toys"] = emptyPool ? [] : [new RewardInfo { id = "kite" }];
        var database = new DefaultContentDatabase { items = [new ContentItem { id = "kite", displayName = "Kite" }] };
        Start(database, Template());
        Ui.Manager.UiAdsController = Interstitials;
    }

    public HeldInterstitials Interstitials { get; } = new();

    /// <summary>
    /// The settings read and change this number through lambdas, so a value set after Settings was
    /// called still reaches the room.
    /// </summary>
    public int Keys { get; set; }

    /// <summary>
    /// One "hide" is added per hide callback, so a room that hid twice would show as two entries.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Rewards in the order the room granted them, which tests compare with ChestScreenItems.
    /// </summary>
    public List<Reward> Claimed { get; } = [];

    /// <summary>
    /// Null once the room has closed. A prize popup does not replace the room here, so both can be
    /// present together.
    /// </summary>
    public UiScreenChestRoom? Screen => Ui.Screens.ActiveItem as UiScreenChestRoom;

    public UiScreenChestRoom Shown => Screen ?? throw new InvalidOperationException("The room is not shown.");

    /// <summary>Coins of 10, 20 ... 80, and 500 coins when the pool has no best prize.</summary>
    public ChestRoomSettings Settings(int bestIndex = 0) => new()
    {
        CurrencyRewards = [.. Enumerable.Range(1, 8).Select(i => Coins(i * 10))],
        RewardsPoolLists = ["toys"],
        BestPrizeOpenIndex = bestIndex,
        GetCurrencyForBestReward = () => Coins(500),
        GetMoney = () => 0,
        GetKeys = () => Keys,
        AddKeys = delta => Keys += delta,
        OnClaimedCallback = Claimed.Add,
        OnScreenHide = () => Calls.Add("hide"),
    };

    /// <summary>Shows the room and lets every chest appear.</summary>
    public UiScreenChestRoom Show(ChestRoomSettings settings)
    {
        Ui.Manager.Show(UiScreenType.ChestRoom, settings, null);
        // Runs past the time the chests take to appear, so that a test can tap as soon as this
        // returns.
        Ui.Loop.Run(SingleChestRig.AppearSeconds + 1.2);
        return Shown;
    }

    /// <summary>
    /// Clicks through the button without checking the chest, so the room itself decides whether the
    /// tap opens it, asks for an ad or does nothing.
    /// </summary>
    public void Tap(int chest) => Shown.Chests[chest].Button!.Click();

    /// <summary>Lets the chests tapped so far open and show their prizes.</summary>
    public void LetOpen() => Ui.Loop.Run(ChestItem.OpenDelay + 0.2);

    /// <summary>
    /// Only requests the video; nothing is granted until the test answers through Ads.
    /// </summary>
    public void TapVideo() => Shown.rewardVideoAdvertisingButton!.rewardButton!.Click();

    public void TapNoThanks() => Shown.rewardVideoAdvertisingButton!.skipButton!.Click();

    /// <summary>
    /// Looks at the whole hierarchy, so an active part under a hidden parent counts as hidden, and
    /// so does a missing one.
    /// </summary>
    public static bool Visible(SceneObject? part) => part is { ActiveInHierarchy: true };

    private static readonly Engine.Graphics.Sprite Coin = new("Coin", Engine.Graphics.BuiltInTextures.White);

    private static Reward Coins(int amount) =>
        Reward.CreateCurrencyReward(amount, Coin);

    /// <summary>
    /// Wires by hand the parts the room expects to find in its fields; a part left out here would
    /// be null on the shown screen.
    /// </summary>
    private static UiScreenChestRoom Template()
    {
        var room = Screen<UiScreenChestRoom>(UiScreenType.ChestRoom);
        var root = room.Owner;
        room.bestPrizeIcon = Part(root, "Best Prize").Add<Image>();
        room.chestTransform = Part(root, "Chests");
        room.chestItem = Chest(root);
        room.keysPanel = KeyRow(root);
        room.buttonsRoot = Part(root, "Buttons");
        var video = Part(room.buttonsRoot, "Video").Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = Part(video.Owner, "Watch").Add<Button>();
        // One object carries both the fading group and the skip button, so the alpha the tests
        // read belongs to the button they click.
        var decline = Part(room.buttonsRoot, "No thanks");
        room.noThanksGroup = decline.Add<CanvasGroup>();
        video.skipButton = decline.Add<Button>();
        room.rewardVideoAdvertisingButton = video;
        return room;
    }

    private static ChestItem Chest(SceneObject root)
    {
        var holder = Part(root, "Chest Item");
        var chest = holder.Add<ChestItem>();
        chest.button = holder.Add<Button>();
        // The animator comes from a complete single chest, which is then moved under this holder
        // so that it belongs to the chest item.
        chest.chestAnimator = SingleChestRig.Chest().Get<Kit.Rewards.Screens.SingleChest.ChestAnimator>();
        chest.chestAnimator!.Owner.SetParent(holder);
        chest.prizeTransform = Part(holder, "Prize");
        chest.prizeIcon = Part(chest.prizeTransform, "Icon").Add<Image>();
        chest.coinsImage = Part(chest.prizeTransform, "Coin").Add<Image>();
        chest.coinsAmount = Part(chest.prizeTransform, "Amount").Add<Label>();
        // This chest is a pattern for the room's nine, so it stays hidden itself.
        holder.SetActive(false);
        return chest;
    }

    /// <summary>
    /// Three icons match the three keys a watched video gives, after which the tests expect
    /// ActiveKeysCount to be 3.
    /// </summary>
    private static KeysPanel KeyRow(SceneObject root)
    {
        var holder = Part(root, "Keys");
        var panel = holder.Add<KeysPanel>();
        panel.canvasGroup = holder.Add<CanvasGroup>();
        panel.keyIcons = [.. Enumerable.Range(0, 3).Select(i => Part(holder, "Key " + i).Add<Image>())];
        return panel;
    }



    /// <summary>Interstitials that wait for the test's answer; every other moment has none.</summary>
    public sealed class HeldInterstitials : IUiAdsController
    {
        /// <summary>
        /// Requests stay listed after being answered, so the newest is at [^1] and the count tells
        /// how often the room asked.
        /// </summary>
        public List<Action<AdActionResultType>?> NineChest { get; } = [];

        public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback) => NineChest.Add(callback);

        /// <summary>
        /// This moment and the others below answer at once with NotAvailable, so a flow that waits
        /// for the callback goes on without an ad.
        /// </summary>
        public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowBeforeResultInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowAfterResultInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void TryShowResultRewardVideo(Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

        public void CustomUpdate(float deltaTime)
        {
        }
    }
}
