using System.Numerics;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="Vector3Model"/>: three number fields with drag handles.</summary>
public sealed class Vector3View : VectorView
{
    private Vector3Model? model;

    protected override int Components => 3;

    protected override bool IsBound => model != null;

    public override void Init(WidgetModel widget)
    {
        if (widget is not Vector3Model vector)
            return;
        model = vector;
        ShowLabel(vector.Label);
        AttachFields();
    }

    public override void DropToDefault()
    {
        if (model != null)
            model.Value = model.DefaultValue;
    }

    /// <summary>Drags the z component by horizontal movement; bound to its handle.</summary>
    public void OnZDrag(PointerEvent e) => Drag(2, e.Delta.X);

    protected override float Read(int component) => component switch
    {
        0 => model!.Value.X,
        1 => model!.Value.Y,
        _ => model!.Value.Z,
    };

    protected override void Write(int component, float value) => model!.Value = component switch
    {
        0 => model.Value with { X = value },
        1 => model.Value with { Y = value },
        _ => model.Value with { Z = value },
    };

    protected override void WriteAll(ReadOnlySpan<float> values) => model!.Value = new Vector3(values[0], values[1], values[2]);
}
