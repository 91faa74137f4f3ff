using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>What the text and number input rows share: a label, a placeholder, and reading the typed text.</summary>
public abstract class InputModelBase : WidgetModel
{
    private string? label;
    private string? placeholder;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<InputView>()?.ShowLabel(value);
        }
    }

    public string? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ViewAs<InputView>()?.ShowPlaceholder(value);
        }
    }

    /// <summary>The value as the field shows it.</summary>
    internal abstract string? Text { get; }

    /// <summary>Takes the text typed when editing ended.</summary>
    internal abstract void Accept(string text);
}
