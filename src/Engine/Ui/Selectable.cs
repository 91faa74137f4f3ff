using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// The base of controls that the pointer works: whether it is interactable (itself and through the canvas groups
/// above it), and its look while pressed or disabled: a tint over its graphic's colour, and a face that sinks by an offset,
/// as a chunky button presses in onto its lip.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private enum Look
    {
        Normal,
        Pressed,
        Disabled,
    }

    [NotCopied]
    private Look shown = Look.Normal;
    [NotCopied]
    private bool pressed;
    private Vector2 faceRest;

    /// <summary>Whether the control reacts at all; canvas groups above can turn it off as well.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted to show the control's state; usually the control's own image.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The part that moves by <see cref="PressedOffset"/> while pressed; none moves nothing.</summary>
    public UiRect? Face { get; set; }

    public Vector2 PressedOffset { get; set; } = new(0, -8);

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.6f);

    /// <summary>True while interactable here and in every group above.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>True while a pointer holds the control down on it.</summary>
    public bool IsPressed => pressed;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        pressed = true;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        ApplyLook();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        pressed = false;
        ApplyLook();
    }

    protected internal override void OnCreated() => TargetGraphic ??= Owner.Get<Graphic>();

    protected internal override void OnEnabled() => ApplyLook();

    protected internal override void OnDisabled()
    {
        pressed = false;
        ApplyLook();
    }

    // The groups above can change at any time, so the look is checked once a frame; it changes nothing when steady.
    protected internal override void OnLateFrame() => ApplyLook();

    private void ApplyLook()
    {
        var look = !IsInteractable ? Look.Disabled : pressed ? Look.Pressed : Look.Normal;
        if (look == shown)
            return;
        if (Face != null)
        {
            if (shown == Look.Pressed)
                Face.AnchoredPosition = faceRest;
            if (look == Look.Pressed)
            {
                faceRest = Face.AnchoredPosition;
                Face.AnchoredPosition = faceRest + PressedOffset;
            }
        }
        shown = look;
        if (TargetGraphic != null)
            TargetGraphic.Tint = look switch { Look.Pressed => PressedColor, Look.Disabled => DisabledColor, _ => NormalColor };
    }
}
