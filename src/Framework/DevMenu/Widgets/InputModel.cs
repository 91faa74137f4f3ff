/*
 * Holds a string and sends each change to its InputView; typed text returns through Accept into
 * the same Value setter, which stores, shows and then notifies.
 */
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled text field.</summary>
public sealed class InputModel : InputModelBase
{
    private string? value;

    public Action<string>? onChange;

    [JsonProperty(Order = 1)]
    public string? Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            // Without a view the text is only stored, and neither onChange nor RaiseValueChanged
            // runs.
            if (ViewAs<InputView>() is not { } view)
                return;
            view.ShowText(value);
            onChange?.Invoke(value ?? "");
            RaiseValueChanged();
        }
    }

    internal override string? Text => value;

    internal override void Accept(string text) => Value = text;
}
