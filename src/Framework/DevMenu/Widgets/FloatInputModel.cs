using System.Globalization;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled field that takes a number; text that is no number is ignored.</summary>
public sealed class FloatInputModel : InputModelBase
{
    private float value;

    public Action<float>? onChange;

    [JsonProperty(Order = 1)]
    public float Value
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
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && !Approx.Equal(parsed, value))
            Value = parsed;
    }
}
