namespace BrindleHollow.Engine.Assets;

/// <summary>Raised by <see cref="AssetsLoader"/> when an asset or scene load through a reference did not succeed.</summary>
public sealed class AssetLoadingFailedException : Exception
{
    public AssetLoadingFailedException(string assetId)
        : base("An error occured while loading asset with id \"" + assetId + "\".") => AssetId = assetId;

    public string AssetId { get; }
}
