using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Kit.Builder;

/// <summary>One look of a building, with how it is taken and its picture in the unlock panel.</summary>
public sealed class ItemVariant
{
    public string variantId = "";
    public ItemUnlockType unlockType;
    public Sprite? sprite;

    public string VariantId => variantId;

    public ItemUnlockType UnlockType => unlockType;

    public Sprite? Sprite => sprite;
}
