namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="Vector2Model"/>: two number fields with drag handles.</summary>
public sealed class Vector2View : VectorView
{
    protected override bool Accepts(WidgetModel widget) => widget is Vector2Model;
}
