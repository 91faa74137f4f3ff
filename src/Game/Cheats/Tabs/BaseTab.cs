using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>A tab with an icon; creating it makes it the tab that rows added with index -1 land in.</summary>
public abstract class BaseTab(TabIcon icon) : ITab
{
    /// <summary>What the numeric inputs ask of the operator.</summary>
    protected const string PressEnter = "Press enter to apply";

    public TabIcon Icon { get; } = icon;

    protected static DevContent Menu => DevContent.Instance;

    public virtual void Create(int index)
    {
        Menu.tabs!.AddTab(Icon);
        Menu.SetDefaultTabIndex(index);
    }

    protected static void Separator(string label) => Menu.AddWidget(new SeparatorModel { Label = label }, -1);

    protected static void Button(string label, string button, Action onClick) =>
        Menu.AddWidget(new ButtonModel { Label = label, Button = button, onClick = onClick }, -1);

    protected static void Tumbler(string label, bool value, Action<bool> onChange) =>
        Menu.AddWidget(new TumblerModel { Label = label, Value = value, onChange = onChange }, -1);

    protected static void Slider(string label, float min, float max, float value, Action<float> onChange) =>
        Menu.AddWidget(new SliderModel { Label = label, Min = min, Max = max, Value = value, onChange = onChange }, -1);

    protected static void IntInput(string label, int value, Action<int> onChange) =>
        Menu.AddWidget(new IntInputModel { Label = label, Value = value, onChange = onChange }, -1);

    /// <summary>
    /// A number typed to do something once, such as adding coins. It is never stored, or the menu's stored values
    /// would do it again each time they fill the rows.
    /// </summary>
    protected static void ActionInput(string label, Action<int> onApply) =>
        Menu.AddWidget(new IntInputModel { Label = label, Value = 0, Placeholder = PressEnter, onChange = onApply, ShouldBeSerialized = false }, -1);

    protected static void FloatInput(string label, float value, Action<float> onChange) =>
        Menu.AddWidget(new FloatInputModel { Label = label, Value = value, onChange = onChange }, -1);

    /// <summary>A dropdown over the names of <typeparamref name="T"/> in value order, starting at <paramref name="current"/>.</summary>
    protected static void EnumDropdown<T>(string label, T current, Action<T> onChange) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Menu.AddWidget(new DropdownModel
        {
            Label = label,
            Options = [.. values.Select(v => v.ToString())],
            Value = Convert.ToInt32(current, System.Globalization.CultureInfo.InvariantCulture),
            onIndexChange = i => onChange(values[i]),
        }, -1);
    }

    protected static void ShowMessage(string message) => Menu.popup?.Show(message, null);
}
