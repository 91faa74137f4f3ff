namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>How a gallery tab pads its cells with empty placeholders.</summary>
public enum GalleryFillMode
{
    None = 0,

    /// <summary>Adds the tab's fill count of placeholders.</summary>
    AddCount = 1,

    /// <summary>Adds placeholders until the tab has its fill count of cells.</summary>
    MatchCount = 2,

    /// <summary>Completes the last row, or the last page of a paged grid.</summary>
    Fit = 3,
}
