using System.Globalization;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// What the two vector views share: one number field per component, and drag handles that step a component by
/// <see cref="dragStep"/> for every <see cref="dragStep"/> pixels of horizontal movement, scaled by <see cref="dragMultiplier"/>.
/// </summary>
public abstract class VectorView : WidgetView
{
    public float dragMultiplier = 0.5f;
    public float dragStep = 1;

    /// <summary>One field per component, x first.</summary>
    public InputField?[] fields = [];

    private readonly float[] accumulated = new float[3];
    private IVectorModel? model;

    /// <summary>Whether <paramref name="widget"/> is the model kind this view shows.</summary>
    protected abstract bool Accepts(WidgetModel widget);

    public override void Init(WidgetModel widget)
    {
        if (!Accepts(widget) || widget is not IVectorModel vector)
            return;
        model = vector;
        ShowLabel(vector.Label);
        AttachFields();
    }

    /// <summary>Goes back to the model's default value; bound to the template's reset control.</summary>
    public void DropToDefault() => model?.DropToDefault();

    /// <summary>Drags the x component; bound to its handle.</summary>
    public void OnXDrag(PointerEvent e) => Drag(0, e.Delta.X);

    /// <summary>Drags the y component by horizontal movement too; bound to its handle.</summary>
    public void OnYDrag(PointerEvent e) => Drag(1, e.Delta.X);

    /// <summary>Shows the model's components in the fields.</summary>
    internal void ShowValue()
    {
        if (model == null)
            return;
        for (var i = 0; i < model.Components && i < fields.Length; i++)
            fields[i]?.SetTextWithoutNotify(model.Read(i).ToString(CultureInfo.InvariantCulture));
    }

    private void AttachFields()
    {
        ShowValue();
        foreach (var field in fields)
        {
            if (field != null)
                field.EditEnded += _ => ReadFields();
        }
    }

    /// <summary>Adds a drag of <paramref name="pixels"/> to the component's accumulator and moves it by whole steps.</summary>
    protected void Drag(int component, float pixels)
    {
        if (model == null || dragStep <= 0)
            return;
        var a = accumulated[component] + pixels * dragMultiplier;
        var steps = MathF.Floor(MathF.Abs(a) / dragStep);
        if (steps > 0)
        {
            model.Write(component, model.Read(component) + steps * dragStep * MathF.Sign(a));
            a %= dragStep;
        }
        accumulated[component] = a;
    }

    private void ReadFields()
    {
        if (model == null)
            return;
        Span<float> values = stackalloc float[3];
        for (var i = 0; i < model.Components; i++)
        {
            if (i >= fields.Length || fields[i] is not { } field
                || !float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return;
        }
        model.WriteAll(values[..model.Components]);
    }
}
