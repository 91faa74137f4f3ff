namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A heading between groups of rows.</summary>
public sealed class SeparatorWidget : Widget
{
}
