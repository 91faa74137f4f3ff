using System.Globalization;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled field that takes whole numbers; text that is no integer is ignored.</summary>
public sealed class IntInputModel : InputModelBase
{
    private int value;

    public Action<int>? onChange;

    [JsonProperty(Order = 1)]
    public int Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            if (ViewAs<InputView>() is not { } view)
                return;
            view.ShowText(Text);
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }

    internal override string Text => value.ToString(CultureInfo.InvariantCulture);

    internal override void Accept(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) && parsed != value)
            Value = parsed;
    }
}
