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

    protected abstract int Components { get; }

    /// <summary>Whether a model of this view's kind is bound.</summary>
    protected abstract bool IsBound { get; }

    protected abstract float Read(int component);

    /// <summary>Writes the vector with <paramref name="component"/> replaced into the model.</summary>
    protected abstract void Write(int component, float value);

    /// <summary>Writes the whole parsed vector into the model when it differs.</summary>
    protected abstract void WriteAll(ReadOnlySpan<float> values);

    /// <summary>Goes back to the model's default value; bound to the template's reset control.</summary>
    public abstract void DropToDefault();

    /// <summary>Drags the x component; bound to its handle.</summary>
    public void OnXDrag(PointerEvent e) => Drag(0, e.Delta.X);

    /// <summary>Drags the y component by horizontal movement too; bound to its handle.</summary>
    public void OnYDrag(PointerEvent e) => Drag(1, e.Delta.X);

    /// <summary>Shows the model's components in the fields.</summary>
    internal void ShowValue()
    {
        for (var i = 0; i < Components && i < fields.Length; i++)
            fields[i]?.SetTextWithoutNotify(Read(i).ToString(CultureInfo.InvariantCulture));
    }

    protected void AttachFields()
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
        if (!IsBound || dragStep <= 0)
            return;
        var a = accumulated[component] + pixels * dragMultiplier;
        var steps = MathF.Floor(MathF.Abs(a) / dragStep);
        if (steps > 0)
        {
            Write(component, Read(component) + steps * dragStep * MathF.Sign(a));
            a %= dragStep;
        }
        accumulated[component] = a;
    }

    private void ReadFields()
    {
        if (!IsBound)
            return;
        Span<float> values = stackalloc float[3];
        for (var i = 0; i < Components; i++)
        {
            if (i >= fields.Length || fields[i] is not { } field
                || !float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return;
        }
        WriteAll(values[..Components]);
    }
}
