using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>An owner of references it wants loaded ahead, through <see cref="IAssetsLoader.LoadAssetsAsync{T}"/>.</summary>
public interface IPreloadable
{
    IReadOnlyList<AssetReference> PreloadableReferences { get; }
}
