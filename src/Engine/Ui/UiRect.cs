using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// The rectangle of a UI object, anchored to its parent's rectangle. It computes its own rectangle from anchors,
/// pivot, anchored position and size delta, and places its object by setting the object's local position, so that
/// UI lives in the same world space as everything else. Rectangles are in the object's own space, around its pivot.
/// </summary>
public sealed class UiRect : Component, IAnchoredTarget
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Rect rect;
    [NotCopied]
    private bool dirty = true;
    private Action? hierarchyChanged;

    /// <summary>Where the lower-left corner is anchored in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Where the upper-right corner is anchored in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point, 0..1 across the rectangle, that the object's position stands for and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond what the anchors span: the whole size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The computed rectangle in the object's own space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle of the nearest parent with one, or none for a root.</summary>
    public UiRect? ParentRect => Owner.Parent?.Get<UiRect>();

    /// <summary>Raised after the computed rectangle changed size.</summary>
    public event Action? Resized;

    /// <summary>Stretches over the whole parent rectangle with the given insets.</summary>
    public UiRect Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>Anchors at one point of the parent with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2? position = null, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        anchoredPosition = position ?? Vector2.Zero;
        MarkDirty();
        return this;
    }

    /// <summary>The lower-left corner's offset from its anchor.</summary>
    public Vector2 OffsetMin => anchoredPosition - sizeDelta * pivot;

    /// <summary>The upper-right corner's offset from its anchor.</summary>
    public Vector2 OffsetMax => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>Sets the corners' offsets from their anchors, keeping the anchors and pivot.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        MarkDirty();
    }

    /// <summary>Sets the size along one axis (0 across, 1 up), keeping the anchors; what layouts call.</summary>
    public void SetSize(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var span = (anchorMax - anchorMin) * parentSize;
        var delta = sizeDelta;
        if (axis == 0)
            delta.X = size - span.X;
        else
            delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>
    /// Places the rectangle along one axis at <paramref name="inset"/> from the parent's lower (or left) edge with the
    /// given size, anchoring that axis to the edge; what layout groups call for their children.
    /// </summary>
    public void SetInsetAndSize(int axis, float inset, float size)
    {
        var min = anchorMin;
        var max = anchorMax;
        var delta = sizeDelta;
        var position = anchoredPosition;
        if (axis == 0)
        {
            // Anchored to the left edge; the parent's width is not needed.
            min.X = 0;
            max.X = 0;
            delta.X = size;
            position.X = inset + size * pivot.X;
        }
        else
        {
            // Layouts count rows from the top, so the inset is taken from the upper edge.
            min.Y = 1;
            max.Y = 1;
            delta.Y = size;
            position.Y = -inset - size * (1 - pivot.Y);
        }
        if (min == anchorMin && max == anchorMax && delta == sizeDelta && position == anchoredPosition)
            return;
        anchorMin = min;
        anchorMax = max;
        sizeDelta = delta;
        anchoredPosition = position;
        MarkDirty();
    }

    /// <summary>The rectangle's corners in world space: lower left, lower right, upper right, upper left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Owner.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
    }

    /// <summary>Whether a world point, projected onto the rectangle's plane, lies inside it.</summary>
    public bool ContainsWorld(Vector3 world)
    {
        var local = Owner.InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Marks this rectangle and every one below it for recomputing, and the layout around it for rebuilding.</summary>
    public void MarkDirty()
    {
        MarkSubtreeDirty(Owner);
        LayoutRebuilder.MarkForRebuild(this);
    }

    private static void MarkSubtreeDirty(SceneObject node)
    {
        if (node.Get<UiRect>() is { } r)
            r.dirty = true;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            MarkSubtreeDirty(children[i]);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkDirty();
    }

    /// <summary>Recomputes the rectangle from the parent's when anything changed, and moves the object to match.</summary>
    public void Refresh()
    {
        if (!dirty)
            return;
        dirty = false;
        var parent = ParentRect;
        var parentRect = parent?.Rect ?? default;
        var lower = parentRect.Min + parentRect.Size * anchorMin;
        var upper = parentRect.Min + parentRect.Size * anchorMax;
        var size = upper - lower + sizeDelta;
        var pivotAt = Vector2.Lerp(lower, upper, pivot) + anchoredPosition;
        var old = rect;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (parent != null)
        {
            var z = Owner.LocalPosition.Z;
            Owner.LocalPosition = new Vector3(pivotAt, z);
        }
        if (old.Size != rect.Size)
            Resized?.Invoke();
    }

    /// <summary>Sets the root's size without marking the layout; the canvas calls it as the screen changes.</summary>
    internal void SetRootSize(Vector2 size, Vector2 rootPivot)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        pivot = rootPivot;
        sizeDelta = size;
    }

    protected internal override void OnEnabled()
    {
        hierarchyChanged ??= OnHierarchyChanged;
        Owner.Hierarchy += hierarchyChanged;
        MarkDirty();
    }

    protected internal override void OnDisabled()
    {
        Owner.Hierarchy -= hierarchyChanged;
        // The layout that held this object closes the gap it leaves.
        if (ParentRect is { } parent)
            LayoutRebuilder.MarkForRebuild(parent);
    }

    private void OnHierarchyChanged() => MarkDirty();
}
