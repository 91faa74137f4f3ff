/*
 * Holds a label and a flag; a click in TumblerView flips Value, whose setter stores it, redraws
 * the indicators and then notifies.
 */
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>An on/off row.</summary>
public sealed class TumblerModel : WidgetModel
{
    private string? label;
    private bool value;

    public Action<bool>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<TumblerView>()?.ShowLabel(value);
        }
    }

    [JsonProperty(Order = 1)]
    public bool Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            // The flag is already stored here, so a handler reading Value sees the new state;
            // without a view no handler runs.
            if (ViewAs<TumblerView>() is not { } view)
                return;
            view.Show(value);
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }
}
