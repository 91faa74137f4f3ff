using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder;

/// <summary>Where a building stands in the builder scene: its location and its group of variants.</summary>
public sealed class ItemQueryData(string itemId, LocationController parentLocationController, ItemGroup itemGroup)
{
    public readonly string itemId = itemId;
    public readonly LocationController parentLocationController = parentLocationController;
    public readonly ItemGroup itemGroup = itemGroup;
}
