using System.Globalization;

namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A text field for a whole number; text that is not one is ignored.</summary>
public sealed class InputIntWidget : InputWidget
{
    public int value;
    public Action<int> IntSetValue = static _ => { };

    public override void DefaultChangeValue(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            return;
        value = parsed;
        IntSetValue(parsed);
    }
}
