/*
 * Collects the rows of one legacy menu as descriptions in a list. Each Add method fills in a
 * widget object and passes it to a shared append step that returns this content, so calls chain
 * and their order is the order of the list. The constructor puts the opacity slider in first and
 * subscribes to two static events, which then hold a reference to this object until Dispose is
 * called. Colour changes in the settings are passed on to the rows, while a row's view can be
 * looked up by name only after it has been built.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>
/// The content of one legacy menu: the descriptions of its rows in order, built by chained calls. It starts with
/// the slider that fades the menu; disposing it stops it listening to the canvas and the settings.
/// </summary>
public class BaseDevContent : IDisposable
{
    public const string OpacitySliderLabel = "Прозрачность меню";

    public BaseDevContent()
    {
        // The base constructor runs before a subclass's constructor body, so the slider precedes
        // rows added there. The delegate to ChangeMenuOpacity is virtual and reaches a subclass's
        // override.
        AddSlider(OpacitySliderLabel, 0, 0, 1, ChangeMenuOpacity);
        DevCanvas.OnDevContentEnable += DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged += DevMenuSettings_OnOutlineColorChanged;
    }

    /// <summary>Raised by the opacity slider with the panel's new alpha.</summary>
    public static event Action<float>? OnChangeMenuOpacity;

    public List<Widget> Widgets { get; } = [];

    /// <summary>Repaints the outlines of every built row.</summary>
    public virtual void DevMenuSettings_OnOutlineColorChanged()
    {
        // Rows without a view are visited too, and the list must not gain or lose rows during the
        // loop, or the enumeration throws.
        foreach (var widget in Widgets)
            widget.UpdateOutlineColor();
    }

    /// <summary>
    /// The event is static, so its listeners hear the slider of every content object and receive
    /// only the value, not which menu sent it.
    /// </summary>
    public virtual void ChangeMenuOpacity(float value) => OnChangeMenuOpacity?.Invoke(value);

    /// <summary>Told when the panel shows or hides.</summary>
    public virtual void DevCanvas_OnDevContentEnable(bool isShowing)
    {
    }

    public BaseDevContent AddButtonWidget(string label, string text, Action onClick) =>
        Append(new ButtonWidget { Label = label, Text = text, OnClick = onClick });

    public BaseDevContent AddColorWidget(string label, Color currentColor, Action<Color>? onChange) =>
        Append(new ColorWidget { Label = label, CurrentColor = currentColor, OnChange = onChange });

    public BaseDevContent AddInputWidget(string label, Action<string>? setValue) => AddInputWidget(label, "", setValue);

    public BaseDevContent AddInputWidget(string label, string defaultValue, Action<string>? setValue)
    {
        var input = new InputWidget { Label = label, defaultValue = defaultValue };
        // A null callback leaves whatever SetValue the new widget already has, instead of
        // overwriting it with null.
        if (setValue != null)
            input.SetValue = setValue;
        return Append(input);
    }

    public BaseDevContent AddInputIntWidget(string label, Action<int> setValue) =>
        Append(new InputIntWidget { Label = label, IntSetValue = setValue });

    /// <summary>
    /// The default is stored twice, as a number and as text. Invariant formatting keeps that text
    /// independent of the device's language.
    /// </summary>
    public BaseDevContent AddInputIntWidget(string label, int defaultValue, Action<int> setValue) =>
        Append(new InputIntWidget { Label = label, IntSetValue = setValue, value = defaultValue, defaultValue = defaultValue.ToString(CultureInfo.InvariantCulture) });

    public BaseDevContent AddInputFloatWidget(string label, Action<float> setValue) =>
        Append(new InputFloatWidget { Label = label, FloatSetValue = setValue });

    /// <summary>
    /// With the invariant culture 1.5 becomes "1.5", even where the local decimal separator is a
    /// comma.
    /// </summary>
    public BaseDevContent AddInputFloatWidget(string label, float defaultValue, Action<float> setValue) =>
        Append(new InputFloatWidget { Label = label, FloatSetValue = setValue, value = defaultValue, defaultValue = defaultValue.ToString(CultureInfo.InvariantCulture) });

    /// <summary>
    /// The three switch overloads differ only in the callback's type, which decides the property
    /// that is set: this one receives the item's text, the others its index or both. A lambda whose
    /// body fits both string and int needs an explicit parameter type, or the call is ambiguous.
    /// </summary>
    public BaseDevContent AddSwitchWidget(string label, List<string> items, int currentIndex, Action<string> onValueChange) =>
        Append(new SwitchWidget { Label = label, Items = items, CurrentIndex = currentIndex, OnValueChange = onValueChange });

    public BaseDevContent AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int> onIndexChange) =>
        Append(new SwitchWidget { Label = label, Items = items, CurrentIndex = currentIndex, OnIndexChange = onIndexChange });

    public BaseDevContent AddSwitchWidget(string label, List<string> items, int currentIndex, Action<int, string> onChange) =>
        Append(new SwitchWidget { Label = label, Items = items, CurrentIndex = currentIndex, OnChange = onChange });

    public BaseDevContent AddTumblerWidget(string label, bool isOn, Action<bool> onChange) =>
        Append(new TumblerWidget { Label = label, IsOn = isOn, OnChange = onChange });

    public BaseDevContent AddSeparator(string label) => Append(new SeparatorWidget { Label = label });

    public BaseDevContent AddSlider(string label, float value, float minValue, float maxValue, Action<float> onChange) =>
        Append(new SliderWidget { Label = label, Value = value, MinValue = minValue, MaxValue = maxValue, OnChange = onChange });

    public BaseDevContent AddDropdownWidget(string label, List<string> options, Action<int>? onChange, int selected = -1, string widgetName = "") =>
        Append(new DropdownWidget(widgetName) { Label = label, Options = options, OnChange = onChange, SelectedIndex = selected });

    public BaseDevContent AddRadiobuttonsWidget(string label, List<string> options, Action<int> onChange, int selected) =>
        Append(new RadioButtonsWidget { Label = label, Options = options, OnChange = onChange, SelectedIndex = selected });

    public BaseDevContent AddStaticCameraPresetsWidget() => Append(new StaticCameraPresetWidget());

    public BaseDevContent AddColorSchemeWidget(Action<Color, int>? onChange) => Append(new ColorSchemeWidget(onChange));

    /// <summary>The component <typeparamref name="T"/> on the view of the first row named <paramref name="widgetInstanceName"/>, once built.</summary>
    public T? GetWidget<T>(string widgetInstanceName) where T : class
    {
        // The search ends at the first row with the name, so a later row sharing it is never
        // reached, even when the first has no view yet.
        foreach (var widget in Widgets)
        {
            if (widget.InstanceName != widgetInstanceName)
                continue;
            // Null can mean that the row isn't built, that its view no longer exists or that the
            // view lacks the component.
            return widget.InstantiatedWidget is { } view && SceneObject.Exists(view) ? view.Get<T>() : null;
        }
        return null;
    }

    /// <summary>
    /// Calling this twice is harmless, since removing a handler that is no longer subscribed does
    /// nothing. The rows stay in the list.
    /// </summary>
    public void Dispose()
    {
        DevCanvas.OnDevContentEnable -= DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged -= DevMenuSettings_OnOutlineColorChanged;
        GC.SuppressFinalize(this);
    }

    private BaseDevContent Append(Widget widget)
    {
        Widgets.Add(widget);
        return this;
    }
}
