namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Settings data that finds a reference by a key. It hands out fresh, unloaded copies, so that no two callers ever
/// share a load. With two entries for one key the first answers; an entry without a reference counts as none.
/// </summary>
public abstract class ReferencesStorage<TKey>
{
    public List<AssetReferenceEntry<TKey>> References = [];

    public AssetReferenceEntry<TKey>? FindAssetReferenceWrapper(TKey key)
    {
        var comparer = EqualityComparer<TKey>.Default;
        return References.Find(entry => comparer.Equals(entry.Key, key));
    }

    public bool TryGetAssetReference(TKey key, out AssetReference? reference)
    {
        reference = FindAssetReferenceWrapper(key)?.Value?.CloneNotLoaded();
        return reference != null;
    }

    /// <summary>A new, unloaded reference for <paramref name="key"/>; throws <see cref="AssetReferenceNotFoundException"/> when there is none.</summary>
    public AssetReference TakeAssetReference(TKey key) =>
        TryGetAssetReference(key, out var reference) ? reference! : throw new AssetReferenceNotFoundException(key?.ToString() ?? "");
}
