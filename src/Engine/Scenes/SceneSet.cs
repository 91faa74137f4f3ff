using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>Unload every other scene (but the kept one) first.</summary>
    Single,

    /// <summary>Load beside the others.</summary>
    Additive,
}

/// <summary>The loaded scenes of a loop, and the scene whose objects survive every load.</summary>
public sealed class SceneSet
{
    private readonly GameLoop loop;
    private readonly List<Scene> loaded = [];
    private int nextHandle = 1;

    internal SceneSet(GameLoop loop)
    {
        this.loop = loop;
        Persistent = new Scene(loop, "KeptAcrossLoads", 0);
        Active = NewScene("Main");
    }

    /// <summary>Where objects kept across loads live; never unloaded.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene new objects go to unless told otherwise.</summary>
    public Scene Active { get; set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Raised on the main thread after a scene has been built and its objects have run their created hooks.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene NewScene(string name)
    {
        var scene = new Scene(loop, name, nextHandle++);
        loaded.Add(scene);
        return scene;
    }

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Builds a catalogued scene on a later frame. The operation's result is the scene.</summary>
    public LoadOperation<Scene> Load(string name, SceneLoadMode mode = SceneLoadMode.Additive, bool activate = true)
    {
        var operation = new LoadOperation<Scene>(name);
        var build = SceneCatalog.Find(name);
        loop.Post(() =>
        {
            if (build == null)
            {
                operation.Fail($"No scene is named '{name}'.");
                return;
            }
            if (mode == SceneLoadMode.Single)
            {
                foreach (var old in loaded.ToArray())
                    UnloadNow(old);
            }
            var scene = NewScene(name);
            try
            {
                build(scene);
            }
            catch (Exception e)
            {
                Log.Exception($"Building scene '{name}'", e);
                UnloadNow(scene);
                operation.Fail(e.Message);
                return;
            }
            if (activate || mode == SceneLoadMode.Single)
                Active = scene;
            SceneLoaded?.Invoke(scene);
            operation.Succeed(scene);
        });
        return operation;
    }

    /// <summary>Destroys every object of <paramref name="scene"/> on a later frame.</summary>
    public LoadOperation<Scene> Unload(Scene scene)
    {
        var operation = new LoadOperation<Scene>(scene.Name);
        loop.Post(() =>
        {
            if (!scene.IsLoaded)
            {
                operation.Fail($"Scene '{scene.Name}' is not loaded.");
                return;
            }
            UnloadNow(scene);
            operation.Succeed(scene);
        });
        return operation;
    }

    internal void UnloadNow(Scene scene)
    {
        if (scene == Persistent || !scene.IsLoaded)
            return;
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (Active == scene)
            Active = loaded.Count > 0 ? loaded[^1] : NewScene("Main");
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Every live root, the kept scene's first, then each loaded scene's in load order.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var root in Persistent.Roots)
            yield return root;
        foreach (var scene in loaded)
        {
            foreach (var root in scene.Roots)
                yield return root;
        }
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        if (Persistent.FindFirst<T>(includeInactive) is { } kept)
            return kept;
        foreach (var scene in loaded)
        {
            if (scene.FindFirst<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }
}
