namespace BrindleHollow.Engine.Assets;

/// <summary>
/// One entry of a <see cref="ReferencesStorage{TKey}"/>: a key and the reference it finds. Each storage declares
/// its own entry class, whose serialized fields these two read.
/// </summary>
public abstract class AssetReferenceWrapper<TId>
{
    public abstract TId Key { get; }

    public abstract AssetReference? Value { get; }
}
