/*
 * Checks that menu widget models and their views stay in step in both directions. The usual path
 * is to build a model, add it through MenuFixture.Menu.AddWidget, cast its widgetInstance to the
 * view, then change one side and read the other. Adding has to come before the cast, because the
 * tests read the view from the added model. Lists and counters hooked to the callbacks tell a
 * reported change from a repeated or rejected one. The composed rows go further: several fields,
 * toggles or sliders feed one value, and a transform row must survive a save and a new menu.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Framework.Tests.DevMenu;

/// <summary>
/// The menu is reached through a static member, so the test classes here share one collection:
/// xUnit does not run classes of the same collection in parallel.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class WidgetModelTests
{
    /// <summary>
    /// The slider has Value 4 before it is added, so the view must start at 4 while both callbacks
    /// stay silent.
    /// </summary>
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
        // Repeating 6 is deliberate: the second assignment changes nothing, so the list must hold
        // one 6 and the counter must stay at 1.
        slider.Value = 6;
        Assert.Equal([6f], changes);
        Assert.Equal(1, any);
    }

    /// <summary>
    /// With three options, a step right from index 2 lands on 0 and a step left from 0 lands on 2.
    /// The callback receives the option's text, not its index, so the first case expects "a" and
    /// the second "c".
    /// </summary>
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

    /// <summary>
    /// Index 5 lies beyond the two options, so there is no option to report and the count stays 0.
    /// The following move to 1 is in range and brings the count to 1, which shows that the earlier
    /// silence did not come from a missing callback.
    /// </summary>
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

    /// <summary>
    /// Expanding the group counts as a change in itself, before any number is entered: the counter
    /// goes to 1 on SetActive and to 2 when the inner value becomes 3. No AddWidget call is needed
    /// here, since the wrapper's group already has its view after construction.
    /// </summary>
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

[Collection(SharedEngineState.Name)]
public sealed class ComposedWidgetTests
{
    [Fact]
    public void ARadioRowHasOneToggleAnOptionAndTurningOneOnChoosesIt()
    {
        using var run = new MenuFixture();
        var chosen = new List<int>();
        var model = MenuFixture.Menu.AddWidget(new RadioModel { Options = ["low", "mid", "high"], Value = 1, onChange = chosen.Add }, 0)!;
        var view = (RadioView)model.widgetInstance!;
        Assert.Equal(["low", "mid", "high"], view.toggles.Select(t => t.FindInChildren<Label>()!.Text));
        Assert.True(view.toggles[1].IsOn);
        Assert.Empty(chosen);

        // Turning on the third toggle has to turn off the second one without a report for it, so
        // the list holds the single index 2.
        view.toggles[2].IsOn = true;
        Assert.Equal(2, model.Value);
        Assert.False(view.toggles[1].IsOn);
        Assert.Equal([2], chosen);

        // Replacing the options of a row already on screen must rebuild its toggles, from three
        // down to two, with the new labels.
        model.Options = ["on", "off"];
        Assert.Equal(2, view.toggles.Count);
        Assert.Equal("off", view.toggles[1].FindInChildren<Label>()!.Text);
    }

    /// <summary>
    /// The drag numbers imply two units of movement per step. A drag of 3 gives one step and leaves
    /// 1 over; the next drag of 1 completes the second step, taking Z from 3 to 4 to 5. A drag of
    /// -5 gives two steps down, taking Y from 2 to 0.
    /// </summary>
    [Fact]
    public void DraggingStepsByWholeStepsAndKeepsTheRemainderWhileTypedTextMustAllParse()
    {
        using var run = new MenuFixture();
        var seen = new List<Vector3>();
        var model = MenuFixture.Menu.AddWidget(new Vector3Model { Value = new Vector3(1, 2, 3), DefaultValue = Vector3.One, onChange = seen.Add }, 0)!;
        var view = (Vector3View)model.widgetInstance!;
        Assert.Equal(["1", "2", "3"], view.fields.Select(f => f!.Text));

        view.OnZDrag(Pointer(3));
        Assert.Equal(4, model.Value.Z);
        view.OnZDrag(Pointer(1));
        Assert.Equal(5, model.Value.Z);
        view.OnYDrag(Pointer(-5));
        Assert.Equal(0, model.Value.Y);
        Assert.Equal("0", view.fields[1]!.Text);

        // Text that does not parse leaves X at 1 and runs no callback.
        Type(view.fields[0]!, "x");
        Assert.Equal(1, model.Value.X);
        Type(view.fields[0]!, "7.5");
        Assert.Equal(new Vector3(7.5f, 0, 5), model.Value);
        view.DropToDefault();
        Assert.Equal(Vector3.One, model.Value);
        // Three drags, one accepted text and the return to the default make five reports; the
        // rejected "x" adds none.
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void NumberRowsTakeOnlyTextThatParsesAndIgnoreTextThatRoundsToTheirValue()
    {
        using var run = new MenuFixture();
        var ints = new List<int>();
        var floats = new List<float>();
        var count = MenuFixture.Menu.AddWidget(new IntInputModel { Label = "Count", onChange = ints.Add }, 0)!;
        var scale = MenuFixture.Menu.AddWidget(new FloatInputModel { Label = "Scale", onChange = floats.Add }, 0)!;
        var countField = ((InputView)count.widgetInstance!).inputField!;
        var scaleField = ((InputView)scale.widgetInstance!).inputField!;

        // Of these four entries two are reported: "x" does not parse, and the second "12" equals
        // the value already held.
        foreach (var text in new[] { "12", "x", "12", "-3" })
            Type(countField, text);
        // The float nearest to 0.25000003 is the one just above 0.25, so an exact comparison of
        // the parsed number would report a second change. The row must treat it as equal to 0.25.
        // The empty text does not parse either.
        foreach (var text in new[] { "0.25", "x", "0.25000003", "" })
            Type(scaleField, text);

        Assert.Equal([12, -3], ints);
        Assert.Equal([0.25f], floats);
        scale.Value = 1.5f;
        Assert.Equal("1.5", scaleField.Text);
    }

    /// <summary>
    /// The first menu edits a box through its row and saves; the second starts with a fresh box and
    /// must receive position, scale and rotation from the saved data. The position was set on the
    /// box itself, not through the row, and still has to come back.
    /// </summary>
    [Fact]
    public void ATransformRowWritesToItsObjectAndComesBackAfterARestart()
    {
        string folder;
        using (var run = new MenuFixture())
        {
            folder = run.Folder;
            DevContent.IsSerializationEnabled = true;
            var box = run.Loop.Scene.Create("Box");
            box.LocalPosition = new Vector3(1, 0, 0);
            var model = MenuFixture.Menu.AddWidget(new TransformModel { Label = "Box", Transform = box }, 0)!;
            var view = (TransformView)model.widgetInstance!;
            Assert.Equal("1", view.positionView!.fields[0]!.Text);
            Assert.Equal("1", view.scaleView!.fields[2]!.Text);
            var changes = 0;
            model.onChange = () => changes++;

            view.SetRotation(new Vector3(0, 90, 0));
            Assert.Equal(90, box.LocalEulerAngles.Y, 3);
            // At two units a step, a drag of 4 raises the X scale from 1 to 3.
            view.scaleView.OnXDrag(Pointer(4));
            Assert.Equal(3, box.LocalScale.X);
            Assert.Equal(2, changes);
            MenuFixture.Menu.SaveData();
            // A model without a Transform has nothing to write to, so setting its scale must throw
            // rather than be ignored.
            Assert.Throws<InvalidOperationException>(() => new TransformModel().LocalScale = Vector3.One);
        }

        using (var next = new MenuFixture())
        {
            // The data folder and the serialization flag are set before the row is added, because
            // adding the row is the step that restores the saved values. The label stays "Box" as
            // in the first run.
            Application.DataFolder = folder;
            DevContent.IsSerializationEnabled = true;
            var box = next.Loop.Scene.Create("Box");
            MenuFixture.Menu.AddWidget(new TransformModel { Label = "Box", Transform = box }, 0);
            Assert.Equal(new Vector3(1, 0, 0), box.LocalPosition);
            Assert.Equal(new Vector3(3, 1, 1), box.LocalScale);
            Assert.Equal(90, box.LocalEulerAngles.Y, 3);
        }
    }

    // The event system fills pointer events; here only the drag's movement matters.
    private static PointerEvent Pointer(float dx)
    {
        var e = new PointerEvent();
        // Reflection can set the property even where its setter is not public.
        typeof(PointerEvent).GetProperty(nameof(PointerEvent.Delta))!.SetValue(e, new Vector2(dx, 0));
        return e;
    }

    /// <summary>
    /// Imitates a user's edit. The text is set without notification, so whatever the row does with
    /// it has to come from the loss of focus.
    /// </summary>
    private static void Type(InputField field, string text)
    {
        field.OnFocusTaken();
        field.SetTextWithoutNotify(text);
        field.OnFocusLost();
    }
}

[Collection(SharedEngineState.Name)]
public sealed class ColorRowTests
{
    /// <summary>
    /// Red is hue 0 with full saturation and brightness. Hue runs from 0 to 1, so a third of the
    /// way round is green, and halving the brightness gives (0, 0.5, 0). The alpha slider changes
    /// the model's colour, while the swatch is still expected to show the colour without that
    /// alpha. Each of the three slider moves is reported once.
    /// </summary>
    [Fact]
    public void ThePickersSlidersShowTheColourAndMovingThemSetsIt()
    {
        using var run = new MenuFixture();
        var seen = new List<Engine.Graphics.Color>();
        var red = new Engine.Graphics.Color(1, 0, 0);
        var model = MenuFixture.Menu.AddWidget(new ColorModel { Value = red, DefaultColor = red, onChange = seen.Add }, 0)!;
        var view = (ColorView)model.widgetInstance!;
        var picker = view.colorPicker!;
        Assert.Equal((0f, 1f, 1f), (picker.hue!.Value, picker.saturation!.Value, picker.brightness!.Value));
        Assert.False(view.colorEditorObject!.ActiveSelf);

        model.IsCollapsed = false;
        Assert.True(view.colorEditorObject.ActiveSelf);
        picker.hue.Value = 1 / 3f;
        Assert.Equal(new Engine.Graphics.Color(0, 1, 0), model.Value);
        picker.brightness.Value = 0.5f;
        view.alphaSlider!.Value = 0.25f;
        Assert.Equal(new Engine.Graphics.Color(0, 0.5f, 0, 0.25f), model.Value);
        Assert.Equal(new Engine.Graphics.Color(0, 0.5f, 0), picker.swatch!.Color);
        Assert.Equal(3, seen.Count);

        view.RevertColor();
        Assert.Equal(red, model.Value);
        Assert.Equal(0, picker.hue.Value);
    }

    /// <summary>
    /// For (0.2, 0.6, 0.9) blue is largest, so brightness is 0.9, saturation 0.7 / 0.9, about
    /// 0.778, and hue (4 - 0.4 / 0.7) / 6, about 0.571. Alpha has no place in the three results, so
    /// it is not compared on the way back.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.6f, 0.9f, 1f)]
    [InlineData(0.5f, 0.25f, 0.75f, 0.5f)]
    [InlineData(0.95f, 0.8f, 0.3f, 0f)]
    public void HueSaturationAndBrightnessConvertBothWays(float r, float g, float b, float a)
    {
        var (h, s, v) = HsvColorPicker.ToHsv(new Engine.Graphics.Color(r, g, b, a));
        var back = HsvColorPicker.FromHsv(h, s, v);
        Assert.Equal(r, back.R, 4);
        Assert.Equal(g, back.G, 4);
        Assert.Equal(b, back.B, 4);
    }
}
