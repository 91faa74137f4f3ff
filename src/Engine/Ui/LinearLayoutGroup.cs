/*
 * Calculate measures a group and SetLayout places its children, one axis per call. Both take each
 * child's least, preferred and flexible size from ChildSizes. Along the main axis Calculate adds
 * these up, across it the largest counts, and SetTotals stores the result. SetLayout reads those
 * totals back along the main axis, so Calculate must have run for that axis since the last change.
 * The row and column classes differ only in which axis they name as main.
 */
namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Lays children out in a row or a column with spacing between them. Where it controls a child's size it gives
/// it between its least and preferred size as room allows, and shares what is left over by flexible size.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlWidth = true;
    private bool controlHeight = true;
    private bool expandWidth;
    private bool expandHeight;

    /// <summary>The axis the children follow one another along: 0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>
    /// The gap between neighbours only, not at the ends. It is not range-checked: a negative value
    /// makes children overlap.
    /// </summary>
    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Changed();
        }
    }

    /// <summary>Whether the group sets its children's widths; otherwise it only places them.</summary>
    public bool ChildControlWidth
    {
        get => controlWidth;
        set
        {
            controlWidth = value;
            Changed();
        }
    }

    public bool ChildControlHeight
    {
        get => controlHeight;
        set
        {
            controlHeight = value;
            Changed();
        }
    }

    /// <summary>Whether children count as flexible across, so that they share the group's whole width.</summary>
    public bool ChildForceExpandWidth
    {
        get => expandWidth;
        set
        {
            expandWidth = value;
            Changed();
        }
    }

    public bool ChildForceExpandHeight
    {
        get => expandHeight;
        set
        {
            expandHeight = value;
            Changed();
        }
    }

    /// <summary>
    /// Without control, the child's current size is both least and preferred, so it cannot shrink.
    /// Expanding raises flexible to at least 1 even then, and a child that reports 3 keeps 3.
    /// </summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(UiRect child, int axis)
    {
        var control = axis == 0 ? controlWidth : controlHeight;
        var expand = axis == 0 ? expandWidth : expandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutSizes.Min(child.Owner, axis);
            preferred = LayoutSizes.Preferred(child.Owner, axis);
            flexible = LayoutSizes.Flexible(child.Owner, axis);
        }
        else
        {
            min = preferred = child.Rect.Size[axis];
            flexible = 0;
        }
        if (expand)
            flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    protected override void Calculate(int axis)
    {
        var along = axis == MainAxis;
        var pad = Padding.Total(axis);
        float min = 0, preferred = 0, flexible = 0;
        foreach (var child in LaidOut)
        {
            var (cMin, cPreferred, cFlexible) = ChildSizes(child, axis);
            if (along)
            {
                min += cMin;
                preferred += cPreferred;
                flexible += cFlexible;
            }
            else
            {
                min = MathF.Max(min, cMin);
                preferred = MathF.Max(preferred, cPreferred);
                flexible = MathF.Max(flexible, cFlexible);
            }
        }
        // Three children with spacing 10 add 20; one child or none adds nothing.
        if (along && LaidOut.Count > 1)
        {
            min += spacing * (LaidOut.Count - 1);
            preferred += spacing * (LaidOut.Count - 1);
        }
        SetTotals(axis, min + pad, preferred + pad, flexible);
    }

    public override void SetLayout(int axis)
    {
        var control = axis == 0 ? controlWidth : controlHeight;
        var size = Rect.Size[axis];
        if (axis != MainAxis)
        {
            var inner = size - Padding.Total(axis);
            foreach (var child in LaidOut)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With 100 inside, least 20 and preferred 60, a child gets 60, or 100 if flexible;
                // with 10 inside it gets 20 and overflows. The upper bound must not fall below
                // min, or Math.Clamp throws.
                var room = Math.Clamp(inner, min, flexible > 0 ? MathF.Max(min, inner) : preferred);
                var start = StartOffset(axis, room);
                if (control)
                {
                    child.SetInsetAndSize(axis, start, room);
                }
                else
                {
                    var own = child.Rect.Size[axis];
                    child.SetInsetAndSize(axis, StartOffset(axis, own), own);
                }
            }
            return;
        }

        var position = Padding.Start(axis);
        var perFlexible = 0f;
        // The total preferred size already includes padding and spacing. Any surplus goes to
        // flexible children, or, when there are none, the whole block is aligned without its
        // padding.
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0)
                position = StartOffset(axis, TotalPreferred(axis) - Padding.Total(axis));
            else
                perFlexible = surplus / TotalFlexible(axis);
        }
        // How far children grow from least to preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Equal totals would divide by zero, so they keep 1.
        var toward = 1f;
        if (TotalMin(axis) != TotalPreferred(axis))
            toward = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0, 1);
        foreach (var child in LaidOut)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // With a surplus of 60 and a flexible total of 3, a child with flexible 2 gets its
            // preferred size plus 40.
            var cell = min + (preferred - min) * toward + flexible * perFlexible;
            if (control)
            {
                child.SetInsetAndSize(axis, position, cell);
            }
            else
            {
                var own = child.Rect.Size[axis];
                // The child keeps its size and is aligned within its cell, which is larger only
                // when it has a flexible share.
                child.SetInsetAndSize(axis, position + (cell - own) * AlignmentOn(axis), own);
            }
            position += cell + spacing;
        }
    }
}

/// <summary>Lays children out left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 0;
}

/// <summary>Lays children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 1;
}
