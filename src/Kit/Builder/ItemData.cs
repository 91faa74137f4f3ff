namespace BrindleHollow.Kit.Builder;

/// <summary>One building of the town: its id, its price in builder currency and its variants in display order.</summary>
public sealed class ItemData
{
    public string id = "";
    public int price;
    public ItemVariant[] variants = [];

    public string Id => id;

    public int Price => price;

    public ItemVariant[] Variants => variants;

    /// <summary>Whether <paramref name="newVariants"/> is a usable variant list: not empty, no gaps, no repeated id.</summary>
    public static bool ValidateVariants(ItemVariant?[]? newVariants)
    {
        if (newVariants == null || newVariants.Length == 0)
            return false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var variant in newVariants)
        {
            if (variant == null || !seen.Add(variant.VariantId))
                return false;
        }
        return true;
    }
}
