using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled choice shown as one toggle per option, stored as the chosen index.</summary>
public sealed class RadioModel : WidgetModel
{
    private string? label;
    private List<string>? options;
    private int value;

    public Action<int>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<RadioView>()?.ShowLabel(value);
        }
    }

    public List<string>? Options
    {
        get => options;
        set
        {
            options = value;
            ViewAs<RadioView>()?.SetOptions(value);
        }
    }

    [JsonProperty(Order = 1)]
    public int Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            if (ViewAs<RadioView>() is not { } view)
                return;
            view.ShowValue(value);
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }
}
