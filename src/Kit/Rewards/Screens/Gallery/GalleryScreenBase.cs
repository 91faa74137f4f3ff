/*
 * Builds the gallery's tabs and cells from the rewards pool and the content database, then runs
 * selection, unlocking and the video reward on them. Initialize loads the seen ids, prepares and
 * orders the tab data, binds the toggles, pads the lists and shows the chosen tab. OnTabChanged
 * does the redrawing: it sorts the tab's list in place and lays out cells from itemsPool, so one
 * index names both a cell and its data until the next sort. Taps return through a cell's callback
 * to OnItemSelected, and an unlock goes through a popup to OnRewardShown.
 */
using System.Globalization;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Widgets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>
/// The collection book: a tab for each rewards list shown in the gallery and a cell for each of its items, open once
/// received. The player selects one open item a tab, pays soft currency to open the first closed item, and earns
/// currency with a video. Items not seen before carry a badge, remembered in the player's preferences.
/// </summary>
public class GalleryScreenBase : RewardScreen<IGallerySettings>
{
    public const string ReceivedItemsKey = "gallery_received_items";
    public const string Placement = RewardedVideoPlacements.Gallery;
    public const string DisabledTrigger = "Disabled";
    public const string NormalTrigger = "Normal";

    public Button? closeButton;
    public MoneyWidget? moneyWidget;
    public Label? titleText;
    /// <summary>
    /// Used only when the settings bring no title of their own.
    /// </summary>
    public string title = "";
    public float delayBetweenItems = 0.2f;
    public float itemScaleAnimationTime = 0.3f;

    /// <summary>The closed picture of placeholder cells.</summary>
    public Sprite? temporalItemSprite;
    public ToggleGroup? tabsGroup;
    /// <summary>
    /// The tab arrays run in parallel: position k belongs to the k-th tab after sorting by order.
    /// They may be shorter than the tab list, because accesses by tab index check the length first.
    /// </summary>
    public Toggle[] tabsToggles = [];
    public Image[] tabsInactiveIcons = [];
    public Image[] tabsActiveIcons = [];
    public SceneObject[] tabsNewIndicators = [];

    /// <summary>The cell template of each tab; with fewer templates than tabs, the last serves every tab.</summary>
    public GalleryItem[] galleryItems = [];
    public SceneObject? buttonsContainer;
    public RewardedVideoAdvertisingButton? rewardedVideoAdvertisingButton;

    /// <summary>Dims the video button while a random item can be paid for, and calls attention to it while not.</summary>
    public Animator? rewardedVideoButtonAnimator;
    public Label? rewardedVideoPrice;
    public Button? randomRewardButton;
    public Label? randomRewardPrice;
    public SceneObject? randomRewardButtonInactiveIndicator;
    /// <summary>
    /// Replaced in Initialize when the settings give a positive RowsCount. It also sets the page
    /// size of a horizontal gallery.
    /// </summary>
    public int gridColumnsCount = 3;
    public GalleryScrollDirection gridScrollDirection = GalleryScrollDirection.Vertical;
    public ScrollView? verticalScroll;
    public HorizontalScroll? horizontalScroll;
    public GridLayoutGroup? gridLayoutGroup;

    /// <summary>Cell size (width, height) and spacing (x, y) of a three-column grid.</summary>
    public Rect cellSize3Columns;
    public Rect cellSize4Columns;

    /// <summary>
    /// Stays -1 until a tab is first shown, so CurrentTab is null and the button handlers do
    /// nothing before then.
    /// </summary>
    [NotCopied]
    protected int currentTabIndex = -1;

    /// <summary>
    /// Cells by tab index, reused across tab changes and repeated Initialize calls. BindTabs must
    /// create a tab's entry before the tab is shown, as later lookups index the dictionary
    /// directly.
    /// </summary>
    [NotCopied]
    protected Dictionary<int, List<GalleryItem>> itemsPool = [];

    [NotCopied]
    protected List<string> receivedItems = [];

    [NotCopied]
    protected List<GalleryTabData> galleryData = [];

    /// <summary>
    /// The listener now attached to each toggle, kept because a lambda can only be unsubscribed
    /// through the same delegate instance.
    /// </summary>
    [NotCopied]
    private Action<bool>?[] tabListeners = [];

    /// <summary>
    /// Keeps the close button to a single subscription when OnShow runs again without an OnHidden
    /// between.
    /// </summary>
    [NotCopied]
    private bool closeListened;

    public int CurrentTabIndex => currentTabIndex;

    public IReadOnlyList<GalleryTabData> GalleryData => galleryData;

    /// <summary>The cells made for a tab so far, by position; those past the tab's cells are inactive.</summary>
    public IReadOnlyList<GalleryItem> CellsOf(int tabIndex) => itemsPool.TryGetValue(tabIndex, out var cells) ? cells : [];

    protected IRewardsPool RewardsPool =>
        Rewards.RewardsPool.Service ?? throw new InvalidOperationException("The gallery needs a registered rewards pool.");

    private GalleryTabData? CurrentTab => currentTabIndex >= 0 && currentTabIndex < galleryData.Count ? galleryData[currentTabIndex] : null;

    /// <summary>
    /// A page is as many rows high as it has columns, so 3 columns give 9 cells and 4 give 16.
    /// </summary>
    private int PageSize => gridColumnsCount * gridColumnsCount;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        receivedItems = LoadReceivedItems();
        if (titleText != null)
            titleText.Text = string.IsNullOrEmpty(Settings.Title) ? title : Settings.Title;

        galleryData = PrepareData();
        Settings.OnDataPrepared?.Invoke(galleryData);
        // The sort comes after the callback, so tabs it adds or reorders are placed too. It must
        // precede BindTabs, which ties toggles to positions in this list. OrderBy is stable, so
        // tabs with equal order keep their sequence.
        galleryData = [.. galleryData.OrderBy(tab => tab.order)];
        BindTabs();

        // RowsCount sets the number of columns; zero or less keeps the screen's own value. Both
        // this and the scroll direction must be settled before ShapeGrid, Fill and SetActiveTab,
        // which work out rows and pages from them.
        if (Settings.RowsCount > 0)
            gridColumnsCount = Settings.RowsCount;
        if (Settings.ScrollDirection != GalleryScrollDirection.Default)
            gridScrollDirection = Settings.ScrollDirection;
        ShapeGrid(gridLayoutGroup);
        verticalScroll?.Owner.SetActive(gridScrollDirection == GalleryScrollDirection.Vertical);
        horizontalScroll?.Owner.SetActive(gridScrollDirection == GalleryScrollDirection.Horizontal);

        Fill();
        // SelectedTab counts positions in the sorted list, not in the pool's own order.
        SetActiveTab(Settings.SelectedTab);

        if (rewardedVideoAdvertisingButton != null)
        {
            // Removing the handler first leaves exactly one subscription when the screen is
            // initialized again; a second one would pay the video reward twice.
            rewardedVideoAdvertisingButton.OnRewardedVideoButtonShow -= OnRewardedVideoButtonShow;
            rewardedVideoAdvertisingButton.OnRewardedVideoButtonShow += OnRewardedVideoButtonShow;
            rewardedVideoAdvertisingButton.Initialize(Placement);
        }
        if (rewardedVideoPrice != null)
            rewardedVideoPrice.Text = Settings.Reward.ToString(CultureInfo.InvariantCulture);
        moneyWidget?.Initialize(Settings.GetCurrency());
    }

    /// <summary>Pads every tab with placeholders as its fill mode asks.</summary>
    public virtual void Fill()
    {
        foreach (var tab in galleryData)
        {
            // MatchCount can go negative, and then the loop below adds nothing: a fill count of 9
            // with 7 items adds 2, with 12 items gives -3 and adds none.
            var add = tab.fillMode switch
            {
                GalleryFillMode.AddCount => tab.fillCount,
                GalleryFillMode.MatchCount => tab.fillCount - tab.itemsData.Count,
                GalleryFillMode.Fit => FitRemainder(tab.itemsData.Count),
                _ => 0,
            };
            for (var i = 0; i < add; i++)
                tab.itemsData.Add(new GalleryItemData { isTemporal = true, isSelectable = true });
        }
    }

    /// <summary>Turns tab <paramref name="index"/> on and shows it afresh; an index past the tabs shows the nearest.</summary>
    public virtual void SetActiveTab(int index)
    {
        if (galleryData.Count == 0)
            return;
        index = Math.Clamp(index, 0, galleryData.Count - 1);
        // Set without notifying, because the toggle's listener would call OnTabChanged as well as
        // the call below.
        if (index < tabsToggles.Length)
            tabsToggles[index].SetIsOnWithoutNotify(true);
        // Forced, so that a repeated Initialize redraws even when the same tab index is chosen
        // again.
        OnTabChanged(index, true);
    }

    /// <summary>
    /// Makes a tab current and redraws it from its data. Callers force a refresh when the data
    /// changed but the tab did not; a toggle does not, so turning on the tab already shown costs
    /// nothing.
    /// </summary>
    public virtual void OnTabChanged(int index, bool forceRefresh)
    {
        if (index == currentTabIndex && !forceRefresh)
            return;
        if (index < 0 || index >= galleryData.Count)
            return;
        // Must be set before the cells are laid out, since GetOrCreateItem picks its pool,
        // template and tab from this index.
        currentTabIndex = index;
        var tab = galleryData[index];
        if (index < tabsNewIndicators.Length)
            tabsNewIndicators[index].SetActive(false);
        // Reorders the list itself, so indexes taken before this call may point at other items
        // afterwards.
        SortCells(tab.itemsData);

        for (var i = 0; i < tabsToggles.Length; i++)
            tabsToggles[i].SetIsOnWithoutNotify(i == index);
        // Cells of all tabs are hidden first, and the layout below switches back on just the ones
        // it uses. This also keeps surplus cells hidden when a tab now has fewer items than cells.
        foreach (var cells in itemsPool.Values)
        {
            foreach (var cell in cells)
            {
                cell.StopTweens();
                cell.Owner.SetActive(false);
            }
        }
        buttonsContainer?.SetActive(tab.isButtonsVisible);

        var items = tab.itemsData;
        if (gridScrollDirection == GalleryScrollDirection.Horizontal && horizontalScroll != null)
        {
            var pageSize = PageSize;
            // Division rounded up: 10 items with a page size of 9 give (10 + 8) / 9 = 2 pages, 9
            // items give 1, and none give 0.
            horizontalScroll.Initialize((items.Count + pageSize - 1) / pageSize);
            var pages = horizontalScroll.Childs;
            for (var page = 0; page < pages.Count; page++)
            {
                ShapeGrid(pages[page].Owner.Get<GridLayoutGroup>());
                // With 9 cells a page, page 1 takes indexes 9 to 17, or stops earlier at the end
                // of the list.
                for (var i = page * pageSize; i < (page + 1) * pageSize && i < items.Count; i++)
                    GetOrCreateItem(i, pages[page].Owner, items[i]);
            }
        }
        else if (gridLayoutGroup != null)
        {
            if (verticalScroll != null)
                verticalScroll.VerticalNormalizedPosition = 1;
            for (var i = 0; i < items.Count; i++)
                GetOrCreateItem(i, gridLayoutGroup.Owner, items[i]);
        }

        // The pool may be longer than the list, or shorter when no grid was there to fill, so both
        // lengths bound the loop.
        var cellsOfTab = itemsPool[index];
        for (var i = 0; i < cellsOfTab.Count && i < items.Count; i++)
        {
            var cell = cellsOfTab[i];
            // The order of the tests matters: IsNewItem with save records the id as seen, so it
            // may run only for cells whose picture shows. The badge therefore lasts until the next
            // redraw of the tab, which finds the id already stored.
            if (cell.IsAvailable && cell.Data?.reward?.Id is { } id && IsNewItem(id, true))
                cell.ShowNewIndicator();
        }
        if (randomRewardPrice != null)
            randomRewardPrice.Text = tab.unlockPrice.ToString(CultureInfo.InvariantCulture);
        CheckButtons();
    }

    /// <summary>Places the cell at <paramref name="index"/> of the current tab under <paramref name="parent"/>, making it when needed.</summary>
    public virtual GalleryItem GetOrCreateItem(int index, SceneObject parent, GalleryItemData data)
    {
        var cells = itemsPool[currentTabIndex];
        // Adds at most one cell, so indexes must arrive in ascending order without gaps, as both
        // loops in OnTabChanged supply them.
        if (index >= cells.Count)
        {
            // A tab gets its own template only when there are exactly as many templates as
            // toggles. Any other count uses the last one, so the array needs at least one entry.
            var template = galleryItems.Length != tabsToggles.Length || currentTabIndex >= galleryItems.Length
                ? galleryItems[^1]
                : galleryItems[currentTabIndex];
            cells.Add(template.Owner.Clone(parent).Get<GalleryItem>()!);
        }
        var tab = galleryData[currentTabIndex];
        // The tab can only take selectability away. The result is written back to the data, so an
        // item once marked unselectable stays so on later redraws.
        data.isSelectable = tab.isItemsSelectable && data.isSelectable;
        var cell = cells[index];
        // A reused cell may still be scaling from an earlier redraw, and that tween would compete
        // with the one started below.
        cell.StopTweens();
        cell.Owner.SetParent(parent, keepWorldPose: false);
        cell.Owner.SiblingIndex = index;
        // The callback captures this call's index. Initializing again after every sort keeps it
        // pointing at the item the cell now shows.
        cell.Initialize(data, _ => OnItemSelected(index), data.isTemporal ? temporalItemSprite : null);
        cell.Owner.SetActive(true);
        cell.Owner.LocalScale = System.Numerics.Vector3.Zero;
        // Cells appear one after another: with a delay of 0.2, the cell at index 5 starts growing
        // after 1 second.
        cell.Owner.ScaleTo(1, itemScaleAnimationTime).SetDelay(delayBetweenItems * index);
        return cell;
    }

    /// <summary>Whether the tab has a cell that a random unlock can open: closed, not premium, not a placeholder.</summary>
    public virtual bool HasClosedItem(int tabIndex) =>
        tabIndex >= 0 && tabIndex < galleryData.Count && galleryData[tabIndex].itemsData.Exists(IsRandomTarget);

    /// <summary>
    /// Call this after anything that changes the balance, the current tab or which items are
    /// closed, since the button's state is not computed elsewhere.
    /// </summary>
    public virtual void CheckButtons()
    {
        var tab = CurrentTab;
        // A balance equal to the price is enough. Without a closed item left the button stays off,
        // however much the player has.
        var canPay = tab != null && Settings.GetCurrency() >= tab.unlockPrice && HasClosedItem(currentTabIndex);
        if (randomRewardButton != null)
            randomRewardButton.Interactable = canPay;
        randomRewardButtonInactiveIndicator?.SetActive(!canPay);
        // The animator is driven from a tween callback, which reads the button's Interactable when
        // it runs, rather than taking canPay from here.
        Tween.DelayedCall(0, PlayRewardedButtonDisabled).SetId(this);
    }

    /// <summary>Dims the video button while a random item can be bought, and wakes it while not.</summary>
    public virtual void PlayRewardedButtonDisabled()
    {
        if (rewardedVideoButtonAnimator == null || randomRewardButton == null)
            return;
        var canPay = randomRewardButton.Interactable;
        // The opposite trigger is cleared first, so that one left unconsumed from an earlier call
        // cannot fire later and undo this state.
        rewardedVideoButtonAnimator.ResetTrigger(canPay ? NormalTrigger : DisabledTrigger);
        rewardedVideoButtonAnimator.SetTrigger(canPay ? DisabledTrigger : NormalTrigger);
    }

    /// <summary>
    /// Reached from the IsSelected setter of a cell, after a tap or after Open. It records the
    /// choice in the tab's data, so it survives a redraw, then in the rewards pool, and finally
    /// tells the settings' callback.
    /// </summary>
    public virtual void OnItemSelected(int index)
    {
        var tab = CurrentTab;
        if (tab == null)
            return;
        var cells = itemsPool[currentTabIndex];
        for (var i = 0; i < tab.itemsData.Count; i++)
            tab.itemsData[i].isSelected = i == index;
        for (var i = 0; i < cells.Count; i++)
        {
            // The chosen cell is skipped because its own setter made this call. Setting false on
            // the others does not invoke their callback, so there is no recursion.
            if (i != index)
                cells[i].IsSelected = false;
        }
        // A cell without a reward or an id has nothing to store, so neither the pool nor the
        // callback hears of it.
        if (index >= tab.itemsData.Count || tab.itemsData[index].reward is not { Id: { } id } reward)
            return;
        RewardsPool.SetSelectedItem(tab.id, id);
        Settings.OnItemSelected?.Invoke(tab.id, reward);
    }

    public virtual void OnRandomRewardButtonClick()
    {
        var tab = CurrentTab;
        if (tab == null || Settings.GetCurrency() < tab.unlockPrice)
            return;
        // Nothing is drawn at random: this takes the first closed item in display order, which
        // after sorting is the one earliest in its list.
        var index = tab.itemsData.FindIndex(IsRandomTarget);
        if (index >= 0)
        {
            var target = tab.itemsData[index];
            // Marked at once, so that the CheckButtons call below no longer counts this item as
            // closed.
            target.isOpened = true;
            RewardsPool.MarkAsReceived(target.reward!.Id!);
            CreatePopupUnlock(CreateUnlockSettings(target.reward, () => OnRewardShown(index)));
        }
        CheckButtons();
    }

    /// <summary>The presented item opens in its cell, and only now is its price paid.</summary>
    public virtual void OnRewardShown(int itemIndex)
    {
        var tab = CurrentTab;
        if (tab == null)
            return;
        var cells = itemsPool[currentTabIndex];
        if (itemIndex < cells.Count)
        {
            var cell = cells[itemIndex];
            // Open also selects the cell, which runs OnItemSelected and makes the new item the
            // tab's selected one.
            cell.Open();
            cell.StopTweens();
            cell.Owner.LocalScale = System.Numerics.Vector3.Zero;
            cell.Owner.ScaleTo(1, itemScaleAnimationTime).SetEase(Ease.OutBounce);
        }
        Settings.AddCurrency(-tab.unlockPrice);
        moneyWidget?.SetValueWithBounce(Settings.GetCurrency());
        // Scrolls to the page holding the item: index 10 with a page size of 9 is page 1.
        if (gridScrollDirection == GalleryScrollDirection.Horizontal)
            horizontalScroll?.SetActiveIndex(itemIndex / PageSize);
        // Must come before the redraw, while itemIndex still names this item. With open orders 0
        // and 4 and closed orders 2 and 3, item 2 sits at index 2; once open, it sorts to index 1.
        if (itemIndex < tab.itemsData.Count && tab.itemsData[itemIndex].reward is { } reward)
            Settings.OnItemOpened?.Invoke(tab.id, reward);
        OnTabChanged(currentTabIndex, true);
        CheckButtons();
    }

    public virtual void OnRewardedVideoButtonShow(AdActionResultType result)
    {
        // Any other result of the video pays nothing and sends no event.
        if (result != AdActionResultType.Success)
            return;
        SendAnalyticsEvent(Settings.Reward);
        Settings.AddCurrency(Settings.Reward);
        if (moneyWidget != null)
        {
            moneyWidget.SetValueWithBounce(Settings.GetCurrency());
            if (rewardedVideoAdvertisingButton != null)
                moneyWidget.CreateVisualMoney(rewardedVideoAdvertisingButton.Owner, 0);
        }
        // The larger balance may have made the random unlock affordable.
        CheckButtons();
        Settings.AdvertisingRewardCallback?.Invoke(Placement, Settings.Reward);
    }

    public virtual void SendAnalyticsEvent(int rewardValue) => CommonEvents.SendAdVideoReward(Placement);

    public virtual void OnCloseButtonClick() => HideOwnScreen();

    /// <summary>Premium cells first, then open ones, then by list position; placeholders after the items of their group.</summary>
    public virtual int CompareItemData(GalleryItemData x, GalleryItemData y)
    {
        if (x.isPremium != y.isPremium)
            return x.isPremium ? -1 : 1;
        if (x.isOpened != y.isOpened)
            return x.isOpened ? -1 : 1;
        // Placeholders made by Fill are neither premium nor open, so they fall among the closed
        // cells, and this test puts them behind the real closed items.
        if (x.isTemporal != y.isTemporal)
            return x.isTemporal ? 1 : -1;
        // Placeholders from Fill all have order 0 and compare equal here, which is harmless
        // because SortCells is stable.
        return x.order.CompareTo(y.order);
    }

    /// <summary>
    /// Whether the item has not been seen in the gallery yet. With <paramref name="save"/>, it counts as seen from
    /// now on. Items that the game starts with open are never new.
    /// </summary>
    public bool IsNewItem(string id, bool save)
    {
        if (receivedItems.Contains(id))
            return false;
        // Saving comes before the check of the starting items, so a starting item is stored too,
        // although the method answers false for it.
        if (save)
        {
            receivedItems.Add(id);
            SaveReceivedItems();
        }
        return !RewardsPool.InitiallyOpenedRewardsIds.Contains(id);
    }

    /// <summary>The stored ids of items seen; missing or damaged text reads as none.</summary>
    public static List<string> LoadReceivedItems()
    {
        var text = CustomPlayerPrefs.GetString(ReceivedItemsKey, "");
        if (string.IsNullOrWhiteSpace(text))
            return [];
        try
        {
            if (JToken.Parse(text) is not JArray array)
                return [];
            var ids = new List<string>(array.Count);
            foreach (var entry in array)
            {
                // One entry that is not a string discards the whole list: ["a", 5] reads as no
                // ids, not as "a" alone.
                if (entry.Type != JTokenType.String)
                    return [];
                ids.Add((string)entry!);
            }
            return ids;
        }
        catch (JsonReaderException)
        {
            return [];
        }
    }

    /// <summary>
    /// Writes a JSON array of strings, the one shape that LoadReceivedItems accepts.
    /// </summary>
    public void SaveReceivedItems() => CustomPlayerPrefs.SetString(ReceivedItemsKey, JsonConvert.SerializeObject(receivedItems), false);

    /// <summary>A tab for each list shown in the gallery, with a cell for each active item that the content database knows.</summary>
    public virtual List<GalleryTabData> PrepareData()
    {
        var pool = RewardsPool;
        var database = Services.GetService<IContentDatabase>();
        var tabs = new List<GalleryTabData>();
        foreach (var (name, settings) in pool.PoolsList)
        {
            // A list hidden from the gallery or without an entry in the pool's rewards gets no
            // tab. One whose items are all filtered out below still gets an empty tab.
            if (!settings.isVisibleInGallery || !pool.Rewards.TryGetValue(name, out var entries))
                continue;
            var tab = new GalleryTabData
            {
                id = name,
                order = settings.order,
                icon = settings.icon,
                unlockPrice = settings.unlockPrice,
                isButtonsVisible = settings.isPurchasableInGallery,
                isItemsSelectable = settings.isItemsSelectable,
            };
            var selected = pool.GetSelectedItem(name);
            foreach (var entry in entries)
            {
                // Without a registered database the lookup gives null for every entry, so the tabs
                // come out empty rather than failing.
                if (!entry.IsActive || database?.Get(entry.Id) is not { } item)
                    continue;
                // The order is read before the item is added, so it equals the item's own index,
                // and skipped entries leave no gaps in the numbering.
                tab.itemsData.Add(new GalleryItemData
                {
                    reward = Reward.CreateFromRewardInfo(entry),
                    order = tab.itemsData.Count,
                    isOpened = pool.IsReceived(entry.Id),
                    isPremium = item.IsPremium,
                    isSelected = entry.Id == selected,
                    isSelectable = true,
                });
            }
            tabs.Add(tab);
        }
        return tabs;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (closeButton != null && !closeListened)
        {
            closeButton.Clicked += OnCloseButtonClick;
            closeListened = true;
        }
        UiManager?.UiAdsController?.TryShowGalleryScreenShowInterstitial(null);
    }

    public override void OnHidden()
    {
        // Mirrors OnShow: the flag is cleared with the handler, so the next showing subscribes
        // again.
        if (closeButton != null && closeListened)
        {
            closeButton.Clicked -= OnCloseButtonClick;
            closeListened = false;
        }
        UiManager?.UiAdsController?.TryShowGalleryScreenHideInterstitial(null);
        base.OnHidden();
    }

    /// <summary>
    /// Subscribes the random button without a flag, so it relies on OnEnabled and OnDisabled taking
    /// turns.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (randomRewardButton != null)
            randomRewardButton.Clicked += OnRandomRewardButtonClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (randomRewardButton != null)
            randomRewardButton.Clicked -= OnRandomRewardButtonClick;
    }

    /// <summary>
    /// Covers the pooled cells of every tab, hidden ones included, so that no scale tween started
    /// here outlives the screen.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var cells in itemsPool.Values)
        {
            foreach (var cell in cells)
                cell.StopTweens();
        }
        base.OnDestroyed();
    }

    /// <summary>
    /// Shared by the button state and the click, so the button is on only when the click has an
    /// item to open.
    /// </summary>
    private static bool IsRandomTarget(GalleryItemData data) => !data.isOpened && !data.isPremium && !data.isTemporal && data.reward != null;

    /// <summary>
    /// Placeholders needed to complete the last row of a vertical grid or the last page of a
    /// horizontal one. With 3 columns, 7 items need 2 in a row grid, and 10 items need 8 in a paged
    /// one. A full or empty tab needs none.
    /// </summary>
    private int FitRemainder(int count)
    {
        var n = gridScrollDirection == GalleryScrollDirection.Vertical ? gridColumnsCount : PageSize;
        // The test on n avoids a division by zero when the column count is 0.
        var remainder = n > 0 ? count % n : 0;
        return remainder > 0 ? n - remainder : 0;
    }

    private void BindTabs()
    {
        // Only grows, and keeps its entries, so listeners from an earlier Initialize can still be
        // found and removed.
        if (tabListeners.Length < tabsToggles.Length)
            Array.Resize(ref tabListeners, tabsToggles.Length);
        // Runs to the larger count: surplus toggles must be hidden, and tabs without a toggle
        // still need their cell pool.
        for (var k = 0; k < Math.Max(tabsToggles.Length, galleryData.Count); k++)
        {
            if (k < tabsToggles.Length)
                BindToggle(k);
            if (k >= galleryData.Count)
                continue;
            var tab = galleryData[k];
            if (tab.icon != null)
            {
                if (k < tabsInactiveIcons.Length)
                    tabsInactiveIcons[k].Sprite = tab.icon;
                if (k < tabsActiveIcons.Length)
                    tabsActiveIcons[k].Sprite = tab.icon;
            }
            // Asks without saving, since the items have not been shown yet. They are recorded as
            // seen when OnTabChanged draws the tab, which also switches this indicator off.
            if (k < tabsNewIndicators.Length && tab.itemsData.Exists(item => item.isOpened && item.reward?.Id is { } id && IsNewItem(id, false)))
                tabsNewIndicators[k].SetActive(true);
            // TryAdd keeps the cells of an earlier Initialize, so they are reused instead of
            // cloned again.
            itemsPool.TryAdd(k, []);
        }
    }

    private void BindToggle(int k)
    {
        var toggle = tabsToggles[k];
        if (tabListeners[k] is { } old)
            toggle.ValueChanged -= old;
        tabListeners[k] = null;
        // A toggle with no tab is hidden and left without a listener, so it cannot ask for an
        // index outside the data.
        if (k >= galleryData.Count)
        {
            toggle.Owner.SetActive(false);
            return;
        }
        toggle.Owner.SetActive(true);
        toggle.Group = tabsGroup;
        // Captures k, which is a separate parameter for each call, so every listener keeps its own
        // tab index.
        Action<bool> listener = on =>
        {
            // The event also fires for a toggle going off, and reacting to that would reopen the
            // tab being left.
            if (on)
                OnTabChanged(k, false);
        };
        toggle.ValueChanged += listener;
        tabListeners[k] = listener;
    }

    private void ShapeGrid(GridLayoutGroup? grid)
    {
        if (grid == null)
            return;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = gridColumnsCount;
        // Only 3 and 4 columns have a prepared size; with any other count the grid keeps its own
        // cell size and spacing.
        var size = gridColumnsCount switch
        {
            3 => cellSize3Columns,
            4 => cellSize4Columns,
            _ => (Rect?)null,
        };
        if (size is not { } rect)
            return;
        grid.CellSize = rect.Size;
        grid.Spacing = new System.Numerics.Vector2(rect.X, rect.Y);
    }

    // A stable sort, so that cells that compare equal keep the order they were given.
    private void SortCells(List<GalleryItemData> items)
    {
        // Insertion sort: everything before i is already in order, and item i moves left past
        // larger neighbours. List.Sort is not stable and could shuffle equal cells between
        // redraws.
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            // The strict comparison stops at an equal item, which is what keeps the sort stable.
            while (j >= 0 && CompareItemData(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
