using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>The older menu's calls for adding rows, each making the matching row of this menu and forwarding its changes.</summary>
public sealed class V1Bridge
{
    public readonly DevContent devContent = DevContent.Instance;

    public ButtonModel? AddButtonWidget(string label, string text, Action callback, int tabIndex) =>
        devContent.AddWidget(new ButtonModel { Label = label, Button = text, onClick = callback }, tabIndex);

    public ColorModel? AddColorWidget(string label, Color currentColor, Action<Color> onChange, int tabIndex) =>
        devContent.AddWidget(new ColorModel { Label = label, Value = currentColor, onChange = onChange }, tabIndex);

    /// <summary>A dropdown that starts at <paramref name="selected"/> when that lies inside the options.</summary>
    public DropdownModel? AddDropdownWidget(string label, List<string> options, Action<int> onChange, int selected, int tabIndex) =>
        devContent.AddWidget(Dropdown(label, options, selected, m => m.onIndexChange = onChange), tabIndex);

    /// <summary>A dropdown stands in for the radio buttons.</summary>
    public DropdownModel? AddRadiobuttonsWidget(string label, List<string> options, Action<int> onChange, int selected, int tabIndex) =>
        AddDropdownWidget(label, options, onChange, selected, tabIndex);

    public ColorSchemeModel? AddColorSchemeWidget(int tabIndex) => devContent.AddWidget(new ColorSchemeModel(), tabIndex);

    /// <summary>Adds nothing: this menu lists and applies camera presets inside its camera tool.</summary>
    public WidgetModel? AddStaticCameraPresetsWidget() => null;

    public InputModel? AddInputWidget(string label, Action<string> setValue, int tabIndex) =>
        devContent.AddWidget(new InputModel { Label = label, onChange = setValue }, tabIndex);

    public IntInputModel? AddInputIntWidget(string label, Action<int> setValue, int tabIndex) =>
        devContent.AddWidget(new IntInputModel { Label = label, onChange = setValue }, tabIndex);

    public FloatInputModel? AddInputFloatWidget(string label, Action<float> setValue, int tabIndex) =>
        devContent.AddWidget(new FloatInputModel { Label = label, onChange = setValue }, tabIndex);

    /// <summary>A dropdown of <paramref name="items"/> that reports the chosen text, starting at <paramref name="currentIndex"/> when inside them.</summary>
    public DropdownModel? AddSwitchWidget(string label, List<string> items, int currentIndex, Action<string> onValueChange, int tabIndex) =>
        devContent.AddWidget(Dropdown(label, items, currentIndex, m => m.onValueChange = onValueChange), tabIndex);

    /// <summary>A dropdown of <paramref name="items"/> that reports the chosen index, starting at <paramref name="currentIndex"/> when inside them.</summary>
    public DropdownModel? AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int> onIndexChange, int tabIndex) =>
        AddDropdownWidget(label, items, onIndexChange, currentIndex, tabIndex);

    public DropdownModel? AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int, string> onChange, int tabIndex) =>
        devContent.AddWidget(new DropdownModel { Label = label, Options = items, Value = currentIndex, onChange = onChange }, tabIndex);

    public TumblerModel? AddTumblerWidget(string label, bool isOn, Action<bool> onChange, int tabIndex) =>
        devContent.AddWidget(new TumblerModel { Label = label, Value = isOn, onChange = onChange }, tabIndex);

    public SeparatorModel? AddSeparator(string label, int tabIndex) => devContent.AddWidget(new SeparatorModel { Label = label }, tabIndex);

    public SliderModel? AddSlider(string label, float value, float minValue, float maxValue, Action<float> onChange, int tabIndex) =>
        devContent.AddWidget(new SliderModel { Label = label, Value = value, Max = maxValue, Min = minValue, onChange = onChange }, tabIndex);

    private static DropdownModel Dropdown(string label, List<string> options, int selected, Action<DropdownModel> attach)
    {
        var model = new DropdownModel { Label = label, Options = options };
        // Set before adding, so that the row shows the caller's choice without reporting it back.
        if (selected >= 0 && selected < options.Count)
            model.Value = selected;
        attach(model);
        return model;
    }
}
