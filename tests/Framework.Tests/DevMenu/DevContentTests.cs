/*
 * Runs the developer menu inside a MenuFixture and checks its opening gesture, widget ids, tab
 * placement and the way widget values are saved and restored. A test creates the fixture first,
 * then takes the menu from the static MenuFixture.Menu and adds widgets to it. Ids generated by
 * AddWidget are the keys in the stored JSON, so the order of the AddWidget calls decides which
 * stored value a widget receives. The tests also touch static members such as
 * DevContent.IsSerializationEnabled and Application.DataFolder; xUnit runs classes of one
 * collection one after another, which keeps these from colliding.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Framework.Tests.DevMenu;

[Collection(SharedEngineState.Name)]
public sealed class DevContentTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void OnlyFourFingersOpenTheMenuAndHoldingThemOpensItOnce(int fingers, bool opens)
    {
        using var run = new MenuFixture();
        var menu = MenuFixture.Menu;
        var opened = 0;
        // Counts openings only, so a closing notification cannot hide or cancel a second opening.
        void Count(bool state) => opened += state ? 1 : 0;
        DevContent.OnActiveStateChanged += Count;
        try
        {
            run.Touches(fingers);
            // The fingers stay down for several frames, so a gesture that fired again on each
            // frame would push the count above one.
            run.Loop.Frames(5);
            Assert.Equal(opens, menu.IsActive);
            Assert.Equal(opens ? 1 : 0, opened);
        }
        finally
        {
            // The event is static and would keep this handler after the test, so it is removed
            // even when an assertion fails.
            DevContent.OnActiveStateChanged -= Count;
            run.LiftTouches(fingers);
        }
    }

    [Fact]
    public void IdsAreGeneratedInOrderAndPresetIdsKeepTheCounter()
    {
        using var run = new MenuFixture();
        var menu = MenuFixture.Menu;
        var first = menu.AddWidget(new TumblerModel(), 0)!;
        var preset = menu.AddWidget(new ButtonModel { id = "save_button" }, 0)!;
        var second = menu.AddWidget(new SliderModel(), 0)!;
        // The preset id uses up no number: the widget added after save_button gets widget_2, not
        // widget_3.
        Assert.Equal("widget_1 save_button widget_2", $"{first.id} {preset.id} {second.id}");
    }

    [Fact]
    public void RowsLandInTheDefaultTabForANegativeIndexAndInTabZeroOutsideTheTabs()
    {
        using var run = new MenuFixture();
        var menu = MenuFixture.Menu;
        var tabs = menu.tabs!;
        Assert.Equal(0, tabs.AddTab(TabIcon.Gear));
        Assert.Equal(1, tabs.AddTab(TabIcon.Dice));
        // An icon name that is not known still adds a tab and returns its index; only the sprite
        // stays null.
        Assert.Equal(2, tabs.AddTab("no such icon"));
        Assert.Equal(0, tabs.SelectedTab);
        Assert.Equal("gear", tabs.tabs[0].icons[0].Sprite?.Name);
        Assert.Equal("dice", tabs.tabs[1].icons[0].Sprite?.Name);
        Assert.Null(tabs.tabs[2].icons[0].Sprite);

        // With three tabs and the default set to 1, index -1 resolves to tab 1, while index 9 lies
        // past the end and falls back to tab 0.
        menu.SetDefaultTabIndex(1);
        var inDefault = menu.AddWidget(new TumblerModel(), -1)!;
        var outside = menu.AddWidget(new TumblerModel(), 9)!;
        Assert.True(inDefault.widgetInstance!.Owner.IsUnder(tabs.tabsContainers[1].Owner));
        Assert.True(outside.widgetInstance!.Owner.IsUnder(tabs.tabsContainers[0].Owner));

        var changes = new List<int>();
        tabs.OnTabChanged += changes.Add;
        tabs.tabs[1].OnClick();
        tabs.tabs[1].OnClick();
        tabs.SelectTab(7);
        // Clicking the tab that is already selected notifies again, hence two entries of 1.
        // Selecting tab 7, which does not exist, notifies nobody and leaves tab 1 showing.
        Assert.Equal([1, 1], changes);
        Assert.False(tabs.tabsContainers[0].Owner.ActiveSelf);
        Assert.True(tabs.tabsContainers[1].Owner.ActiveSelf);
    }

    [Fact]
    public void ValuesComeBackAfterARestartAndRunTheirCallbacksOnlyWhenTheyDiffer()
    {
        var calls = new List<float>();
        string folder;
        using (var run = new MenuFixture())
        {
            // Kept so that the second fixture can be pointed at the file written here.
            folder = run.Folder;
            DevContent.IsSerializationEnabled = true;
            var menu = MenuFixture.Menu;
            var slider = menu.AddWidget(new SliderModel { Label = "Speed", Max = 10 }, 0)!;
            var same = menu.AddWidget(new SliderModel { Label = "Same", Value = 0.5f }, 0)!;
            menu.AddWidget(new TumblerModel { Label = "Flag" }, 0)!.Value = true;
            menu.AddWidget(new ButtonModel { Label = "Never stored" }, 0);
            slider.Value = 7;
            menu.SetActive(true);
            menu.SetActive(false);
            Assert.True(File.Exists(run.DataPath));
            var text = File.ReadAllText(run.DataPath);
            Assert.Contains("\"appVersion\": \"1.0\"", text, StringComparison.Ordinal);
            // The button is the fourth widget and would be stored as widget_4; its absence shows
            // that a button contributes no entry.
            Assert.DoesNotContain("widget_4", text, StringComparison.Ordinal);
        }

        using (var next = new MenuFixture())
        {
            // Folder and flag are set before the first AddWidget because the stored values are
            // expected on the widgets without a frame being run.
            Application.DataFolder = folder;
            DevContent.IsSerializationEnabled = true;
            var menu = MenuFixture.Menu;
            var slider = menu.AddWidget(new SliderModel { Label = "Speed", Max = 10, onChange = calls.Add }, 0)!;
            var sameCalls = 0;
            // The stored 0.5 equals the value this slider starts with, so its callback stays
            // silent, while the Speed slider changes to 7 and reports exactly once.
            menu.AddWidget(new SliderModel { Label = "Same", Value = 0.5f, onChange = _ => sameCalls++ }, 0);
            var flag = menu.AddWidget(new TumblerModel { Label = "Flag" }, 0)!;
            Assert.Equal(7, slider.Value);
            Assert.Equal([7f], calls);
            Assert.Equal(0, sameCalls);
            Assert.True(flag.Value);
        }
    }

    [Fact]
    public void ClosingWithPersistenceOffWritesNothingButSaveDataAlwaysWrites()
    {
        using var run = new MenuFixture();
        var menu = MenuFixture.Menu;
        menu.AddWidget(new TumblerModel(), 0);
        menu.SetActive(true);
        menu.SetActive(false);
        Assert.False(File.Exists(run.DataPath));
        // An explicit SaveData ignores the serialization flag, which this test never turns on;
        // only the save on closing depends on it.
        menu.SaveData();
        Assert.True(File.Exists(run.DataPath));
    }

    /// <summary>
    /// The first file names version 0.9 while the running one is 1.0, so its value is dropped. A
    /// file with no version is accepted. In the third, the unusable widget_1 entry is skipped
    /// without costing widget_2 its value.
    /// </summary>
    [Theory]
    [InlineData("{\"appVersion\": \"0.9\", \"widget_1\": {\"Value\": true}}", false)]
    [InlineData("{\"widget_1\": {\"Value\": true}}", true)]
    [InlineData("{\"widget_1\": {\"Value\": \"not a bool\"}, \"widget_2\": {\"Value\": true}}", false)]
    public void StoredValuesOfAnotherVersionOrOfTheWrongFormAreNotApplied(string file, bool restored)
    {
        using var run = new MenuFixture();
        File.WriteAllText(run.DataPath, file);
        DevContent.IsSerializationEnabled = true;
        var first = MenuFixture.Menu.AddWidget(new TumblerModel(), 0)!;
        var second = MenuFixture.Menu.AddWidget(new TumblerModel(), 0)!;
        Assert.Equal(restored, first.Value);
        // Only the third file has an entry for widget_2, so the expected value is read off the
        // text of the file.
        Assert.Equal(file.Contains("widget_2", StringComparison.Ordinal), second.Value);
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndTheMenuOpensWithItsDefaults()
    {
        using var run = new MenuFixture();
        File.WriteAllText(run.DataPath, "{ not json");
        DevContent.IsSerializationEnabled = true;
        var tumbler = MenuFixture.Menu.AddWidget(new TumblerModel(), 0)!;
        Assert.False(tumbler.Value);
        Assert.Contains(run.Loop.Logged, e => e.Level == LogLevel.Error && e.Message == "UA data is malformed");
        // The damaged content stays available under the added suffix, so a later save does not
        // have to destroy it.
        Assert.True(File.Exists(run.DataPath + ".unreadable"));
    }

    [Fact]
    public void TheTransparencySliderStartsAtZeroWhateverWasStored()
    {
        using var run = new MenuFixture();
        File.WriteAllText(run.DataPath, "{\"transparency_slider\": {\"Value\": 0.7}}");
        DevContent.IsSerializationEnabled = true;
        var menu = MenuFixture.Menu;
        menu.AddTransparencySlider(0);
        Assert.Equal(0, menu.menuObject!.Color.A);
        Assert.Equal(0, menu.tabsBackground!.Color.A);
        menu.SaveData();
        // Saving writes the zero the slider really holds, replacing the 0.7 that was in the file.
        Assert.Contains("\"Value\": 0.0", File.ReadAllText(run.DataPath), StringComparison.Ordinal);
    }
}
