namespace BrindleHollow.Engine.Ui;

/// <summary>Told when a pointer goes down on its object (or on a part beneath that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when a pointer that went down on its object is lifted, wherever it is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when a pointer goes down and comes up on its object without dragging in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told when a pointer that went down on its object leaves it, starts dragging something else, or ends.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>Told when a pointer that went down on its object has moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Told each frame a dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>Told when a dragging pointer is lifted or lost.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Told when the wheel turns while the pointer is over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Something that takes the keyboard while it has the focus: a pointer down on it gives it the focus, one elsewhere takes it away.</summary>
public interface IFocusHandler
{
    void OnFocusTaken();

    void OnFocusLost();
}
