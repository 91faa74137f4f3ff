using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>Sizes that a layout should give an object in place of those its graphics or groups report; negative means no say.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public float MinWidth { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;

    /// <summary>Whether the layout around leaves this object out altogether.</summary>
    public bool IgnoreLayout { get; set; }

    public int LayoutPriority { get; set; } = 1;

    /// <summary>Asks the layout around to pick up changed values.</summary>
    public void Changed() => LayoutRebuilder.MarkForRebuild(Owner.GetOrAdd<UiRect>());
}
