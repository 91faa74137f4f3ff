namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>One cell of a gallery tab: an item of its list, or an empty placeholder that pads the grid.</summary>
public sealed class GalleryItemData
{
    /// <summary>The item; none for a placeholder.</summary>
    public Reward? reward;

    /// <summary>The position of the item in its list.</summary>
    public int order;

    /// <summary>Whether the player has received the item.</summary>
    public bool isOpened;
    public bool isPremium;
    public bool isSelected;

    /// <summary>Whether the cell is a placeholder.</summary>
    public bool isTemporal;
    public bool isSelectable = true;
}
