using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>How a content-size fitter sizes one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its object's rectangle to what its own content reports, as a list grows with its items.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode horizontal;
    private FitMode vertical;

    public FitMode HorizontalFit
    {
        get => horizontal;
        set
        {
            horizontal = value;
            LayoutRebuilder.MarkForRebuild(Owner.GetOrAdd<UiRect>());
        }
    }

    public FitMode VerticalFit
    {
        get => vertical;
        set
        {
            vertical = value;
            LayoutRebuilder.MarkForRebuild(Owner.GetOrAdd<UiRect>());
        }
    }

    public void SetLayout(int axis)
    {
        var fit = axis == 0 ? horizontal : vertical;
        if (fit == FitMode.Unconstrained)
            return;
        var size = fit == FitMode.MinSize ? LayoutSizes.Min(Owner, axis) : LayoutSizes.Preferred(Owner, axis);
        Owner.GetOrAdd<UiRect>().SetSize(axis, size);
    }

    protected internal override void OnEnabled() => LayoutRebuilder.MarkForRebuild(Owner.GetOrAdd<UiRect>());
}
