using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A row that steps through <see cref="Options"/> with a left and a right button, wrapping at both ends.</summary>
public sealed class SwitchModel : WidgetModel
{
    private string? label;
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
            ViewAs<SwitchView>()?.ShowLabel(value);
        }
    }

    /// <summary>The texts to step through; set them before adding the row.</summary>
    public List<string>? Options { get; set; }

    [JsonProperty(Order = 1)]
    public int Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            if (Options is not { Count: > 0 } options)
                return;
            if (this.value < 0)
                this.value = options.Count - 1;
            else if (this.value >= options.Count)
                this.value = 0;
            if (ViewAs<SwitchView>() is not { } view)
                return;
            var text = options[this.value];
            view.Show(text);
            onIndexChange?.Invoke(this.value);
            onValueChange?.Invoke(text);
            onChange?.Invoke(this.value, text);
            RaiseValueChanged();
        }
    }
}
