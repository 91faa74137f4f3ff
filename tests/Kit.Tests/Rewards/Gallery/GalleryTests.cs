/*
 * Checks the gallery's tabs, new-item badges, purchases, videos, selection, placeholders and
 * stored list of seen items. Each test method passes the name of a private static body to
 * Isolated.Run, together with any theory values, and the body builds its own rig. The pool is set
 * up before the gallery is shown, and the bodies then compare what the screen shows with the pool,
 * the money and the event log. Unless a test says otherwise, tab 0 is pets and tab 1 is hats.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Kit.Tests.Rewards.Gallery.GalleryRig;

namespace BrindleHollow.Kit.Tests.Rewards.Gallery;

// The pool, the content database and the preferences are process-wide, so each case runs over fresh assemblies.
public sealed class GalleryTests
{
    [Fact]
    public void Tabs_and_cells_come_from_the_shown_lists_and_items_are_badged_new_until_first_seen() =>
        Isolated.Run(typeof(GalleryTests), nameof(BadgesBody));

    private static void BadgesBody()
    {
        // h1 is both a starting item and marked as received below, so the badge it lacks can only
        // be due to the starting list.
        using var rig = new GalleryRig(pool => pool.initiallyOpenedRewardsIds = ["h1"]);
        foreach (var id in (string[])["h1", "h3", "p1"])
            rig.Pool.MarkAsReceived(id);
        var gallery = rig.Show(rig.Settings(s => s.SelectedTab = 1));

        // Hidden lists, lists without entries, inactive entries and unknown ids are left out; tabs go by their order.
        Assert.Equal([Pets, Hats], gallery.GalleryData.Select(tab => tab.id));
        // Four toggles exist but only two lists qualify, so the last two are switched off.
        Assert.Equal([true, true, false, false], gallery.tabsToggles.Select(toggle => toggle.Owner.ActiveSelf));
        Assert.Equal("Collection", gallery.titleText!.Text);
        // The pool lists the crown last, yet it comes first here; the open h1 and h3 follow, and
        // the closed h2 goes to the end.
        Assert.Equal(["crown", "h1", "h3", "h2"], rig.Cells());
        Assert.True(gallery.tabsToggles[1].IsOn && !gallery.tabsToggles[0].IsOn);

        // The shown tab's open items are stored as seen at once; the one the game starts with is never new.
        Assert.Equal([true, false, true, false], rig.ShownCells().Select(cell => Visible(cell.newItemIndicator)));
        // h1 is stored although it had no badge, and p1 is missing because its tab has not been
        // opened yet.
        Assert.Equal(["crown", "h1", "h3"], LoadStored());
        Assert.False(gallery.tabsNewIndicators[1].ActiveSelf);
        Assert.True(gallery.tabsNewIndicators[0].ActiveSelf);
        // The crown is available without having been received; only h2 is still closed.
        Assert.Equal([true, true, true, false], rig.ShownCells().Select(cell => cell.IsAvailable));

        rig.Tab(0);
        Assert.Equal(0, gallery.CurrentTabIndex);
        Assert.Equal(["p1", "p2"], rig.Cells());
        // Opening the tab clears the tab's badge at once, while the cell keeps its own for as long
        // as this show lasts.
        Assert.True(Visible(rig.Cell("p1").newItemIndicator));
        Assert.False(gallery.tabsNewIndicators[0].ActiveSelf);

        // The next show finds every id stored: no badge anywhere.
        gallery.closeButton!.Click();
        rig.Ui.Loop.Frames(2);
        // No tab is chosen this time, so the gallery opens on tab 0.
        rig.Show(rig.Settings());
        Assert.Equal(["p1", "p2"], rig.Cells());
        Assert.DoesNotContain(rig.ShownCells(), cell => Visible(cell.newItemIndicator));
        Assert.DoesNotContain(rig.Shown.tabsNewIndicators, badge => badge.ActiveSelf);
        // One request per opening and one per closing; switching tabs asks for none.
        Assert.Equal(["GalleryOpen", "GalleryClose", "GalleryOpen"], rig.Interstitials.Asked);
    }

    [Fact]
    public void A_random_item_is_the_first_closed_one_and_is_paid_for_when_its_popup_closes() =>
        Isolated.Run(typeof(GalleryTests), nameof(BuyingBody));

    private static void BuyingBody()
    {
        // Exactly the price of one random hat, so the purchase has to be allowed at equality and
        // leaves 0.
        using var rig = new GalleryRig { Money = 100 };
        var gallery = rig.Show(rig.Settings(s => s.SelectedTab = 1));
        Assert.Equal(["crown", "h1", "h2", "h3"], rig.Cells());
        Assert.True(gallery.randomRewardButton!.Interactable);
        Assert.False(Visible(gallery.randomRewardButtonInactiveIndicator));
        Assert.Equal("100", gallery.randomRewardPrice!.Text);

        // The premium crown is skipped; the hat is received at once but paid for only when the popup closes.
        rig.Buy();
        Assert.NotNull(rig.Popup);
        // Receiving comes before payment: the item is already in the pool while the money and the
        // event log are untouched.
        Assert.True(rig.Pool.IsReceived("h1"));
        Assert.Equal(100, rig.Money);
        Assert.Empty(rig.Events);
        rig.ClosePopup();
        Assert.Equal(0, rig.Money);
        // The new item is selected first and reported as opened second.
        Assert.Equal(["selected hats h1", "opened hats h1"], rig.Events);
        Assert.Equal("h1", rig.Pool.GetSelectedItem(Hats));
        Assert.True(rig.Cell("h1").IsAvailable && rig.Cell("h1").IsShownSelected);
        Assert.Equal("0", gallery.moneyWidget!.moneyText!.Text);
        Assert.False(gallery.randomRewardButton.Interactable);
        Assert.True(Visible(gallery.randomRewardButtonInactiveIndicator));
        // With no money left the click on the disabled button must not bring up a popup.
        rig.Buy();
        Assert.Null(rig.Popup);

        // Only a video watched to the end pays, and it pays once.
        rig.Watch(AdActionResultType.Skip);
        rig.Watch(AdActionResultType.NotAvailable);
        // Two unsuccessful videos leave the balance at 0, so the 30 below comes from the
        // successful one alone.
        Assert.Equal(0, rig.Money);
        rig.Watch(AdActionResultType.Success);
        Assert.Equal(30, rig.Money);
        Assert.Equal("video GalleryReward 30", rig.Events[^1]);
        Assert.Equal("30", gallery.moneyWidget.moneyText.Text);

        // A closed cell takes no tap; an open one is selected, and the selection moves off the other.
        rig.Tap("h2");
        rig.Tap("crown");
        Assert.Equal("selected hats crown", rig.Events[^1]);
        Assert.Equal("crown", rig.Pool.GetSelectedItem(Hats));
        Assert.False(rig.Cell("h1").IsShownSelected);
        // A selected premium cell swaps its plain premium border for the selected one and does not
        // show both.
        Assert.True(Visible(rig.Cell("crown").premiumSelectedBorder) && !Visible(rig.Cell("crown").premiumBorder));
        // The four are h1 selected, h1 opened, the video and the crown selected. The ignored tap
        // and the failed videos added nothing.
        Assert.Equal(4, rig.Events.Count);
    }

    [Fact]
    public void A_tab_without_closed_items_cannot_buy_whatever_the_money() =>
        Isolated.Run(typeof(GalleryTests), nameof(SoldOutBody));

    private static void SoldOutBody()
    {
        // Far more than either price, so a disabled button can only mean that nothing is left to
        // buy.
        using var rig = new GalleryRig { Money = 1000 };
        rig.Pool.MarkAsReceived("p1");
        rig.Pool.MarkAsReceived("p2");
        var gallery = rig.Show(rig.Settings());
        Assert.Equal(Pets, gallery.GalleryData[gallery.CurrentTabIndex].id);
        Assert.False(gallery.randomRewardButton!.Interactable);
        rig.Buy();
        Assert.Null(rig.Popup);
        rig.Tab(1);
        // The button is judged per tab: hats still has closed items and 1000 covers their price of
        // 100.
        Assert.True(gallery.randomRewardButton.Interactable);
    }

    /// <summary>
    /// The tab has 4 items. Fit fills the last row, so 3 columns need 2 more and 4 need none;
    /// horizontally it fills a page of 3 by 3, so 5 more. AddCount 3 makes 7, which takes two pages
    /// of 2 by 2. MatchCount 6 adds 2, while MatchCount 2 adds none and removes no items. None
    /// ignores its count of 9.
    /// </summary>
    [Theory]
    [InlineData(GalleryScrollDirection.Vertical, 3, GalleryFillMode.Fit, 0, 2, 0)]
    [InlineData(GalleryScrollDirection.Vertical, 4, GalleryFillMode.Fit, 0, 0, 0)]
    [InlineData(GalleryScrollDirection.Horizontal, 3, GalleryFillMode.Fit, 0, 5, 1)]
    [InlineData(GalleryScrollDirection.Horizontal, 2, GalleryFillMode.AddCount, 3, 3, 2)]
    [InlineData(GalleryScrollDirection.Vertical, 3, GalleryFillMode.MatchCount, 6, 2, 0)]
    [InlineData(GalleryScrollDirection.Vertical, 3, GalleryFillMode.MatchCount, 2, 0, 0)]
    [InlineData(GalleryScrollDirection.Vertical, 3, GalleryFillMode.None, 9, 0, 0)]
    public void Placeholders_pad_a_tab_as_its_fill_mode_asks_and_stay_behind_the_items(GalleryScrollDirection direction, int columns, GalleryFillMode mode, int count, int placeholders, int pages) =>
        Isolated.Run(typeof(GalleryTests), nameof(FillBody), direction, columns, mode, count, placeholders, pages);

    private static void FillBody(GalleryScrollDirection direction, int columns, GalleryFillMode mode, int count, int placeholders, int pages)
    {
        using var rig = new GalleryRig();
        var settings = rig.Settings(s =>
        {
            s.SelectedTab = 1;
            s.RowsCount = columns;
            s.ScrollDirection = direction;
            // The gallery hands over its prepared tabs before it builds cells, which is the moment
            // to set how they are filled.
            s.OnDataPrepared = tabs => tabs.ForEach(tab => (tab.fillMode, tab.fillCount) = (mode, count));
        });
        var gallery = rig.Show(settings);
        Assert.Equal(["crown", "h1", "h2", "h3", .. Enumerable.Repeat("-", placeholders)], rig.Cells());
        // The first four cells are the items; with no placeholders the rest is empty and the check
        // passes trivially.
        Assert.All(rig.ShownCells().Skip(4), cell => Assert.False(cell.IsAvailable || Visible(cell.icon?.Owner)));
        // The crown is skipped because it is open; the three closed hats keep the cell's own
        // sprite and placeholders get the gallery's.
        Assert.Equal(["Closed", "Closed", "Closed", .. Enumerable.Repeat("Empty", placeholders)], rig.ShownCells().Skip(1).Select(cell => cell.closedBackgroundImage!.Sprite?.Name));
        Assert.Equal(direction == GalleryScrollDirection.Vertical, gallery.verticalScroll!.Owner.ActiveSelf);
        // RowsCount in the settings ends up as the grid's constraint, which is the number of
        // columns in these cases.
        Assert.Equal(columns, gallery.gridLayoutGroup!.ConstraintCount);
        if (direction == GalleryScrollDirection.Horizontal)
        {
            Assert.Equal(pages, gallery.horizontalScroll!.Count);
            // A page holds columns times columns cells. With 2 columns the first four cells share
            // page 0 and the remaining three belong to the next.
            Assert.All(rig.ShownCells().Take(columns * columns), cell => Assert.Same(gallery.horizontalScroll.Childs[0].Owner, cell.Owner.Parent));
        }
    }

    /// <summary>
    /// One entry that is not a string spoils the whole list: ["h1", 2] yields nothing, not h1. An
    /// object is rejected as well, even though it is valid JSON.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("not json", "")]
    [InlineData("{\"h1\": true}", "")]
    [InlineData("[\"h1\", 2]", "")]
    [InlineData("[\"h1\", \"p2\"]", "h1,p2")]
    public void Stored_seen_items_that_do_not_read_as_a_list_of_ids_count_as_none(string stored, string ids) =>
        Isolated.Run(typeof(GalleryTests), nameof(StoredBody), stored, ids);

    private static void StoredBody(string stored, string ids)
    {
        using var rig = new GalleryRig();
        // The gallery is never shown in this test, so nothing overwrites the stored text before it
        // is read back.
        CustomPlayerPrefs.SetString(GalleryScreenBase.ReceivedItemsKey, stored);
        // The ids are joined into one string so that an empty list and a full one can both be
        // given as plain theory values.
        Assert.Equal(ids, string.Join(',', GalleryScreenBase.LoadReceivedItems()));
    }

    private static List<string> LoadStored() => GalleryScreenBase.LoadReceivedItems();
}
