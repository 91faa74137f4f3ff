namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>What a colour-scheme target recolours, and so which parameters it has.</summary>
public enum TargetTypes
{
    /// <summary>Colour properties of shared materials, painted by the manager.</summary>
    MaterialSet = 0,

    /// <summary>A line's start and end colour, painted by a listener on its object.</summary>
    LineRenderer = 1,

    /// <summary>A trail's start and end colour, painted by a listener on its object.</summary>
    TrailRenderer = 2,

    /// <summary>A sprite's tint, painted by a listener on its object.</summary>
    SpriteRenderer = 3,

    /// <summary>A UI graphic's colour, painted by a listener on its object.</summary>
    UiGraphic = 4,
}
