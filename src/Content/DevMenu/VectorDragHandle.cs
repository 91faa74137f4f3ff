/*
 * Routes pointer drags to the view's handler for one vector component, which Bind picks by index.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Content.DevMenu;

/// <summary>The letter before a vector component's field: dragging it sideways steps that component.</summary>
public sealed class VectorDragHandle : Component, IBeginDragHandler, IDragHandler
{
    public VectorView? view;
    public int axis;

    public void Bind(VectorView vectorView, int component)
    {
        view = vectorView;
        axis = component;
    }

    /// <summary>
    /// The begin event is handed on as a drag step too, so the view gets it like the later ones.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        switch (axis)
        {
            case 0:
                view?.OnXDrag(e);
                break;
            case 1:
                view?.OnYDrag(e);
                break;
            // Every other index means Z; on a view that is not a Vector3View the cast gives null
            // and the drag does nothing.
            default:
                (view as Vector3View)?.OnZDrag(e);
                break;
        }
    }
}
