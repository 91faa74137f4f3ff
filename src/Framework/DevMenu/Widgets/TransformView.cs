using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="TransformModel"/>: three vector rows for position, rotation and scale under a folding header.</summary>
public sealed class TransformView : WidgetView
{
    public Vector3View? positionView;
    public Vector3View? rotationView;
    public Vector3View? scaleView;
    public SceneObject? editorObject;
    public LayoutElement? layout;
    public float initialHeight = 120;
    public float expandedHeight = 520;
    private bool expanded;

    internal Vector3Model? Position { get; private set; }

    internal Vector3Model? Rotation { get; private set; }

    internal Vector3Model? Scale { get; private set; }

    public override void Init(WidgetModel widget)
    {
        if (widget is not TransformModel transform)
            return;
        ShowLabel(transform.Label);
        Position = Inner("Локальная позиция", transform.LocalPosition, Vector3.Zero, positionView, v => transform.LocalPosition = v);
        Rotation = Inner("Локальный поворот", transform.LocalRotation, Vector3.Zero, rotationView, v => transform.LocalRotation = v);
        Scale = Inner("Локальный масштаб", transform.LocalScale, Vector3.One, scaleView, v => transform.LocalScale = v);
        SetEditorState(false);
    }

    /// <summary>Shows or folds away the three vector rows; bound to the header.</summary>
    public void SetEditorState(bool expand)
    {
        expanded = expand;
        editorObject?.SetActive(expand);
        if (layout == null)
            return;
        layout.MinHeight = expand ? expandedHeight : initialHeight;
        layout.PreferredHeight = layout.MinHeight;
    }

    /// <summary>Flips the editor; bound to the header's button.</summary>
    public void ToggleEditor() => SetEditorState(!expanded);

    public void SetPosition(Vector3 value) => Position?.Value = value;

    public void SetRotation(Vector3 value) => Rotation?.Value = value;

    public void SetScale(Vector3 value) => Scale?.Value = value;

    private static Vector3Model Inner(string label, Vector3 value, Vector3 defaultValue, Vector3View? view, Action<Vector3> apply)
    {
        var inner = new Vector3Model { Label = label, Value = value, DefaultValue = defaultValue };
        // The transform model stores a vector only when it differs, so an echo of its own change stops there.
        inner.onChange = apply;
        if (view == null)
            return inner;
        inner.widgetInstance = view;
        view.Init(inner);
        return inner;
    }
}
