using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>One tab of the gallery: a rewards list with its cells, its icon and the price of a random item.</summary>
public sealed class GalleryTabData
{
    /// <summary>The name of the rewards list.</summary>
    public string id = "";
    public int order;
    public Sprite? icon;
    public List<GalleryItemData> itemsData = [];

    /// <summary>The soft-currency price of opening a random closed item.</summary>
    public int unlockPrice;
    public GalleryFillMode fillMode;
    public int fillCount;

    /// <summary>Whether the random-item and video buttons show on this tab.</summary>
    public bool isButtonsVisible = true;
    public bool isItemsSelectable = true;
}
