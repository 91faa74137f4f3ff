/*
 * Keeps a pair of numbers that VectorView reads and edits through IVectorModel, by component or
 * all at once. Those edits end in the Value setter, which drops a value Approx.Same finds equal,
 * and otherwise stores it, refreshes the view and notifies.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled pair of numbers, typed or dragged, with a default to go back to.</summary>
public sealed class Vector2Model : WidgetModel, IVectorModel
{
    private string? label;
    private Vector2 value;

    public Action<Vector2>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<Vector2View>()?.ShowLabel(value);
        }
    }

    [JsonProperty(Order = 1)]
    public Vector2 Value
    {
        get => value;
        set
        {
            if (Approx.Same(this.value, value))
                return;
            this.value = value;
            if (ViewAs<Vector2View>() is not { } view)
                return;
            view.ShowValue();
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }

    [JsonProperty(Order = 2)]
    public Vector2 DefaultValue { get; set; }

    int IVectorModel.Components => 2;

    /// <summary>
    /// Any index but 0 reads y.
    /// </summary>
    float IVectorModel.Read(int component) => component == 0 ? Value.X : Value.Y;

    /// <summary>
    /// Replaces one number in a copy and assigns the whole: (3, 4) with component 1 set to 9
    /// becomes (3, 9).
    /// </summary>
    void IVectorModel.Write(int component, float value) =>
        Value = component == 0 ? Value with { X = value } : Value with { Y = value };

    /// <summary>
    /// Needs at least two numbers, as a shorter span throws.
    /// </summary>
    void IVectorModel.WriteAll(ReadOnlySpan<float> values) => Value = new Vector2(values[0], values[1]);

    void IVectorModel.DropToDefault() => Value = DefaultValue;
}
