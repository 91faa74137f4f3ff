using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// A bar whose handle shows how much of a list is in view (its size) and where (its value, 0 at the start of
/// its direction); dragging the handle or pressing the track moves it. A scroll view keeps it in step.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    [NotCopied]
    private readonly Handlers<Action<float>> changed = new();
    private float value;
    private float size = 0.2f;
    [NotCopied]
    private float grabOffset;

    /// <summary>Raised with the new value after the player moved it.</summary>
    public event Action<float> ValueChanged
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>The handle; its parent is the track it slides along.</summary>
    public UiRect? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.BottomToTop;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0, 1);
            ShowHandle();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        var next = Math.Clamp(input, 0, 1);
        if (next == value)
            return;
        value = next;
        ShowHandle();
        if (notify)
            changed.Raise(next);
    }

    private void ShowHandle()
    {
        if (HandleRect == null)
            return;
        var start = (Reversed ? 1 - value : value) * (1 - size);
        var axis = Axis;
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[axis] = start;
        max[axis] = start + size;
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
        HandleRect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable || HandleRect == null || !TrackPoint(e, out var along, out var track))
            return;
        var handle = HandleRect.Rect;
        var handleStart = (HandleRect.Owner.LocalPosition[Axis] + handle.Min[Axis]) - track.Min[Axis];
        var handleLength = handle.Size[Axis];
        // Pressing the handle keeps it where it was grabbed; pressing the track centres the handle there.
        grabOffset = along >= handleStart && along <= handleStart + handleLength ? along - handleStart : handleLength / 2;
        Follow(along, track);
    }

    public void OnBeginDrag(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable && TrackPoint(e, out var along, out var track))
            Follow(along, track);
    }

    private bool TrackPoint(PointerEvent e, out float along, out Graphics.Rect track)
    {
        along = 0;
        track = default;
        var area = HandleRect?.ParentRect ?? Owner.GetOrAdd<UiRect>();
        if (!e.TryGetLocalPoint(area, out var local))
            return false;
        track = area.Rect;
        along = local[Axis] - track.Min[Axis];
        return true;
    }

    private void Follow(float along, Graphics.Rect track)
    {
        var free = track.Size[Axis] * (1 - size);
        if (free <= 0)
            return;
        var n = Math.Clamp((along - grabOffset) / free, 0, 1);
        Value = Reversed ? 1 - n : n;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowHandle();
    }
}
