/*
 * Stores a slider row's settings and forwards them to the SliderView, if one is attached. The
 * label and range setters only refresh the view, while a changed Value also notifies. Value is
 * kept as given; the limits are applied to the slider, not here.
 */
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled slider between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class SliderModel : WidgetModel
{
    private string? label;
    private float min;
    private float max = 1;
    private float value;
    private bool wholeNumbers;

    public Action<float>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<SliderView>()?.ShowLabel(value);
        }
    }

    [JsonProperty(Order = 1)]
    public float Min
    {
        get => min;
        set
        {
            // The whole model is passed because the view reapplies limits, whole-number mode and
            // value together.
            min = value;
            ViewAs<SliderView>()?.ShowRange(this);
        }
    }

    [JsonProperty(Order = 2)]
    public float Max
    {
        get => max;
        set
        {
            max = value;
            ViewAs<SliderView>()?.ShowRange(this);
        }
    }

    [JsonProperty(Order = 3)]
    public float Value
    {
        get => value;
        set
        {
            // Stops the round trip when the same number is set again.
            if (this.value == value)
                return;
            this.value = value;
            // Setting Value before the row has a view runs no callbacks, so a model can be filled
            // in quietly.
            if (ViewAs<SliderView>() is not { } view)
                return;
            view.ShowValue(value);
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }

    [JsonProperty(Order = 4)]
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            ViewAs<SliderView>()?.ShowRange(this);
        }
    }
}
