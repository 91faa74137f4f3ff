using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a least and a most, set by pressing or dragging along the slider. It shows the value by
/// anchoring a fill rectangle up to it and a handle at it.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    [NotCopied]
    private readonly Handlers<Action<float>> changed = new();
    private float min;
    private float max = 1;
    private float value;
    private bool wholeNumbers;

    /// <summary>Raised with the new value after it changes.</summary>
    public event Action<float> ValueChanged
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>Stretched from the start of the slider up to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Anchored at the value along the slider.</summary>
    public UiRect? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Whether the value is kept to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the least (0) to the most (1).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float input, bool notify)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        var next = Math.Clamp(input, lo, hi);
        if (wholeNumbers)
            next = MathF.Round(next);
        // Shown even when unchanged, as a new range moves the same value along the slider.
        ShowValue(next);
        if (next == value)
            return;
        value = next;
        if (notify)
            changed.Raise(next);
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void ShowValue(float shown)
    {
        var n = max == min ? 0 : Math.Clamp((shown - min) / (max - min), 0, 1);
        var at = Reversed ? 1 - n : n;
        var axis = Axis;
        if (FillRect != null)
        {
            var lower = Vector2.Zero;
            var upper = Vector2.One;
            if (Reversed)
                lower = axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            else
                upper = axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
            FillRect.AnchorMin = lower;
            FillRect.AnchorMax = upper;
        }
        if (HandleRect != null)
        {
            var anchor = axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            var anchorTop = axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = anchorTop;
            var position = HandleRect.AnchoredPosition;
            HandleRect.AnchoredPosition = axis == 0 ? position with { X = 0 } : position with { Y = 0 };
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        FollowPointer(e);
    }

    public void OnBeginDrag(PointerEvent e) => FollowPointer(e);

    public void OnDrag(PointerEvent e) => FollowPointer(e);

    private void FollowPointer(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        // The value follows the pointer over the area the handle moves in: the handle's parent, else the slider.
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Owner.GetOrAdd<UiRect>();
        if (!e.TryGetLocalPoint(area, out var local))
            return;
        var rect = area.Rect;
        var axis = Axis;
        var span = rect.Size[axis];
        if (span <= 0)
            return;
        var n = Math.Clamp((local[axis] - rect.Min[axis]) / span, 0, 1);
        NormalizedValue = Reversed ? 1 - n : n;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue(value);
    }
}
