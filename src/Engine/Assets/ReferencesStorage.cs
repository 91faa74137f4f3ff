namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Settings data that finds a reference by a key. It hands out fresh, unloaded copies, so that no two callers ever
/// share a load. With two entries for one key the first answers; an entry without a reference counts as none.
/// </summary>
public abstract class ReferencesStorage<TKey>
{
    /// <summary>A new, unloaded reference for <paramref name="key"/>; throws <see cref="AssetReferenceNotFoundException"/> when there is none.</summary>
    public AssetReference TakeAssetReference(TKey key) =>
        TryGetAssetReference(key, out var reference) ? reference! : throw new AssetReferenceNotFoundException(key?.ToString() ?? "");

    /// <summary>The first entry whose key equals <paramref name="key"/>, or none.</summary>
    public abstract AssetReferenceWrapper<TKey>? FindAssetReferenceWrapper(TKey key);

    public bool TryGetAssetReference(TKey key, out AssetReference? reference)
    {
        reference = FindAssetReferenceWrapper(key)?.Value?.CloneNotLoaded();
        return reference != null;
    }

    /// <summary>The first of <paramref name="references"/> whose key equals <paramref name="key"/>, for the storages' lookups.</summary>
    protected static TWrapper? FindFirst<TWrapper>(List<TWrapper> references, TKey key)
        where TWrapper : AssetReferenceWrapper<TKey>
    {
        var comparer = EqualityComparer<TKey>.Default;
        foreach (var wrapper in references)
        {
            if (comparer.Equals(wrapper.Key, key))
                return wrapper;
        }
        return null;
    }
}
