/*
 * Copies a SeparatorModel's heading into the row on Init and ignores any other kind of model.
 */
namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="SeparatorModel"/>'s heading.</summary>
public sealed class SeparatorView : WidgetView
{
    public override void Init(WidgetModel model)
    {
        if (model is SeparatorModel separator)
            ShowLabel(separator.Label);
    }
}
