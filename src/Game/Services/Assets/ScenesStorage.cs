using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>
/// Settings data that finds a scene reference by a key, handing out fresh, unloaded copies so that every caller
/// loads and unloads through its own. With two entries for one key the first answers; an entry without a
/// reference counts as none.
/// </summary>
public abstract class ScenesStorage<TKey>
{
    /// <summary>A new, unloaded reference for <paramref name="key"/>; throws <see cref="AssetReferenceNotFoundException"/> when there is none.</summary>
    public SceneReference TakeAssetReference(TKey key) =>
        TryGetAssetReference(key, out var reference) ? reference! : throw new AssetReferenceNotFoundException(key?.ToString() ?? "");

    /// <summary>The first entry whose key equals <paramref name="key"/>, or none.</summary>
    public abstract SceneReferenceWrapper<TKey>? FindAssetReferenceWrapper(TKey key);

    public bool TryGetAssetReference(TKey key, out SceneReference? reference)
    {
        reference = FindAssetReferenceWrapper(key)?.Value?.CloneNotLoaded();
        return reference != null;
    }

    /// <summary>The first of <paramref name="references"/> whose key equals <paramref name="key"/>, for the storages' lookups.</summary>
    protected static TWrapper? FindFirst<TWrapper>(List<TWrapper> references, TKey key)
        where TWrapper : SceneReferenceWrapper<TKey>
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
