using System.Globalization;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled field that takes whole numbers; text that is no integer is ignored.</summary>
public sealed class IntInputModel : NumberInputModel<int>
{
    protected override NumberStyles Styles => NumberStyles.Integer;
}
