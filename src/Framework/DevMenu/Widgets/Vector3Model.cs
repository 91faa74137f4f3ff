/*
 * Keeps three numbers that VectorView edits through IVectorModel, each edit ending in the Value
 * setter. TransformView also builds one each for position, rotation and scale, with onChange
 * copying the vector to the TransformModel.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled triple of numbers, typed or dragged, with a default to go back to.</summary>
public sealed class Vector3Model : WidgetModel, IVectorModel
{
    private string? label;
    private Vector3 value;

    public Action<Vector3>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<Vector3View>()?.ShowLabel(value);
        }
    }

    [JsonProperty(Order = 1)]
    public Vector3 Value
    {
        get => value;
        set
        {
            // Ends the echo in a transform row: onChange sets the TransformModel, which sets this
            // Value again and finds it unchanged.
            if (Approx.Same(this.value, value))
                return;
            this.value = value;
            if (ViewAs<Vector3View>() is not { } view)
                return;
            view.ShowValue();
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }

    /// <summary>
    /// Stays (0, 0, 0) unless set; a transform row gives its scale (1, 1, 1), so a reset restores
    /// normal size.
    /// </summary>
    [JsonProperty(Order = 2)]
    public Vector3 DefaultValue { get; set; }

    int IVectorModel.Components => 3;

    float IVectorModel.Read(int component) => component switch
    {
        0 => Value.X,
        1 => Value.Y,
        _ => Value.Z,
    };

    /// <summary>
    /// Any index but 0 and 1 means z, the component that OnZDrag moves.
    /// </summary>
    void IVectorModel.Write(int component, float value) => Value = component switch
    {
        0 => Value with { X = value },
        1 => Value with { Y = value },
        _ => Value with { Z = value },
    };

    /// <summary>
    /// One assignment for three numbers means one notification, not three.
    /// </summary>
    void IVectorModel.WriteAll(ReadOnlySpan<float> values) => Value = new Vector3(values[0], values[1], values[2]);

    void IVectorModel.DropToDefault() => Value = DefaultValue;
}
