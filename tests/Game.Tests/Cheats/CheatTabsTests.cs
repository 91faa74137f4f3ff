/*
 * Builds the developer menu over a bare TestLoop, without the whole game, and checks its tabs, its
 * rows and when an input's value is applied. The constructor prepares the menu for each test and
 * Dispose takes down the loop and the player state after it. Tests find a row's model by label
 * through Row, then set its value directly or go through Commit, which imitates an edit in the
 * input field. Effects are read back from the cached player preferences, the popup or the tab's
 * static events.
 */
using BrindleHollow.Content.DevMenu;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Services;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Cheats;

[Collection(SharedEngineState.Name)]
public sealed class CheatTabsTests : IDisposable
{
    private readonly PlayerState player = new();
    private readonly TestLoop loop;
    private readonly DevContent menu;

    public CheatTabsTests()
    {
        // The assets folder and the template registration come before the loop and the menu, which
        // is built from them.
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        DevMenuTemplate.Register();
        loop = new TestLoop();
        loop.Frames();
        menu = DevContent.Instance;
        menu.Owner.Add<CustomDevContent>().Initialize();
        menu.SetActive(true);
        loop.Frames();
    }

    public void Dispose()
    {
        // Taken down in the reverse of the order of creation: the player state is made by a field
        // initializer, before the constructor's body starts the loop.
        loop.Dispose();
        player.Dispose();
    }

    [Fact]
    public void SixTabsInTheirOrderWithTheFirstSelectedAndEachTabHoldingItsOwnRows()
    {
        var tabs = menu.tabs!;
        Assert.Equal(["gear", "dice", "cart", "cross", "wrench", "palette"], tabs.tabs.Select(t => t.icons[0].Sprite!.Name));
        Assert.Equal(0, tabs.SelectedTab);
        var timer = Row<ButtonModel>("Timer");
        Assert.True(timer.widgetInstance!.Owner.IsUnder(tabs.tabsContainers[2].Owner));
        // No game's figures here: the combo rows, which would start from them, are left out rather than show zeros.
        Assert.DoesNotContain(menu.widgets.OfType<FloatInputModel>(), w => w.Label is "Slow time rate" or "Double score multiplier" or "Combometer 1st star");
        Assert.True(Row<ColorModel>("Background Color").widgetInstance!.Owner.IsUnder(tabs.tabsContainers[5].Owner));
    }

    [Fact]
    public void ACurrencyInputAddsOnlyWhenTheCommittedAmountChanges()
    {
        var coins = CachedServices.PlayerPrefs!.SoftCurrency;
        var before = coins.CurrencyCount;
        var field = Row<IntInputModel>("Add soft currency (Press enter to apply)");
        Commit(field, "5");
        // The same text is committed twice, yet the amount goes in once, giving before + 5.
        Commit(field, "5");
        Assert.Equal(before + 5, coins.CurrencyCount);
        Commit(field, "6");
        // "6a" adds nothing after "6", so the total is 5 + 6 = 11 over the starting count.
        Commit(field, "6a");
        Assert.Equal(before + 11, coins.CurrencyCount);
    }

    [Fact]
    public void AMenuBuiltAgainFromItsStoredRowsDoesNotRepeatAnAppliedAmount()
    {
        var coins = CachedServices.PlayerPrefs!.SoftCurrency;
        var before = coins.CurrencyCount;
        Commit(Row<IntInputModel>("Add soft currency (Press enter to apply)"), "500");
        menu.SetActive(false);
        menu.SaveData();

        // The next start builds the menu with its stored values, as the desktop does.
        using var next = new TestLoop();
        next.Frames();
        // Switched on after the first menu was saved, so that the second one alone reads stored
        // rows. The flag is static, hence the finally block: left on, it would make menus in later
        // tests load these rows.
        DevContent.IsSerializationEnabled = true;
        try
        {
            DevContent.Instance.Owner.GetOrAdd<CustomDevContent>().Initialize();
            DevContent.Instance.SetActive(true);
            next.Frames(3);
        }
        finally
        {
            DevContent.IsSerializationEnabled = false;
        }
        // The restored row still holds 500; applying it again on loading would give before + 1000.
        Assert.Equal(before + 500, coins.CurrencyCount);
    }

    [Fact]
    public void ALevelNumberBelowOneIsRefusedWithAMessage()
    {
        var common = CachedServices.PlayerPrefs!.Common;
        var field = Row<IntInputModel>("Level number (Press enter to apply)");
        Commit(field, "4");
        Assert.Equal(4, common.CurrentLevelNumber);
        // A refused number leaves the stored level at 4 and opens the popup with the reason.
        Commit(field, "-2");
        Assert.Equal(4, common.CurrentLevelNumber);
        Assert.True(menu.popup!.Owner.ActiveSelf);
        Assert.Equal("Level number can't be less than one.", menu.popup.text!.Text);
    }

    [Fact]
    public void BlurSlidersShowTheirStartAndRaiseOnlyWhenMovedWithPassesTruncated()
    {
        var passes = new List<int>();
        DevTab.OnDualKawaseDownsamplePassesCountChanged += passes.Add;
        try
        {
            var slider = Row<SliderModel>("Downsample Passes Count");
            Assert.Equal(4, slider.Value);
            // Building the row with its starting 4 must not count as a move, or opening the menu
            // would overwrite the blur's own setting.
            Assert.Empty(passes);
            slider.Value = 2.7f;
            // 2.7 is cut to 2; rounding would have given 3.
            Assert.Equal([2], passes);
        }
        finally
        {
            // The event is static and would otherwise keep this list's handler for the tests that
            // follow.
            DevTab.OnDualKawaseDownsamplePassesCountChanged -= passes.Add;
        }
    }

    /// <summary>
    /// Label is looked up by reflection because the search runs over widget models of differing
    /// types, and a model without that property gives null and is passed over. The match is exact,
    /// the first one wins, and a missing label makes First throw.
    /// </summary>
    private T Row<T>(string label) where T : WidgetModel =>
        menu.widgets.OfType<T>().First(w => (w.GetType().GetProperty("Label")?.GetValue(w) as string) == label);

    private static void Commit(IntInputModel model, string text)
    {
        var field = ((InputView)model.widgetInstance!).inputField!;
        // The value is committed by the loss of focus: the text is set without notifying, so
        // nothing is applied while it changes.
        field.OnFocusTaken();
        field.SetTextWithoutNotify(text);
        field.OnFocusLost();
    }
}
