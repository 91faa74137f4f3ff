namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>How the gallery's cells scroll: down a list, or across pages of a square grid.</summary>
public enum GalleryScrollDirection
{
    /// <summary>Keeps the direction of the screen's template.</summary>
    Default = 0,
    Horizontal = 1,
    Vertical = 2,
}
