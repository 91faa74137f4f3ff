namespace BrindleHollow.Engine.Assets;

/// <summary>Copies of asset references for a second, separate load.</summary>
public static class AssetReferenceExtension
{
    /// <summary>A new reference to the same asset, without sub-object and without a load.</summary>
    public static AssetReference CloneNotLoaded(this AssetReference reference) => new(reference.Guid);
}
