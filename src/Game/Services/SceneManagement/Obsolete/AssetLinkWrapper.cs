using BrindleHollow.Framework.Device.Assets;

namespace BrindleHollow.Game.Services.SceneManagement.Obsolete;

/// <summary>An asset link with the pooling wish of the one who made it: whether to pool its copies, and how many to make ahead.</summary>
public sealed record AssetLinkWrapper
{
    public AssetLink assetLink;
    public bool shouldUsePool = true;
    public int preInstantiateCount = 1;

    public AssetLinkWrapper(AssetLink asset) => assetLink = asset;

    public AssetLinkWrapper(AssetLink asset, bool shouldUsePool, int preInstantiateCount)
    {
        assetLink = asset;
        this.shouldUsePool = shouldUsePool;
        this.preInstantiateCount = preInstantiateCount;
    }
}
