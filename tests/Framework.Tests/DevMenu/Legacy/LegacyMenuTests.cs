/*
 * Plays through the legacy developer menu as a user would: opening and closing it, building rows
 * from a BaseDevContent, and working the controls of the rows to see which callbacks run. A test
 * creates a LegacyMenuFixture, adds widgets to a content, has DevMenuManager build the rows and
 * then reads the views through Row. The content puts an opacity slider first, so added widgets and
 * their rows start at index 1. Canvas and settings are static, which is why the class belongs to
 * the shared collection and puts a changed setting back.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy;
using BrindleHollow.Framework.DevMenu.Legacy.Views;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;
using static BrindleHollow.Framework.Tests.DevMenu.Legacy.LegacyMenuFixture;

namespace BrindleHollow.Framework.Tests.DevMenu.Legacy;

[Collection(SharedEngineState.Name)]
public sealed class LegacyMenuTests
{
    /// <summary>
    /// Exactly four fingers must go down and also leave in the same frame. In the last case the
    /// fourth finger is lifted one frame after the other three, and the panel stays shut.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(3, 3, false)]
    [InlineData(5, 5, false)]
    [InlineData(4, 3, false)]
    public void FourFingersLiftedTogetherOpenThePanel(int down, int lifted, bool opens)
    {
        using var run = new LegacyMenuFixture();
        // Puts each case in the same starting state: panel closed, debug button showing.
        DevMenuManager.HideDevMenu();
        run.Touches(down, lifted);
        Assert.Equal(opens, IsOpen);
        // Button and panel take turns: one is visible exactly when the other is not.
        Assert.Equal(!opens, TheCanvas.buttonDevMenu!.Owner.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheDebugButtonOpensThePanelAndADragOnlyMovesIt()
    {
        using var run = new LegacyMenuFixture();
        DevMenuManager.HideDevMenu();
        var button = TheCanvas.buttonDevMenu!.Owner;
        // The pointer is released over the button it carried along, yet this must not count as a
        // click.
        run.Drag(ButtonCentre, ButtonCentre + new Vector2(100, 200));
        Assert.False(IsOpen);
        Assert.Equal(new Vector2(100, 200), button.Get<UiRect>()!.AnchoredPosition);
        // The button's centre has moved from (270, 480) to (370, 680), so the tap has to aim
        // there.
        run.Tap(ButtonCentre + new Vector2(100, 200));
        Assert.True(IsOpen);
        Assert.False(button.ActiveSelf);
        Panel.buttonClose!.Click();
        Assert.False(IsOpen);
    }

    [Fact]
    public void RowsAreBuiltInOrderAndASecondBuildAddsThemAgainOnTheSameCanvas()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        content.AddSeparator("Game").AddSlider("Speed", 2.5f, 0, 10, _ => { }).AddButtonWidget("Go", "GO", () => { });
        DevMenuManager.Initialize(content);
        var canvas = TheCanvas;
        // Three widgets were added but four rows appear, because the content brings its own
        // opacity slider ahead of them.
        Assert.Equal(["UISliderWidget", "UISeparatorWidget", "UISliderWidget", "UIButtonWidget"], Rows.Select(r => r.Name));
        Assert.Equal(BaseDevContent.OpacitySliderLabel, Row<UISliderWidget>(0).label!.Text);
        var slider = Row<UISliderWidget>(2);
        Assert.Equal(("2.5", "0.0", "10.0"), (slider.currentValue!.Text, slider.minValue!.Text, slider.maxValue!.Text));
        // Widgets and rows share their indexes, and each widget keeps the object built for it.
        Assert.Same(Rows[3], content.Widgets[3].InstantiatedWidget);
        DevMenuManager.Initialize(content);
        Assert.Same(canvas, TheCanvas);
        // A second build does not clear the first: four old rows and four new ones make eight.
        Assert.Equal(8, Rows.Count);
    }

    [Fact]
    public void ARowOfAnUnknownKindStopsTheBuildAndKeepsTheRowsBeforeIt()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        content.Widgets.Add(new StrangeWidget());
        content.AddSeparator("never built");
        Assert.Throws<NotImplementedException>(() => DevMenuManager.Initialize(content));
        // The opacity slider was built before the exception and stays. The separator behind the
        // unknown widget is never reached, and nothing is rolled back.
        Assert.Single(Rows);
    }

    [Fact]
    public void TheOpacitySliderFadesThePanelBackground()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        DevMenuManager.Initialize(content);
        // Three different channels, so that a change to anything but the alpha would be noticed.
        Panel.menuOpacityImage!.Color = new Color(0.2f, 0.3f, 0.4f);
        Row<UISliderWidget>(0).slider!.Value = 0.25f;
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.25f), Panel.menuOpacityImage.Color);
        // The label shows one decimal, so 0.25 reads as 0.3 while the alpha keeps the exact value.
        Assert.Equal("0.3", Row<UISliderWidget>(0).currentValue!.Text);
    }

    [Fact]
    public void TheSwitchWrapsAtBothEndsAndReportsEveryKindOfCallbackInOrder()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        var told = new List<string>();
        content.AddSwitchWidget("Mode", ["a", "b", "c"], 0, (Action<int, string>)((i, s) => told.Add($"{i}:{s}")));
        var widget = (SwitchWidget)content.Widgets[1];
        // AddSwitchWidget takes only one callback, so the other two are set on the widget itself,
        // before the rows are built.
        widget.OnValueChange = s => told.Add(s);
        widget.OnIndexChange = i => told.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Show(content);
        var view = Row<UISwitchWidget>(1);
        Assert.Equal("a", view.value!.Text);
        // Going left from index 0 wraps to 2, the last option; going right from there wraps back
        // to 0.
        view.leftButton!.Click();
        Assert.Equal("c", view.value.Text);
        view.rightButton!.Click();
        Assert.Equal("a", view.value.Text);
        // Each click reports index and text together, then the text, then the index. Showing the
        // initial option reports nothing, as the list starts with the first click.
        Assert.Equal(["2:c", "c", "2", "0:a", "a", "0"], told);
    }

    [Fact]
    public void TheTumblerFlipsItsIndicatorsAndColour()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        var told = new List<bool>();
        content.AddTumblerWidget("Music", false, told.Add);
        Show(content);
        var view = Row<UITumblerWidget>(1);
        // The view is compared with its own offColor and onColor, so the test holds whatever
        // colours are configured.
        Assert.Equal((false, true, view.offColor), (view.onIndicator!.ActiveSelf, view.offIndicator!.ActiveSelf, view.background!.Color));
        view.button!.Click();
        Assert.Equal((true, false, view.onColor), (view.onIndicator.ActiveSelf, view.offIndicator.ActiveSelf, view.background.Color));
        Assert.Equal([true], told);
    }

    [Fact]
    public void RadioButtonsReportOnlyANewChoice()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        var told = new List<int>();
        // The closing 1 is the index chosen at the start, which is why M is on and the others are
        // off.
        content.AddRadiobuttonsWidget("Size", ["S", "M", "L"], told.Add, 1);
        Show(content);
        var toggles = Row<UIRadioButtonsWidget>(1).toggles;
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal("L", toggles[2].FindInChildren<Label>()!.Text);
        // This toggle is already on, so setting it again changes nothing and no callback runs.
        toggles[1].IsOn = true;
        Assert.Empty(told);
        toggles[2].IsOn = true;
        // Choosing L also takes the choice away from M, but only the new index is reported.
        Assert.Equal([2], told);
    }

    [Fact]
    public void NumberInputsIgnoreTextThatIsNoNumber()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        var ints = new List<int>();
        var floats = new List<float>();
        content.AddInputIntWidget("Level", 7, ints.Add).AddInputFloatWidget("Speed", floats.Add);
        Show(content);
        var level = Row<UIInputWidget>(1).inputField!;
        Assert.Equal("7", level.Text);
        // Each text is entered between taking and losing focus. Of the three only 12 is a whole
        // number: abc and 1.5 are dropped without a callback, and the widget's value remains 12.
        foreach (var text in new[] { "abc", "12", "1.5" })
        {
            level.OnFocusTaken();
            level.Text = text;
            level.OnFocusLost();
        }
        var speed = Row<UIInputWidget>(2).inputField!;
        speed.OnFocusTaken();
        speed.Text = "2.5";
        speed.OnFocusLost();
        Assert.Equal([12], ints);
        Assert.Equal([2.5f], floats);
        Assert.Equal(12, ((InputIntWidget)content.Widgets[1]).value);
    }

    [Fact]
    public void ADropdownRowIsFoundByItsNameAndReportsItsChoice()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        var told = new List<int>();
        content.AddDropdownWidget("Stage", ["one", "two"], told.Add, -1, "stages");
        // The lookup returns a built view, so it finds nothing until Initialize has run. It goes
        // by the name stages and not by the label Stage.
        Assert.Null(content.GetWidget<UIDropdownWidget>("stages"));
        DevMenuManager.Initialize(content);
        var view = content.GetWidget<UIDropdownWidget>("stages")!;
        Assert.Null(content.GetWidget<UIDropdownWidget>("other"));
        view.dropdown!.Value = 1;
        Assert.Equal([1], told);
    }

    [Fact]
    public void TheOutlineSettingsReachEveryOutlinedTextOfARow()
    {
        using var run = new LegacyMenuFixture();
        using var content = new BaseDevContent();
        content.AddButtonWidget("Go", "GO", () => { });
        DevMenuManager.Initialize(content);
        // The panel was built but not opened, so its rows are not active in the scene and inactive
        // objects must be included.
        var outline = Rows[1].FindAllInChildren<Outline>(includeInactive: true);
        Assert.Equal(2, outline.Count);
        Assert.All(outline, o => Assert.Equal(DevMenuSettings.Instance.outlineColor, o.EffectColor));
        // The settings instance outlives this test, so the old distance is kept and restored in
        // the finally block even if an assertion fails.
        var previous = DevMenuSettings.Instance.outlineDistance;
        try
        {
            DevMenuSettings.Instance.outlineDistance = new Vector2(5, 5);
            // Changing the field alone is not relied on; this call carries the new distance to
            // rows that are already built.
            DevMenuSettings.Instance.UpdateOutlineColor();
            Assert.All(outline, o => Assert.Equal(new Vector2(5, 5), o.EffectDistance));
        }
        finally
        {
            DevMenuSettings.Instance.outlineDistance = previous;
        }
    }

    [Fact]
    public void VideoCaptureContentOffersItsRowsInOrderAndNamesTheChosenBackground()
    {
        using var run = new LegacyMenuFixture();
        using var content = new CaptureContent();
        Show(content);
        // The opacity slider comes first again, followed by the five rows that OptionalDevContent
        // adds by itself.
        Assert.Equal(
            [BaseDevContent.OpacitySliderLabel, "Unlock all", "UI/UX", "Background", "BackgroundColor", "Game settings"],
            content.Widgets.Select(w => w.Label));
        // The background switch starts at index 0, Town, so one step to the right chooses Beach.
        Row<UISwitchWidget>(3).rightButton!.Click();
        Row<UIButtonWidget>(1).button!.Click();
        // The entries follow the order of the clicks, and building the rows has added none of its
        // own.
        Assert.Equal(["Beach", "unlock"], content.Told);
    }

    /// <summary>
    /// A widget kind for which the panel has no view, used to make the build fail partway.
    /// </summary>
    private sealed class StrangeWidget : Widget
    {
    }

    /// <summary>
    /// Passes two backgrounds, the starting index 0 and a colour to the base, and records each
    /// callback in Told, so one list shows both which callbacks ran and in what order.
    /// </summary>
    private sealed class CaptureContent() : OptionalDevContent(["Town", "Beach"], 0, Color.White)
    {
        public List<string> Told { get; } = [];

        public override void OnUnlockAll() => Told.Add("unlock");

        public override void OnChangeUIUX(bool isOn) => Told.Add("ui " + isOn);

        public override void OnChangeBackground(string background) => Told.Add(background);

        public override void OnChangeBackgroundColor(Color color) => Told.Add("colour");
    }
}
