using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>A button that can be dragged about the screen; letting go after a drag is no click.</summary>
public sealed class DraggableButton : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Button? button;
    private Image? image;
    private bool clickAttached;

    /// <summary>The image's colour when the button was made.</summary>
    public Color imageStartColor = Color.White;

    /// <summary>Raised by a click that was no drag.</summary>
    public event Action? OnClick;

    private Image? ButtonImage => image ??= Owner.Get<Image>();

    /// <summary>Paints the image in its first colour again.</summary>
    public void ShowImage() => ButtonImage?.Color = imageStartColor;

    /// <summary>Makes the image transparent; the button still takes clicks.</summary>
    public void HideImage() => ButtonImage?.Color = Color.Clear;

    public void OnBeginDrag(PointerEvent e) => MoveTo(e);

    public void OnDrag(PointerEvent e) => MoveTo(e);

    public void OnEndDrag(PointerEvent e) => AttachClick();

    protected override void OnCreated()
    {
        button = Owner.GetOrAdd<Button>();
        if (ButtonImage is { } found)
            imageStartColor = found.Color;
        AttachClick();
    }

    protected override void OnDestroyed() => DetachClick();

    private void MoveTo(PointerEvent e)
    {
        DetachClick();
        var rect = Owner.Get<UiRect>();
        if (rect?.ParentRect is not { } parent || !UiRaycast.TryGetLocalPoint(parent, e.Position, out var local))
            return;
        rect.Refresh();
        rect.AnchoredPosition += local - new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
    }

    private void AttachClick()
    {
        if (clickAttached || button == null)
            return;
        clickAttached = true;
        button.Clicked += Click;
    }

    private void DetachClick()
    {
        if (!clickAttached || button == null)
            return;
        clickAttached = false;
        button.Clicked -= Click;
    }

    private void Click() => OnClick?.Invoke();
}
