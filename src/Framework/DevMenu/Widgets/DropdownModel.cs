using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled choice among <see cref="Options"/>, stored as the chosen index.</summary>
public sealed class DropdownModel : WidgetModel
{
    private string? label;
    private List<string>? options;
    private int value;

    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<DropdownView>()?.ShowLabel(value);
        }
    }

    public List<string>? Options
    {
        get => options;
        set
        {
            options = value;
            ViewAs<DropdownView>()?.ShowOptions(value);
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
            if (ViewAs<DropdownView>() is not { } view)
                return;
            view.ShowValue(value);
            if (options == null || value < 0 || value >= options.Count)
                return;
            onIndexChange?.Invoke(value);
            onValueChange?.Invoke(options[value]);
            onChange?.Invoke(value, options[value]);
            RaiseValueChanged();
        }
    }
}
