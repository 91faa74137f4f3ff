/*
 * Applies a SliderModel to a slider with a text beside it and writes movements back to the model.
 * Init subscribes last, so its own set-up does not reach the handler.
 */
using System.Globalization;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="SliderModel"/>: the slider and its value as text.</summary>
public sealed class SliderView : WidgetView
{
    public Label? currentValue;
    public Slider? slider;

    public override void Init(WidgetModel model)
    {
        if (model is not SliderModel sliderModel)
            return;
        ShowLabel(sliderModel.Label);
        ShowRange(sliderModel);
        ShowValue(sliderModel.Value);
        if (slider == null)
            return;
        slider.ValueChanged += v =>
        {
            ShowText(v);
            // The text follows each reported movement, but the model is written only when
            // Approx.Equal sees a difference.
            if (!Approx.Equal(v, sliderModel.Value))
                sliderModel.Value = v;
        };
    }

    internal void ShowRange(SliderModel model)
    {
        if (slider == null)
            return;
        slider.WholeNumbers = model.WholeNumbers;
        slider.MinValue = model.Min;
        slider.MaxValue = model.Max;
        // The value follows the limits and whole-number mode, and the text is then read from the
        // slider, so both show the same number.
        slider.SetValueWithoutNotify(model.Value);
        ShowText(slider.Value);
    }

    internal void ShowValue(float value)
    {
        slider?.SetValueWithoutNotify(value);
        // Without a slider the text falls back to the value passed in.
        ShowText(slider?.Value ?? value);
    }

    private void ShowText(float value)
    {
        if (currentValue != null)
            currentValue.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
