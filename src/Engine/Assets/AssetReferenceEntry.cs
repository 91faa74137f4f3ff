namespace BrindleHollow.Engine.Assets;

/// <summary>One entry of a <see cref="ReferencesStorage{TKey}"/>: a key and the reference it finds.</summary>
public sealed class AssetReferenceEntry<TKey>
{
    public TKey Key = default!;
    public AssetReference? Value;
}
