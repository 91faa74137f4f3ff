using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>An input row that holds a number of kind <typeparamref name="T"/>; typed text that does not parse is ignored.</summary>
public abstract class NumberInputModel<T> : InputModelBase where T : struct, INumber<T>
{
    private T value;

    public Action<T>? onChange;

    [JsonProperty(Order = 1)]
    public T Value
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

    /// <summary>The number forms the field accepts.</summary>
    protected abstract NumberStyles Styles { get; }

    internal override string Text => value.ToString(null, CultureInfo.InvariantCulture);

    internal override void Accept(string text)
    {
        if (T.TryParse(text, Styles, CultureInfo.InvariantCulture, out var parsed) && !Same(parsed, value))
            Value = parsed;
    }

    /// <summary>Whether typed <paramref name="parsed"/> is no change from <paramref name="current"/>.</summary>
    protected virtual bool Same(T parsed, T current) => parsed == current;
}
