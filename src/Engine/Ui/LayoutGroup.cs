using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Places the active children of its object inside its rectangle, less the padding, and reports the size the
/// children need, so that groups nest. Children that ignore layout, or have no rectangle, are left alone.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private Padding padding;
    private LayoutAlignment alignment;

    [NotCopied]
    private readonly List<UiRect> laidOut = [];

    protected List<UiRect> LaidOut => laidOut;

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            Changed();
        }
    }

    public LayoutAlignment ChildAlignment
    {
        get => alignment;
        set
        {
            alignment = value;
            Changed();
        }
    }

    public UiRect Rect => Owner.GetOrAdd<UiRect>();

    public float MinWidth => totalMin[0];

    public float PreferredWidth => totalPreferred[0];

    public float FlexibleWidth => totalFlexible[0];

    public float MinHeight => totalMin[1];

    public float PreferredHeight => totalPreferred[1];

    public float FlexibleHeight => totalFlexible[1];

    int ILayoutElement.LayoutPriority => 0;

    /// <summary>Asks for the layout to be rebuilt after a setting changed.</summary>
    protected void Changed()
    {
        if (Owner != null)
            LayoutRebuilder.MarkForRebuild(Rect);
    }

    void ILayoutElement.CalculateLayout(int axis)
    {
        if (axis == 0)
            CollectChildren();
        Calculate(axis);
    }

    /// <summary>Works out the group's own least, preferred and flexible size along an axis from its children.</summary>
    protected abstract void Calculate(int axis);

    /// <summary>Sets the children's rectangles along an axis.</summary>
    public abstract void SetLayout(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => totalMin[axis];

    protected float TotalPreferred(int axis) => totalPreferred[axis];

    protected float TotalFlexible(int axis) => totalFlexible[axis];

    private void CollectChildren()
    {
        LaidOut.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || LayoutSizes.Ignores(child) || child.Get<UiRect>() is not { } rect)
                continue;
            LaidOut.Add(rect);
        }
    }

    /// <summary>How far along an axis the alignment puts the children: 0 at the start (left, top), 1 at the end.</summary>
    protected float AlignmentOn(int axis)
    {
        var index = (int)alignment;
        return axis == 0 ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Where children that need <paramref name="required"/> along an axis start, with the alignment applied to any room left.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = Rect.Size[axis];
        var surplus = available - required - padding.Total(axis);
        return padding.Start(axis) + surplus * AlignmentOn(axis);
    }

    protected internal override void OnEnabled() => Changed();

    protected internal override void OnDisabled() => Changed();
}
