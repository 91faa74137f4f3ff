using System.Numerics;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="Vector2Model"/>: two number fields with drag handles.</summary>
public sealed class Vector2View : VectorView
{
    private Vector2Model? model;

    protected override int Components => 2;

    protected override bool IsBound => model != null;

    public override void Init(WidgetModel widget)
    {
        if (widget is not Vector2Model vector)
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

    protected override float Read(int component) => component == 0 ? model!.Value.X : model!.Value.Y;

    protected override void Write(int component, float value) =>
        model!.Value = component == 0 ? model.Value with { X = value } : model.Value with { Y = value };

    protected override void WriteAll(ReadOnlySpan<float> values) => model!.Value = new Vector2(values[0], values[1]);
}
