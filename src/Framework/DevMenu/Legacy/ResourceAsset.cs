using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>An asset named by its resource path, loaded on first use and kept once found.</summary>
public sealed class ResourceAsset<T>(string path) where T : class
{
    public readonly string path = path;
    public T? asset;

    /// <summary>The asset; a missing one throws <see cref="AssetNotFoundException"/>.</summary>
    public T Value => asset ??= Resources.Load<T>(path);
}
