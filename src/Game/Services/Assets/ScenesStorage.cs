using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>
/// Settings data that finds a scene reference by a key, handing out fresh, unloaded copies so that every caller
/// loads and unloads through its own. With two entries for one key the first answers; an entry without a
/// reference counts as none.
/// </summary>
public abstract class ScenesStorage<TKey>
{
    public List<SceneReferenceEntry<TKey>> References = [];

    public SceneReferenceEntry<TKey>? FindAssetReferenceWrapper(TKey key)
    {
        var comparer = EqualityComparer<TKey>.Default;
        return References.Find(entry => comparer.Equals(entry.Key, key));
    }

    public bool TryGetAssetReference(TKey key, out SceneReference? reference)
    {
        reference = FindAssetReferenceWrapper(key)?.Value?.CloneNotLoaded();
        return reference != null;
    }

    /// <summary>A new, unloaded reference for <paramref name="key"/>; throws <see cref="AssetReferenceNotFoundException"/> when there is none.</summary>
    public SceneReference TakeAssetReference(TKey key) =>
        TryGetAssetReference(key, out var reference) ? reference! : throw new AssetReferenceNotFoundException(key?.ToString() ?? "");
}
