using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Kit.Rewards;

/// <summary>How the gallery shows one rewards list; the pool itself never reads it.</summary>
public sealed class PoolSettings
{
    public int order;
    public Sprite? icon;
    public int unlockPrice;
    public bool isVisibleInGallery;
    public bool isPurchasableInGallery;
    public bool isItemsSelectable;

    public int Order => order;

    public Sprite? Icon => icon;

    /// <summary>The soft-currency price of a random unlock on the list's gallery tab.</summary>
    public int UnlockPrice => unlockPrice;

    public bool IsVisibleInGallery => isVisibleInGallery;

    public bool IsPurchasableInGallery => isPurchasableInGallery;

    public bool IsItemsSelectable => isItemsSelectable;
}
