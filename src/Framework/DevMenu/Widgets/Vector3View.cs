using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="Vector3Model"/>: three number fields with drag handles.</summary>
public sealed class Vector3View : VectorView
{
    protected override bool Accepts(WidgetModel widget) => widget is Vector3Model;

    /// <summary>Drags the z component by horizontal movement; bound to its handle.</summary>
    public void OnZDrag(PointerEvent e) => Drag(2, e.Delta.X);
}
