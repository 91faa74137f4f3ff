namespace BrindleHollow.Engine.Assets;

/// <summary>Raised when no asset of the given name is registered or shipped.</summary>
public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string name)
        : base($"No asset is named '{name}'.") => AssetName = name;

    public string AssetName { get; }
}
