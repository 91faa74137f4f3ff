namespace BrindleHollow.Engine.Scenes;

/// <summary>A loaded set of root objects. Several scenes are loaded side by side; their roots keep their order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(GameLoop loop, string name, int handle)
    {
        Loop = loop;
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Tells apart two loads of the same scene.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The loop this scene belongs to.</summary>
    public GameLoop Loop { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Adds <paramref name="root"/> as the last root of this scene; its hooks run inside this call.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Scene == this && root.Parent == null)
            return root;
        root.SetParent(null, keepWorldPose: false);
        if (root.Scene != null && root.Scene != this)
            root.Scene.RemoveRoot(root);
        Adopt(root);
        return root;
    }

    /// <summary>Makes a new empty root object in this scene.</summary>
    public SceneObject Create(string name) => Add(new SceneObject(name));

    internal void Adopt(SceneObject root)
    {
        root.Scene?.RemoveRoot(root);
        AddRootInternal(root);
        root.SetSceneRecursive(this);
        root.RefreshActive();
    }

    internal void AddRootInternal(SceneObject root)
    {
        if (!roots.Contains(root))
            roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (!roots.Remove(root))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    /// <summary>The first root with the given name, or none.</summary>
    public SceneObject? FindRoot(string name) => roots.FirstOrDefault(r => r.Name == name);

    /// <summary>The first component of the class or interface in this scene, depth first through the roots.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            if (root.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
            root.FindAllInChildren(results, includeInactive);
    }

    public override string ToString() => Name;
}
