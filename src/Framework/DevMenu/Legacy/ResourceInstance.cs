using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>One living object made from the template at a resource path, made again after the old one is gone.</summary>
public sealed class ResourceInstance<T>(string path) where T : Component
{
    public readonly string path = path;
    public readonly ResourceAsset<SceneObject> asset = new(path);
    public SceneObject? instance;

    /// <summary>The component of the living object, made first when there is none.</summary>
    public T Instance =>
        Instantiate().Get<T>() ?? throw new AssetTypeException(path, typeof(T), typeof(SceneObject));

    /// <summary>The living object, or a new one from the template in the active scene.</summary>
    public SceneObject Instantiate()
    {
        if (IsLiving(instance))
            return instance!;
        var copy = asset.Value.Clone();
        copy.SetActive(true);
        return instance = copy;
    }

    // An object of a loop that has ended, or of a scene that was unloaded, is gone.
    private static bool IsLiving(SceneObject? obj)
    {
        if (obj is not { IsLive: true } || GameLoop.Current is not { } loop)
            return false;
        var scenes = loop.Scenes;
        return obj.Scene == scenes.Persistent || scenes.Loaded.Contains(obj.Scene!);
    }
}
