/*
 * Builds a gallery screen out of bare scene parts and shows it in a live UI manager over a known
 * reward pool. The constructor fills the pool, lets the caller alter it, and only then starts the
 * manager; Settings ties the gallery's callbacks to Money and Events. After Show, the helpers tap
 * cells, switch tabs, buy, close popups and answer videos, and most of them run a frame or more so
 * that the screen has caught up when they return. Cells are looked up among those shown on the
 * current tab, so a test has to switch tabs before it reaches for an item on another.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards.Gallery;

/// <summary>
/// A live UI manager with the gallery over a pool of two shown lists: "hats" (h1 to h3, the premium crown, an
/// inactive h4 and an id the database lacks; 100 coins a random hat) and "pets" (p1, p2; 50 coins), which the
/// pool orders first; a hidden "boosters" list, and a shown list without entries. Cells are tapped, buttons clicked.
/// </summary>
public sealed class GalleryRig : RewardScreenRig
{
    public const string Hats = "hats";
    public const string Pets = "pets";

    /// <summary>
    /// The optional setUp runs after the default lists are in place and before the screen starts,
    /// so it can override them, for example to name items the game starts with.
    /// </summary>
    public GalleryRig(Action<RewardsPool>? setUp = null)
    {
        Pool.poolsSettings[Hats] = new PoolSettings { order = 2, unlockPrice = 100, isVisibleInGallery = true, isPurchasableInGallery = true, isItemsSelectable = true };
        Pool.poolsSettings["boosters"] = new PoolSettings { order = 0, isVisibleInGallery = false };
        // Added after hats but with a lower order, so a gallery that followed insertion order
        // would put the tabs the wrong way round.
        Pool.poolsSettings[Pets] = new PoolSettings { order = 1, unlockPrice = 50, isVisibleInGallery = true, isPurchasableInGallery = true, isItemsSelectable = true };
        // Has settings and is marked visible but gets no rewards, so it must not produce a tab.
        Pool.poolsSettings["empty"] = new PoolSettings { order = 3, isVisibleInGallery = true };
        Pool.rewards[Hats] = [Entry("h1"), Entry("h2"), Entry("h3"), Entry("crown"), Entry("h4", active: false), Entry("nobody")];
        Pool.rewards[Pets] = [Entry("p1"), Entry("p2")];
        Pool.rewards["boosters"] = [Entry("b1")];
        setUp?.Invoke(Pool);
        // "nobody" is left out so that one pool entry has no content; "crown" is added separately
        // below because it alone is premium.
        string[] known = ["h1", "h2", "h3", "h4", "p1", "p2", "b1"];
        var database = new DefaultContentDatabase
        {
            items = [.. known.Select(id => new ContentItem { id = id, displayName = id }), new ContentItem { id = "crown", displayName = "crown", isPremium = true }],
        };
        Start(database, Template());
        Ui.Manager.UiAdsController = Interstitials;
    }

    /// <summary>
    /// Initialised before the constructor body runs, so it is ready when it is handed to the
    /// manager.
    /// </summary>
    public InterstitialLog Interstitials { get; } = new();

    /// <summary>
    /// The balance the gallery reads and changes through its settings; a test can set it at any
    /// time.
    /// </summary>
    public int Money { get; set; }

    /// <summary>
    /// Callback lines in the order they came, so tests can check both the order of events and that
    /// nothing else was reported.
    /// </summary>
    public List<string> Events { get; } = [];

    public GalleryScreenBase Shown => Ui.Screens.ActiveItem as GalleryScreenBase ?? throw new InvalidOperationException("The gallery is not shown.");

    /// <summary>A video worth 30 coins; every callback writes a line to <see cref="Events"/>.</summary>
    public GallerySettings Settings(Action<GallerySettings>? change = null) => new GallerySettings
    {
        Reward = 30,
        GetCurrency = () => Money,
        AddCurrency = amount => Money += amount,
        OnItemOpened = (tab, reward) => Events.Add($"opened {tab} {reward.Id}"),
        OnItemSelected = (tab, reward) => Events.Add($"selected {tab} {reward.Id}"),
        AdvertisingRewardCallback = (placement, amount) => Events.Add($"video {placement} {amount}"),
    }.Also(settings => change?.Invoke(settings));

    public GalleryScreenBase Show(GallerySettings settings)
    {
        Ui.Manager.Show(UiScreenType.Gallery, settings, null);
        // The template has no delay between items, so a few frames are enough for the cells to
        // appear.
        Ui.Loop.Frames(3);
        return Shown;
    }

    /// <summary>The shown cells of the current tab in their order, as item ids ("-" for a placeholder).</summary>
    public string[] Cells() => [.. ShownCells().Select(cell => cell.Data!.reward?.Id ?? "-")];

    /// <summary>
    /// Inactive cells are left out, so what remains is what the player sees, placeholders included.
    /// </summary>
    public List<GalleryItem> ShownCells() => [.. Shown.CellsOf(Shown.CurrentTabIndex).Where(cell => cell.Owner.ActiveSelf)];

    /// <summary>
    /// Throws when the id is not shown on the current tab or is shown twice. Placeholders have no
    /// reward and so never match.
    /// </summary>
    public GalleryItem Cell(string id) => ShownCells().Single(cell => cell.Data!.reward?.Id == id);

    /// <summary>
    /// Sends the click whether the item is open or closed, which lets a test show that a closed one
    /// ignores it.
    /// </summary>
    public void Tap(string id)
    {
        Cell(id).OnPointerClick(new());
        Ui.Loop.Frames(1);
    }

    /// <summary>
    /// The index is the tab's place on screen, not in the pool: with the default lists 0 is pets
    /// and 1 is hats.
    /// </summary>
    public void Tab(int index)
    {
        Shown.tabsToggles[index].OnPointerClick(new());
        Ui.Loop.Frames(1);
    }

    /// <summary>
    /// Clicks even when the button is not interactable, so a test can show that no popup follows.
    /// </summary>
    public void Buy()
    {
        Shown.randomRewardButton!.Click();
        Ui.Loop.Frames(1);
    }

    /// <summary>
    /// Payment and the item callbacks follow the closing of the popup, so tests check money and
    /// events after this and not after Buy.
    /// </summary>
    public void ClosePopup()
    {
        (Popup ?? throw new InvalidOperationException("No item is presented.")).continueButton!.Click();
        Ui.Loop.Frames(2);
    }

    /// <summary>
    /// Requests the video and answers it in one go; the gallery pays only if the result is Success.
    /// </summary>
    public void Watch(AdActionResultType result)
    {
        Shown.rewardedVideoAdvertisingButton!.rewardButton!.Click();
        Ads.Answer(result);
        Ui.Loop.Frames(1);
    }

    /// <summary>
    /// A part under a hidden parent counts as hidden, and so does a missing one.
    /// </summary>
    public static bool Visible(SceneObject? part) => part is { ActiveInHierarchy: true };

    private static RewardInfo Entry(string id, bool active = true) => new() { id = id, isActive = active };

    /// <summary>
    /// Creates each part the gallery reads from its fields, under one root that belongs to the
    /// screen.
    /// </summary>
    private static GalleryScreenBase Template()
    {
        var screen = Screen<GalleryScreenBase>(UiScreenType.Gallery);
        var root = screen.Owner;
        screen.delayBetweenItems = 0;
        // Its name differs from that of the closed background's sprite, which is how the tests
        // tell a placeholder from a closed item.
        screen.temporalItemSprite = new Sprite("Empty", BuiltInTextures.White);
        screen.title = "Collection";
        screen.titleText = Part(root, "Title").Add<Label>();
        screen.closeButton = Part(root, "Close").Add<Button>();
        var money = Part(root, "Money").Add<MoneyWidget>();
        money.moneyText = Part(money.Owner, "Amount").Add<Label>();
        screen.moneyWidget = money;

        var tabs = Part(root, "Tabs");
        screen.tabsGroup = tabs.Add<ToggleGroup>();
        // The four arrays run in parallel: index i in each belongs to the same tab. There are more
        // tabs than lists to show, so tests can see that the spare ones are hidden.
        screen.tabsToggles = new Toggle[4];
        screen.tabsNewIndicators = new SceneObject[4];
        screen.tabsActiveIcons = new Image[4];
        screen.tabsInactiveIcons = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            var tab = Part(tabs, "Tab " + i);
            screen.tabsToggles[i] = tab.Add<Toggle>();
            screen.tabsInactiveIcons[i] = Part(tab, "Icon").Add<Image>();
            screen.tabsActiveIcons[i] = Part(tab, "Active Icon").Add<Image>();
            // Badges start off, so one that is on was turned on by the gallery.
            screen.tabsNewIndicators[i] = Part(tab, "New").Also(badge => badge.SetActive(false));
        }

        screen.buttonsContainer = Part(root, "Buttons");
        screen.randomRewardButton = Part(screen.buttonsContainer, "Random").Add<Button>();
        screen.randomRewardPrice = Part(screen.randomRewardButton.Owner, "Price").Add<Label>();
        // A child of the button, so it can be visible only while the button is.
        screen.randomRewardButtonInactiveIndicator = Part(screen.randomRewardButton.Owner, "Inactive");
        var video = Part(screen.buttonsContainer, "Video").Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = video.Owner.Add<Button>();
        screen.rewardedVideoAdvertisingButton = video;
        screen.rewardedVideoPrice = Part(video.Owner, "Amount").Add<Label>();

        // Both layouts are built, since the scroll direction in the settings decides which one is
        // used.
        var vertical = Part(root, "Vertical");
        screen.verticalScroll = vertical.Add<ScrollView>();
        screen.gridLayoutGroup = Part(vertical, "Grid").Add<GridLayoutGroup>();
        var horizontal = Part(root, "Horizontal");
        var pager = horizontal.Add<HorizontalScroll>();
        pager.viewport = Part(horizontal, "Viewport").Add<HorizontalLayoutGroup>();
        pager.contentTemplate = Part(horizontal, "Page").Also(page => page.Add<GridLayoutGroup>());
        // The page is a pattern for the pager's pages and must not show up as one itself.
        pager.contentTemplate.SetActive(false);
        screen.horizontalScroll = pager;
        // A single cell serves as the pattern for the cells the gallery shows.
        screen.galleryItems = [Cell(root)];
        return screen;
    }

    private static GalleryItem Cell(SceneObject parent)
    {
        var cell = Part(parent, "Cell").Add<GalleryItem>();
        cell.icon = Part(cell.Owner, "Icon").Add<Image>();
        cell.closedBackground = Part(cell.Owner, "Closed");
        // The image sits on the closed background itself, so hiding that object also hides the
        // sprite.
        cell.closedBackgroundImage = cell.closedBackground.Add<Image>();
        cell.closedBackgroundImage.Sprite = new Sprite("Closed", BuiltInTextures.White);
        cell.openedBackground = Part(cell.Owner, "Opened");
        cell.premiumBackground = Part(cell.Owner, "Premium");
        cell.selectedBorder = Part(cell.Owner, "Selected");
        cell.premiumBorder = Part(cell.Owner, "Premium Border");
        cell.premiumSelectedBorder = Part(cell.Owner, "Premium Selected");
        cell.newItemIndicator = Part(cell.Owner, "New");
        cell.confettiFX = Part(cell.Owner, "Confetti");
        // Hidden so that the pattern is not seen among the real cells.
        cell.Owner.SetActive(false);
        return cell;
    }

    /// <summary>Records the interstitial moments asked for; none is ever available.</summary>
    public sealed class InterstitialLog : IUiAdsController
    {
        /// <summary>
        /// Names of the moments in the order they were asked for, so a missing or repeated request
        /// shows up in a comparison.
        /// </summary>
        public List<string> Asked { get; } = [];

        public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback) => Ask("GalleryOpen", callback);

        public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback) => Ask("GalleryClose", callback);

        public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback) => Ask("SettingsOpen", callback);

        public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback) => Ask("SettingsClose", callback);

        public void TryShowBeforeResultInterstitial(Action<AdActionResultType>? callback) => Ask("BeforeResult", callback);

        public void TryShowAfterResultInterstitial(Action<AdActionResultType>? callback) => Ask("AfterResult", callback);

        public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback) => Ask("Restart", callback);

        public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback) => Ask("NineChest", callback);

        public void TryShowResultRewardVideo(Action<AdActionResultType>? callback) => Ask("ResultVideo", callback);

        public void CustomUpdate(float deltaTime)
        {
        }

        /// <summary>
        /// Notes the moment before it answers, so anything the callback asks for in turn is listed
        /// after it. The answer comes within the call, and the gallery goes on without an ad.
        /// </summary>
        private void Ask(string moment, Action<AdActionResultType>? callback)
        {
            Asked.Add(moment);
            callback?.Invoke(AdActionResultType.NotAvailable);
        }
    }
}
