using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,

    /// <summary>The content stretches past the edges against a growing pull and springs back on release.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}

/// <summary>
/// A content rectangle moved inside a clipping viewport by dragging, with inertia and elastic edges, and by the
/// wheel. The content is a child of the viewport; its position is read and set as a normalized position from 0
/// (left, bottom) to 1 (right, top). Content smaller than the viewport rests at the left and top.
/// </summary>
public sealed class ScrollView : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NotCopied]
    private readonly Handlers<Action<Vector2>> changed = new();
    private Vector2 velocity;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastPosition;
    private bool dragging;
    private int draggingPointer = -1;
    private Scrollbar? horizontalBar;
    private Scrollbar? verticalBar;
    [NotCopied]
    private Action<float>? onHorizontalBar;
    [NotCopied]
    private Action<float>? onVerticalBar;

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public event Action<Vector2> ValueChanged
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>The clipping window; it should carry a <see cref="Mask"/> and be this object or beneath it.</summary>
    public UiRect? Viewport { get; set; }

    /// <summary>What moves: a child of the viewport, usually sized by a layout and a content-size fitter.</summary>
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds the content takes to spring back inside the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that moving content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one step of the wheel moves the content, in canvas units.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>How fast the content moves, in canvas units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>A bar kept in step with the horizontal position; moving it scrolls the content.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalBar;
        set => SwapBar(ref horizontalBar, value);
    }

    /// <summary>A bar kept in step with the vertical position, from the bottom (0) to the top (1).</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => verticalBar;
        set => SwapBar(ref verticalBar, value);
    }

    private void SwapBar(ref Scrollbar? field, Scrollbar? bar)
    {
        var listening = IsActiveAndEnabled;
        if (listening)
            ListenToBars(false);
        field = bar;
        if (listening)
            ListenToBars(true);
    }

    // Listeners are attached while enabled, so that a copy of a scroll view listens to its own bars.
    private void ListenToBars(bool listen)
    {
        onHorizontalBar ??= v => SetNormalized(0, v);
        onVerticalBar ??= v => SetNormalized(1, v);
        if (horizontalBar != null)
        {
            horizontalBar.ValueChanged -= onHorizontalBar;
            if (listen)
                horizontalBar.ValueChanged += onHorizontalBar;
        }
        if (verticalBar != null)
        {
            verticalBar.ValueChanged -= onVerticalBar;
            if (listen)
                verticalBar.ValueChanged += onVerticalBar;
        }
    }

    protected internal override void OnEnabled() => ListenToBars(true);

    protected internal override void OnDisabled() => ListenToBars(false);

    /// <summary>Sets the bars' handle sizes and values to the content's place in the viewport.</summary>
    private void UpdateBars()
    {
        if (Content == null || (horizontalBar == null && verticalBar == null))
            return;
        var view = View.Rect.Size;
        var (min, max) = ContentBounds(Content.AnchoredPosition);
        var content = max - min;
        if (horizontalBar != null)
        {
            horizontalBar.Size = content.X > 0 ? Math.Clamp(view.X / content.X, 0, 1) : 1;
            horizontalBar.SetValueWithoutNotify(GetNormalized(0));
        }
        if (verticalBar != null)
        {
            verticalBar.Size = content.Y > 0 ? Math.Clamp(view.Y / content.Y, 0, 1) : 1;
            verticalBar.SetValueWithoutNotify(GetNormalized(1));
        }
    }

    /// <summary>The content's position within its scrolling range on each axis, 0 to 1 inside the range.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private UiRect View => Viewport ?? Owner.GetOrAdd<UiRect>();

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The content's bounds in the viewport's space.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds(Vector2 position)
    {
        var content = Content!;
        var rect = content.Rect;
        // The content's local position follows its anchored position; the difference is what the anchors add.
        var offset = new Vector2(content.Owner.LocalPosition.X, content.Owner.LocalPosition.Y) - content.AnchoredPosition;
        var at = offset + position;
        var scale = new Vector2(content.Owner.LocalScale.X, content.Owner.LocalScale.Y);
        return (at + rect.Min * scale, at + rect.Max * scale);
    }

    /// <summary>How far the content must move, with its anchored position at <paramref name="position"/>, to sit inside its range.</summary>
    private Vector2 Overshoot(Vector2 position)
    {
        if (Content == null || Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var view = View.Rect;
        var (min, max) = ContentBounds(position);
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;
            var contentSize = max[axis] - min[axis];
            var viewSize = view.Size[axis];
            if (contentSize <= viewSize)
            {
                // Smaller content rests at the left edge, or at the top.
                result[axis] = axis == 0 ? view.Min[axis] - min[axis] : view.Max[axis] - max[axis];
                continue;
            }
            if (min[axis] > view.Min[axis])
                result[axis] = view.Min[axis] - min[axis];
            else if (max[axis] < view.Max[axis])
                result[axis] = view.Max[axis] - max[axis];
        }
        return result;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
            return 0;
        Prepare();
        var view = View.Rect;
        var (min, max) = ContentBounds(Content.AnchoredPosition);
        var range = max[axis] - min[axis] - view.Size[axis];
        if (range <= 0)
            return axis == 0 ? 0 : 1;
        return (view.Min[axis] - min[axis]) / range;
    }

    private void SetNormalized(int axis, float n)
    {
        if (Content == null)
            return;
        Prepare();
        var view = View.Rect;
        var position = Content.AnchoredPosition;
        var (min, max) = ContentBounds(position);
        var range = max[axis] - min[axis] - view.Size[axis];
        if (range <= 0)
            return;
        var wantedMin = view.Min[axis] - n * range;
        position[axis] += wantedMin - min[axis];
        SetContentPosition(position);
        velocity[axis] = 0;
    }

    private void Prepare()
    {
        if (Canvas.Of(Owner) is { } canvas)
            canvas.Prepare();
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null)
            return;
        if (!Horizontal)
            position.X = Content.AnchoredPosition.X;
        if (!Vertical)
            position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        changed.Raise(NormalizedPosition);
    }

    public void OnPointerDown(PointerEvent e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        // Measured from where the finger went down, so that the content stays under it past the drag threshold.
        if (Content == null || dragging || !UiRaycast.TryGetLocalPoint(View, e.PressPosition, out var local))
            return;
        dragging = true;
        draggingPointer = e.PointerId;
        velocity = Vector2.Zero;
        dragStartPointer = local;
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != draggingPointer || Content == null || !PointerInView(e, out var local))
            return;
        var position = dragStartContent + (local - dragStartPointer);
        var overshoot = Overshoot(position);
        position += overshoot;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.Rect.Size;
            for (var axis = 0; axis < 2; axis++)
            {
                if (overshoot[axis] != 0)
                    position[axis] -= RubberDelta(overshoot[axis], view[axis]);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (e.PointerId != draggingPointer)
            return;
        dragging = false;
        draggingPointer = -1;
    }

    public void OnScroll(PointerEvent e)
    {
        if (Content == null)
            return;
        var delta = e.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        // The wheel turned away shows what is above (or, for a sideways list, to the left).
        if (Vertical)
            position.Y -= delta;
        else if (Horizontal)
            position.X += delta;
        if (Movement != ScrollMovement.Unrestricted)
            position += Overshoot(position);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    private bool PointerInView(PointerEvent e, out Vector2 local) => e.TryGetLocalPoint(View, out local);

    /// <summary>How much less than the pointer's overshoot the content moves: the further out, the stronger the pull.</summary>
    private static float RubberDelta(float overshoot, float viewSize) =>
        viewSize <= 0 ? overshoot : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);

    protected internal override void OnLateFrame()
    {
        if (Content == null)
            return;
        UpdateBars();
        var dt = Time.UnscaledDelta;
        if (dt <= 0)
            return;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            if (Inertia)
                velocity = Vector2.Lerp(velocity, (position - lastPosition) / dt, MathF.Min(1, dt * 10));
            lastPosition = position;
            return;
        }
        var overshoot = Overshoot(position);
        if (overshoot == Vector2.Zero && velocity == Vector2.Zero)
        {
            lastPosition = position;
            return;
        }
        for (var axis = 0; axis < 2; axis++)
        {
            if (Movement == ScrollMovement.Elastic && overshoot[axis] != 0)
            {
                var v = velocity[axis];
                position[axis] = SmoothDamp(position[axis], position[axis] + overshoot[axis], ref v, Elasticity, dt);
                if (MathF.Abs(v) < 1)
                    v = 0;
                velocity[axis] = v;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity[axis]) < 1)
                    velocity[axis] = 0;
                position[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0;
            }
        }
        if (Movement == ScrollMovement.Clamped)
            position += Overshoot(position);
        SetContentPosition(position);
        lastPosition = position;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/> that takes about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never past the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
