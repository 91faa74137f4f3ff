namespace BrindleHollow.Engine.Ui;

/// <summary>
/// What a component on a UI object says about the size it wants: the least, the preferred, and how much of any
/// space left over it takes (flexible). A negative value means it has no opinion on that value.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Recomputes the values of one axis (0 across, 1 up); called children first, across before up.</summary>
    void CalculateLayout(int axis) { }

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Which of several elements on one object is believed; the highest wins.</summary>
    int LayoutPriority => 1;
}
