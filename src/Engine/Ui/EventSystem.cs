using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Turns the frame's touches into pointer notices for the UI. The topmost catching graphic under a finger takes
/// it at once; each notice goes to every handler of its kind on the nearest object, from that graphic up, that
/// has one, unless a canvas group there turns interaction off. One system is in charge at a time, the one enabled
/// last; when it goes, the latest other still enabled takes over, and with none left UI input stops.
/// </summary>
public sealed class EventSystem : Component
{
    // The kinds of handler that a pressed or scrolled object is looked up for; each notice then goes to the target
    // of its kind.
    private enum Notice
    {
        Down,
        Click,
        Drag,
        Scroll,
    }

    [NotCopied]
    private readonly Dictionary<int, PointerEvent> pointers = [];
    [NotCopied]
    private readonly Stack<PointerEvent> spare = new();
    [NotCopied]
    private readonly List<int> gone = [];
    [NotCopied]
    private readonly PointerEvent wheel = new();
    [NotCopied]
    private IFocusHandler? focused;

    /// <summary>How far, in logical points, a finger moves before it drags; multiplied by the screen's density.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>What has the keyboard, if anything.</summary>
    public IFocusHandler? Focused => focused;

    /// <summary>Gives the keyboard to <paramref name="target"/> (none takes it away), telling the one that loses it.</summary>
    public void SetFocus(IFocusHandler? target)
    {
        if (focused == target)
            return;
        var old = focused;
        focused = target;
        if (old != null)
            Guard(old, static f => f.OnFocusLost());
        if (target != null)
            Guard(target, static f => f.OnFocusTaken());
    }

    /// <summary>Whether any finger is down on UI that took it.</summary>
    public bool IsPointerOverUi(int pointerId) => pointers.TryGetValue(pointerId, out var e) && e.PressedGraphic != null;

    protected internal override void OnEnabled()
    {
        var systems = Loop.EnabledEventSystems;
        systems.Remove(this);
        systems.Add(this);
        Loop.EventSystem = this;
    }

    protected internal override void OnDisabled()
    {
        // Whatever was held is let go, so that no button stays pressed while input is off.
        ReleaseAll();
        SetFocus(null);
        // When the one in charge goes (its scene unloaded, say), the latest other enabled one takes over, so that
        // the UI left on screen still answers.
        var systems = Loop.EnabledEventSystems;
        systems.Remove(this);
        if (Loop.EventSystem == this)
            Loop.EventSystem = systems.Count > 0 ? systems[^1] : null;
    }

    protected internal override void OnFrame()
    {
        if (Loop.EventSystem != this)
            return;
        if (Input.IsClaimedByOther(this))
        {
            // An overlay took the input: whatever was pressed is let go without a click.
            if (pointers.Count > 0)
                ReleaseAll();
            return;
        }
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Process(touches[i]);
        // A finger the input dropped without an ended phase is let go too.
        if (pointers.Count > touches.Count)
            DropMissing();
        if (Input.Scroll != 0)
            Wheel(Input.PointerPosition, Input.Scroll);
    }

    private void ReleaseAll()
    {
        foreach (var (_, e) in pointers)
        {
            Release(e, click: false);
            spare.Push(e);
        }
        pointers.Clear();
    }

    private void DropMissing()
    {
        gone.Clear();
        foreach (var (id, _) in pointers)
        {
            if (!Input.TryGetTouch(id, out _))
                gone.Add(id);
        }
        foreach (var id in gone)
        {
            Release(pointers[id], click: false);
            spare.Push(pointers[id]);
            pointers.Remove(id);
        }
    }

    private void Process(in Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Press(touch);
            return;
        }
        if (!pointers.TryGetValue(touch.Id, out var e))
            return;
        e.Delta = touch.Position - e.Position;
        e.Position = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                Move(e);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (e.Delta != Vector2.Zero)
                    Move(e);
                Release(e, click: touch.Phase == TouchPhase.Ended);
                pointers.Remove(touch.Id);
                spare.Push(e);
                break;
        }
    }

    private void Press(in Touch touch)
    {
        if (!pointers.TryGetValue(touch.Id, out var e))
        {
            e = spare.Count > 0 ? spare.Pop() : new PointerEvent();
            pointers[touch.Id] = e;
        }
        e.Reset(touch.Id, touch.Position);
        var hit = UiRaycast.Topmost(touch.Position)?.Owner;
        e.PressedGraphic = hit;
        if (hit == null)
        {
            SetFocus(null);
            return;
        }
        SetFocus(FindFocusable(hit));
        e.PressTarget = FindTarget(hit, Notice.Down);
        e.ClickTarget = FindTarget(hit, Notice.Click);
        e.DragTarget = FindTarget(hit, Notice.Drag);
        e.CanClick = e.ClickTarget != null;
        if (e.PressTarget != null)
            Send<IPointerDownHandler>(e.PressTarget, e, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(PointerEvent e)
    {
        if (!e.IsDragging && e.DragTarget != null)
        {
            var threshold = DragThreshold * Screen.Density;
            if (Vector2.DistanceSquared(e.Position, e.PressPosition) >= threshold * threshold)
            {
                e.IsDragging = true;
                e.CanClick = false;
                Send<IBeginDragHandler>(e.DragTarget, e, static (h, e) => h.OnBeginDrag(e));
                // What was pressed under a list that starts to scroll is no longer pressed.
                if (e.PressTarget != null && e.PressTarget != e.DragTarget)
                    ExitPress(e);
            }
        }
        if (e.IsDragging)
        {
            if (e.Delta != Vector2.Zero)
                Send<IDragHandler>(e.DragTarget!, e, static (h, e) => h.OnDrag(e));
            return;
        }
        if (e.PressTarget == null || e.Exited)
            return;
        var over = UiRaycast.Topmost(e.Position)?.Owner;
        if (over == null || !Graphic.IsUnder(over, e.PressTarget))
        {
            e.CanClick = false;
            ExitPress(e);
        }
    }

    private void ExitPress(PointerEvent e)
    {
        if (e.Exited || e.PressTarget == null)
            return;
        e.Exited = true;
        Send<IPointerExitHandler>(e.PressTarget, e, static (h, e) => h.OnPointerExit(e));
    }

    private void Release(PointerEvent e, bool click)
    {
        if (e.IsDragging && e.DragTarget != null)
            Send<IEndDragHandler>(e.DragTarget, e, static (h, e) => h.OnEndDrag(e));
        if (e.PressTarget != null)
            Send<IPointerUpHandler>(e.PressTarget, e, static (h, e) => h.OnPointerUp(e));
        if (click && e.CanClick && e.ClickTarget != null)
        {
            var over = UiRaycast.Topmost(e.Position)?.Owner;
            if (over != null && FindTarget(over, Notice.Click) == e.ClickTarget)
                Send<IPointerClickHandler>(e.ClickTarget, e, static (h, e) => h.OnPointerClick(e));
        }
        ExitPress(e);
    }

    private void Wheel(Vector2 position, float amount)
    {
        var hit = UiRaycast.Topmost(position)?.Owner;
        if (hit == null || FindTarget(hit, Notice.Scroll) is not { } target)
            return;
        wheel.Reset(0, position);
        wheel.ScrollDelta = amount;
        Send<IScrollHandler>(target, wheel, static (h, e) => h.OnScroll(e));
    }

    /// <summary>The nearest object from <paramref name="hit"/> up with a handler of the notice; none when a group there disables interaction.</summary>
    private static SceneObject? FindTarget(SceneObject hit, Notice notice)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (!Handles(node, notice))
                continue;
            return CanvasGroup.AllowsInteraction(node) ? node : null;
        }
        return null;
    }

    private static IFocusHandler? FindFocusable(SceneObject hit)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node.Get<IFocusHandler>() is { } focusable && ((Component)focusable).IsActiveAndEnabled)
                return CanvasGroup.AllowsInteraction(node) ? focusable : null;
        }
        return null;
    }

    private static bool Handles(SceneObject node, Notice notice)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            var handles = notice switch
            {
                Notice.Down => c is IPointerDownHandler,
                Notice.Click => c is IPointerClickHandler,
                Notice.Drag => c is IDragHandler or IBeginDragHandler,
                _ => c is IScrollHandler,
            };
            if (handles)
                return true;
        }
        return false;
    }

    /// <summary>Hands a notice to every handler of its kind on <paramref name="target"/>; one that throws is logged and the rest still hear.</summary>
    private static void Send<THandler>(SceneObject target, PointerEvent e, Action<THandler, PointerEvent> notify) where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || c is not THandler handler)
                continue;
            try
            {
                notify(handler, e);
            }
            catch (Exception exception)
            {
                Log.Exception($"{c.GetType().Name} on '{target.Name}'", exception);
            }
        }
    }

    private static void Guard(IFocusHandler handler, Action<IFocusHandler> call)
    {
        try
        {
            call(handler);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
