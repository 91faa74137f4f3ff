using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Builder;

/// <summary>Which variants of each building the player owns, one stored flag a variant, read afresh on every call.</summary>
public sealed class ItemsUnlockStorage(BuilderData? data = null, TypedPreferences? prefs = null)
{
    private BuilderData Data => data ?? BuilderData.Instance;

    private TypedPreferences Prefs => prefs ??= BuilderPrefs.Resolve(null);

    public static string Key(string itemId, string variantId) => PrefsKeys.Builder.ItemUnlockedPrefix + "_" + itemId + "_" + variantId;

    /// <summary>The owned variant ids of the item, in its variants' order; an unknown item is an error.</summary>
    public IReadOnlyList<string> GetUnlockedVariantIds(string itemId)
    {
        var owned = new List<string>();
        foreach (var variant in Data.GetItemData(itemId).Variants)
        {
            if (Prefs.GetBool(Key(itemId, variant.VariantId), false))
                owned.Add(variant.VariantId);
        }
        return owned;
    }

    public void UnlockVariantId(string itemId, string variantId) => Prefs.SetBool(Key(itemId, variantId), true);
}
