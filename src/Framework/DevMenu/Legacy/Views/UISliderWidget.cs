/*
 * Fills a slider row from its model and keeps the value text and the model in step with the
 * slider. Init sets the range first, then the value without raising a change, and subscribes last,
 * so setting up reports nothing. Each later move runs Changed, which updates the text, stores the
 * value and calls the model's handler.
 */
using System.Globalization;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="SliderWidget"/>: the slider with its minimum, maximum and current value as texts.</summary>
public sealed class UISliderWidget : Component
{
    public Label? label;
    public Slider? slider;
    public Label? minValue;
    public Label? maxValue;
    public Label? currentValue;
    private SliderWidget? widget;

    public void Init(SliderWidget sliderWidget)
    {
        widget = sliderWidget;
        label?.Text = sliderWidget.Label;
        minValue?.Text = Format(sliderWidget.MinValue);
        maxValue?.Text = Format(sliderWidget.MaxValue);
        if (slider != null)
        {
            slider.MinValue = sliderWidget.MinValue;
            slider.MaxValue = sliderWidget.MaxValue;
            slider.SetValueWithoutNotify(sliderWidget.Value);
            slider.ValueChanged += Changed;
        }
        // Reads the value back from the slider, so the text matches what it holds; without a
        // slider the model's value is shown.
        currentValue?.Text = Format(slider?.Value ?? sliderWidget.Value);
    }

    protected override void OnDestroyed()
    {
        if (slider != null)
            slider.ValueChanged -= Changed;
    }

    private void Changed(float value)
    {
        currentValue?.Text = Format(value);
        if (widget == null)
            return;
        widget.Value = value;
        widget.OnChange(value);
    }

    /// <summary>
    /// One decimal with a point in any system language: 2 gives "2.0".
    /// </summary>
    private static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
