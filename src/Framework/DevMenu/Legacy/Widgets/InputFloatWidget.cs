using System.Globalization;

namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A text field for a number; text that is not one is ignored.</summary>
public sealed class InputFloatWidget : InputWidget
{
    public float value;
    public Action<float> FloatSetValue = static _ => { };

    public override void DefaultChangeValue(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
            return;
        value = parsed;
        FloatSetValue(parsed);
    }
}
