using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// One pointer as the UI follows it from going down to coming up: where it is and was pressed, what it pressed,
/// and whether it drags. The event system keeps one per finger and hands the same one to every notice.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>The finger's id, as the input reports it; the mouse is 0.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in screen pixels from the lower left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved this frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's movement for a scroll notice; positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object of the topmost catching graphic under the pointer when it went down.</summary>
    public SceneObject? PressedGraphic { get; internal set; }

    /// <summary>The object that took the down notice.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that a click would reach.</summary>
    public SceneObject? ClickTarget { get; internal set; }

    /// <summary>The object that takes the drag notices, once dragging.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether lifting the pointer can still click; dragging and leaving the pressed object end it.</summary>
    public bool CanClick { get; internal set; }

    internal bool Exited { get; set; }

    /// <summary>
    /// Where the pointer falls in the plane of a rectangle, in the rectangle's own space; false when it cannot be
    /// pointed at (its canvas has no camera, or the pointer's ray misses the plane).
    /// </summary>
    public bool TryGetLocalPoint(UiRect rect, out Vector2 local) => UiRaycast.TryGetLocalPoint(rect, Position, out local);

    internal void Reset(int id, Vector2 position)
    {
        PointerId = id;
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        ScrollDelta = 0;
        PressedGraphic = null;
        PressTarget = null;
        ClickTarget = null;
        DragTarget = null;
        IsDragging = false;
        CanClick = false;
        Exited = false;
    }
}
