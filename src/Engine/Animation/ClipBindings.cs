using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>The objects that the track paths of clips name below one animated object, looked up once and kept.</summary>
internal sealed class ClipBindings(SceneObject root)
{
    private readonly Dictionary<string, SceneObject?> found = [];

    public SceneObject Root { get; } = root;

    public SceneObject? Resolve(string path)
    {
        if (path.Length == 0)
            return Root;
        // A kept object that was destroyed or moved away is looked up again; a missing one is retried too.
        if (found.TryGetValue(path, out var target) && target != null && target.IsAlive && target.IsUnder(Root))
            return target;
        target = Root.Find(path);
        found[path] = target;
        return target;
    }
}
