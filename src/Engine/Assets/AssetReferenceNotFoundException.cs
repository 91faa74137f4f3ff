namespace BrindleHollow.Engine.Assets;

/// <summary>Raised when a references storage has no usable reference for a key.</summary>
public sealed class AssetReferenceNotFoundException(string key)
    : Exception("Asset reference for key \"" + key + "\" not found.")
{
    public string Key { get; } = key;
}
