using BrindleHollow.Framework.DevMenu.Widgets;
using Xunit;

namespace BrindleHollow.Framework.Tests.DevMenu;

public sealed class WidgetModelTests
{
    [Fact]
    public void AValueSetBeforeAddingIsShownWithoutCallbacksAndOneSetAfterRunsEachCallbackOnce()
    {
        using var run = new MenuFixture();
        var changes = new List<float>();
        var any = 0;
        var slider = new SliderModel { Max = 10, Value = 4, onChange = changes.Add };
        slider.AddValueChangedListener(() => any++);
        MenuFixture.Menu.AddWidget(slider, 0);
        var view = (SliderView)slider.widgetInstance!;
        Assert.Equal(4, view.slider!.Value);
        Assert.Equal("4", view.currentValue!.Text);
        Assert.Empty(changes);
        slider.Value = 6;
        slider.Value = 6;
        Assert.Equal([6f], changes);
        Assert.Equal(1, any);
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    public void ASwitchWrapsAtBothEnds(int start, int step, int expected)
    {
        using var run = new MenuFixture();
        var seen = new List<string>();
        var model = new SwitchModel { Options = ["a", "b", "c"], Value = start, onValueChange = seen.Add };
        MenuFixture.Menu.AddWidget(model, 0);
        var view = (SwitchView)model.widgetInstance!;
        (step > 0 ? view.rightButton : view.leftButton)!.Click();
        Assert.Equal(expected, model.Value);
        Assert.Equal(["abc"[expected].ToString()], seen);
        Assert.Equal("abc"[expected].ToString(), view.value!.Text);
    }

    [Fact]
    public void ADropdownOutsideItsOptionsMovesTheControlButRunsNoCallback()
    {
        using var run = new MenuFixture();
        var calls = 0;
        var model = new DropdownModel { Options = ["x", "y"], onIndexChange = _ => calls++ };
        MenuFixture.Menu.AddWidget(model, 0);
        model.Value = 5;
        Assert.Equal(0, calls);
        model.Value = 1;
        Assert.Equal(1, calls);
        Assert.Equal(1, ((DropdownView)model.widgetInstance!).dropdown!.Value);
    }

    [Fact]
    public void ATumblerClickFlipsTheValue()
    {
        using var run = new MenuFixture();
        var seen = new List<bool>();
        var model = new TumblerModel { Value = true, onChange = seen.Add };
        MenuFixture.Menu.AddWidget(model, 0);
        var view = (TumblerView)model.widgetInstance!;
        view.button!.Click();
        Assert.Equal([false], seen);
        Assert.False(view.onIndicator!.ActiveSelf);
        Assert.True(view.offIndicator!.ActiveSelf);
    }

    [Fact]
    public void ACollapsedNullableRowHasNoValueUntilExpanded()
    {
        using var run = new MenuFixture();
        var changes = 0;
        var wrapper = new NullableWidget<IntInputModel>("Limit", true, new IntInputModel(), () => changes++, 0);
        Assert.False(wrapper.TryGetWidget(out _));
        ((WidgetGroupView)wrapper.group.widgetInstance!).SetActive(true);
        Assert.True(wrapper.TryGetWidget(out var inner));
        Assert.Same(wrapper.widget, inner);
        Assert.Equal(1, changes);
        inner!.Value = 3;
        Assert.Equal(2, changes);
    }
}
