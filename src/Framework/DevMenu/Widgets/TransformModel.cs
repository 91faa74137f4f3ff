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
        set
        {
            if (Vector3Model.Same(localPosition, value))
                return;
            localPosition = value;
            Edited().LocalPosition = value;
            Report(view => view.Position, value);
        }
    }

    [JsonProperty(Order = 2)]
    public Vector3 LocalRotation
    {
        get => localRotation;
        set
        {
            if (Vector3Model.Same(localRotation, value))
                return;
            localRotation = value;
            Edited().LocalEulerAngles = value;
            Report(view => view.Rotation, value);
        }
    }

    [JsonProperty(Order = 3)]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Vector3Model.Same(localScale, value))
                return;
            localScale = value;
            Edited().LocalScale = value;
            Report(view => view.Scale, value);
        }
    }

    private SceneObject Edited() =>
        transform ?? throw new InvalidOperationException($"The transform row '{label}' has no object to edit.");

    private void Report(Func<TransformView, Vector3Model?> inner, Vector3 value)
    {
        if (ViewAs<TransformView>() is not { } view)
            return;
        if (inner(view) is { } vector)
            vector.Value = value;
        onChange?.Invoke();
        RaiseValueChanged();
    }
}
