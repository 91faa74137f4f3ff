/*
 * Fills the shared developer menu when the component starts, as a working sample of the row kinds.
 * OnStarted turns serialization on, adds four tab icons, then adds rows tab by tab, choosing the
 * tab with SetDefaultTabIndex before each batch. Handlers on the rows write changes to the log;
 * the nullable colour goes through LogNullableColor, which reads the widget kept in a field.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Demos.DevMenu;

/// <summary>Fills the developer menu with one row of every kind over four tabs; every row's change is written to the log.</summary>
internal sealed class TestDevContent : Component
{
    private static readonly List<string> Choices = ["Option 1", "Option 2", "OPT3", "Foooooooooo"];

    /// <summary>The object the transform row edits.</summary>
    public SceneObject? objectToTransform;
    public ColorModel? colorModel;
    public NullableWidget<ColorModel>? nullableColor;

    protected override void OnStarted()
    {
        DevContent.IsSerializationEnabled = true;
        var menu = DevContent.Instance;
        // The tabs come before the rows, which are placed on them by index below. A menu without a
        // tab bar simply gets none.
        foreach (var icon in new[] { TabIcon.Gear, TabIcon.Dice, TabIcon.Flask, TabIcon.Wrench })
            menu.tabs?.AddTab(icon);

        menu.AddTransparencySlider(-1);
        menu.AddWidget(new AbTestModel(), -1);
        menu.AddWidget(new ColorSchemeModel(), -1);

        // The index applies to the rows added after it until the next call, so moving a row across
        // one of these calls moves it to another tab.
        menu.SetDefaultTabIndex(1);
        menu.AddWidget(new SeparatorModel { Label = "FIRST TAB" }, -1);
        colorModel = menu.AddWidget(new ColorModel { Label = "My Color", Value = Color.Blue, onChange = c => Log.Info("Color: " + c) }, -1);
        menu.AddWidget(new ButtonModel { Label = "Some Button", Button = "Click Me", onClick = () => Log.Info("Button click") }, -1);
        var dropdown = menu.AddWidget(new DropdownModel
        {
            Label = "My Dropdown",
            Options = ["Option1", "Option2", "Option3"],
            onChange = (i, option) => Log.Info($"Dropdown Field {i}: {option}"),
        }, -1);
        // Replaces the options after the row has been added, so the menu has to cope with a list
        // that changes from three entries to four. AddWidget can return null, in which case
        // nothing is assigned.
        dropdown?.Options = ["New Option 1", "New option 2", "New Option 3", "New Option 4"];

        menu.SetDefaultTabIndex(2);
        menu.AddWidget(new SeparatorModel { Label = "SECOND TAB" }, 1);
        menu.AddWidget(new FloatInputModel { Label = "Some Float", Value = 125.5f, Placeholder = "37.5", onChange = v => Log.Info("Float field " + v) }, -1);
        menu.AddWidget(new IntInputModel { Label = "Some Int", Value = 12, Placeholder = "33", onChange = v => Log.Info("Int field " + v) }, -1);
        menu.AddWidget(new InputModel { Label = "Some Text", Value = "Default", Placeholder = "Enter text...", onChange = v => Log.Info("Field " + v) }, -1);
        // The spread gives this row a list of its own, so a change to its options would not reach
        // the shared Choices or the switch below.
        menu.AddWidget(new RadioModel { Label = "Some Radio", Value = 1, Options = [.. Choices], onChange = i => Log.Info("Radio Field " + i) }, -1);
        menu.AddWidget(new SeparatorModel { Label = "SECOND DIVIDER" }, 1);
        menu.AddWidget(new SliderModel { Label = "Some Slider", Min = 12, Max = 25, Value = 1, onChange = v => Log.Info("Slider Field " + v) }, 1);
        menu.AddWidget(new SwitchModel { Label = "Some Switch", Value = 1, Options = [.. Choices], onChange = (i, option) => Log.Info($"Switch Field {i}: {option}") }, 1);
        menu.AddWidget(new TumblerModel { Label = "Some Tumbler", Value = false, onChange = on => Log.Info("Tumbler Field " + on) }, 1);

        menu.SetDefaultTabIndex(3);
        menu.AddWidget(new Vector2Model { Label = "Vector 2", Value = new Vector2(0, -1), onChange = v => Log.Info("Vector2 Field " + v) }, -1);
        menu.AddWidget(new Vector3Model { Label = "Vector 3", Value = new Vector3(1, 0, 0), onChange = v => Log.Info("Vector3 Field " + v) }, -1);
        // Edits the object assigned by the scene before this component started; with none assigned
        // the row gets null.
        menu.AddWidget(new TransformModel { Label = "Transformation", Transform = objectToTransform, onChange = () => Log.Info("Transform Changed") }, -1);

        menu.SetDefaultTabIndex(4);
        var group = menu.AddWidget(new WidgetGroupModel { Label = "Test Group" }, -1);
        // Rows in the group are added through the group itself, not the menu. They have no change
        // handlers, so edits to them are not logged.
        group?.AddWidget(new InputModel { Label = "Input in group", Value = "I'm value" });
        group?.AddWidget(new DropdownModel { Label = "Selector", Options = ["Opt 1", "Opt 2", "Opt 3"] });
        group?.AddWidget(new ColorModel { Label = "Color in group", DefaultColor = Color.Blue });

        // Created only for what its constructor does, so the result is discarded; its callback is
        // empty.
        _ = new NullableWidget<InputModel>("Nullable input", false, new InputModel { Value = "Some default value" }, static () => { }, -1);
        // Kept in a field because the callback receives no argument and has to ask the widget for
        // its state.
        nullableColor = new NullableWidget<ColorModel>("Nullable color", true, new ColorModel { DefaultColor = new Color(0, 1, 1), IsCollapsed = false }, LogNullableColor, -1);
    }

    /// <summary>
    /// Logs a colour only when the widget exists and hands one out. The null check on the field
    /// also covers a call made while the constructor is still running, before the field is
    /// assigned.
    /// </summary>
    private void LogNullableColor()
    {
        if (nullableColor != null && nullableColor.TryGetWidget(out var color) && color != null)
            Log.Info("Nullable color: " + color.Value);
        else
            Log.Info("Nullable color: null");
    }
}
