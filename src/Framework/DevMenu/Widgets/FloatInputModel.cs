using System.Globalization;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled field that takes a number; text that is no number is ignored.</summary>
public sealed class FloatInputModel : NumberInputModel<float>
{
    protected override NumberStyles Styles => NumberStyles.Float;

    // Typing back the number the field shows must not count as a change, though its text may round the value.
    protected override bool Same(float parsed, float current) => Approx.Equal(parsed, current);
}
