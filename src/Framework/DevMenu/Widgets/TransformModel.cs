using System.Numerics;
using BrindleHollow.Engine.Scenes;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// Edits a scene object's local position, rotation (Euler angles in degrees) and scale; every change is written to the
/// object at once. The object must be given before the vectors change.
/// </summary>
public sealed class TransformModel : WidgetModel
{
    private string? label;
    private SceneObject? transform;
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale;

    public Action? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<TransformView>()?.ShowLabel(value);
        }
    }

    /// <summary>The edited object; setting it takes its local pose into the three vectors.</summary>
    public SceneObject? Transform
    {
        get => transform;
        set
        {
            transform = value;
            if (value == null)
                return;
            LocalPosition = value.LocalPosition;
            LocalRotation = value.LocalEulerAngles;
            LocalScale = value.LocalScale;
        }
    }

    [JsonProperty(Order = 1)]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Set(ref localPosition, value, static (edited, v) => edited.LocalPosition = v, static view => view.Position);
    }

    [JsonProperty(Order = 2)]
    public Vector3 LocalRotation
    {
        get => localRotation;
        set => Set(ref localRotation, value, static (edited, v) => edited.LocalEulerAngles = v, static view => view.Rotation);
    }

    [JsonProperty(Order = 3)]
    public Vector3 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value, static (edited, v) => edited.LocalScale = v, static view => view.Scale);
    }

    private SceneObject Edited() =>
        transform ?? throw new InvalidOperationException($"The transform row '{label}' has no object to edit.");

    private void Set(ref Vector3 field, Vector3 value, Action<SceneObject, Vector3> write, Func<TransformView, Vector3Model?> inner)
    {
        if (Approx.Same(field, value))
            return;
        field = value;
        write(Edited(), value);
        if (ViewAs<TransformView>() is not { } view)
            return;
        if (inner(view) is { } vector)
            vector.Value = value;
        onChange?.Invoke();
        RaiseValueChanged();
    }
}
