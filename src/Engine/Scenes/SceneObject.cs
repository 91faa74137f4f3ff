using System.Numerics;

namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a layer, an active flag, a pose relative to its parent, ordered children and
/// components. An object made with <c>new</c> is a template until it is added to a scene or put under a live
/// object; only then do its components' hooks run. +y is up and +z is forward.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private volatile bool alive = true;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, that cameras and ray queries filter by.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object is in; none for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The loop of this object's scene; none for a template.</summary>
    public GameLoop? Loop => Scene?.Loop;

    /// <summary>True while the object is in a loaded scene and not destroyed.</summary>
    public bool IsLive => Scene is { IsLoaded: true } && alive;

    /// <summary>False once the object has been destroyed; safe to read from any thread.</summary>
    public bool IsAlive => alive;

    /// <summary>True when a destroy has been asked for and not yet carried out.</summary>
    public bool IsDestroyQueued { get; internal set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The position among its parent's children (or its scene's roots).</summary>
    public int SiblingIndex
    {
        get => Parent != null ? Parent.children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (Parent != null)
            {
                Parent.children.Remove(this);
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
                Parent.Hierarchy?.Invoke();
            }
            else
            {
                Scene?.MoveRoot(this, value);
            }
        }
    }

    /// <summary>Raised when children are added, removed or reordered; layouts listen to it.</summary>
    public event Action? Hierarchy;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool Exists(SceneObject? obj) => obj is { alive: true };

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Puts this object under <paramref name="parent"/> (none: a root of its scene), keeping its world pose unless
    /// told otherwise. Under a live parent it becomes live; under an inactive one its subtree goes inactive.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent && parent != null)
            return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot be put under its own child '{parent!.Name}'.");
        }
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.Hierarchy?.Invoke();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        Parent = parent;
        var scene = parent != null ? parent.Scene : Scene;
        if (parent != null)
        {
            parent.children.Add(this);
            parent.Hierarchy?.Invoke();
        }
        else
        {
            scene?.AddRootInternal(this);
        }
        SetSceneRecursive(scene);

        if (keepWorldPose)
        {
            var parentRotation = parent?.Rotation ?? Quaternion.Identity;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localPosition = parent != null ? parent.InverseTransformPoint(worldPosition) : worldPosition;
            localRotation = Quaternion.Normalize(Quaternion.Inverse(parentRotation) * worldRotation);
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        MarkPoseDirty();
        RefreshActive();
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    /// <summary>Recomputes the effective active flag of this subtree and runs the hooks that the change calls for.</summary>
    internal void RefreshActive()
    {
        var active = activeSelf && (Parent?.ActiveInHierarchy ?? true) && alive;
        ActiveInHierarchy = active;
        if (active)
        {
            // Activation is idempotent: it only catches up components whose hooks have not run yet.
            if (IsLive)
                Loop!.Activate(this);
            if (!ActiveInHierarchy)
                return;
            for (var i = 0; i < children.Count; i++)
                children[i].RefreshActive();
        }
        else
        {
            for (var i = 0; i < children.Count; i++)
                children[i].RefreshActive();
            Loop?.Deactivate(this);
        }
    }

    /// <summary>Adds a component; on a live, active object its created and enabled hooks run inside this call.</summary>
    public T Add<T>() where T : Component, new() => (T)Add(new T());

    public Component Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return Add((Component)Activator.CreateInstance(type)!);
    }

    internal Component Add(Component component)
    {
        component.Owner = this;
        component.kind = ComponentKind.Of(component.GetType());
        components.Add(component);
        if (IsLive && ActiveInHierarchy)
            Loop!.Activate(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>The first component of the given class or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
                return match;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    /// <summary>The component of the given class, added when missing.</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Adds every component of the given class or interface on this object to <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
                results.Add(match);
        }
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        GetAll(list);
        return list;
    }

    /// <summary>The first match on this object or its parents, nearest first.</summary>
    public T? FindInParents<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (!includeInactive && !node.ActiveInHierarchy)
                continue;
            if (node.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first match on this object or below it, depth first in child order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Adds every match on this object and below it, depth first in child order.</summary>
    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetAll(results);
        foreach (var child in children)
            child.FindAllInChildren(results, includeInactive);
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAllInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The child reached by a path of names separated by '/', or none.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first object of this subtree with the given name, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>True when <paramref name="ancestor"/> is this object or one of its parents.</summary>
    public bool IsUnder(SceneObject ancestor)
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy() => Destroy(0);

    /// <summary>Destroys this object and its subtree after <paramref name="seconds"/> of scaled time.</summary>
    public void Destroy(float seconds)
    {
        if (!alive)
            return;
        if (Loop is { } loop)
            loop.QueueDestroy(this, seconds);
        else
            DestroyNow();
    }

    /// <summary>Destroys this object and its subtree at once; for templates and for the loop's own use.</summary>
    public void DestroyNow()
    {
        if (!alive)
            return;
        var loop = Loop;
        if (ActiveInHierarchy && IsLive)
        {
            activeSelf = false;
            RefreshActive();
        }
        DestroyTree(loop);
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.Hierarchy?.Invoke();
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
        SetSceneRecursive(null);
    }

    private void DestroyTree(GameLoop? loop)
    {
        foreach (var child in children.ToArray())
            child.DestroyTree(loop);
        alive = false;
        ActiveInHierarchy = false;
        foreach (var component in components.ToArray())
            loop?.DestroyComponent(component, detach: false);
        if (loop == null)
        {
            foreach (var component in components)
                component.destroyed = true;
        }
    }

    /// <summary>Moves this root object to the scene that is kept across loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent != null)
            throw new InvalidOperationException($"Only a root can be kept across loads, and '{Name}' has a parent.");
        var loop = Loop ?? throw new InvalidOperationException($"'{Name}' is not in a live scene.");
        loop.Scenes.Persistent.Adopt(this);
    }

    public override string ToString() => Name;

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;
}

/// <summary>Copying of scene objects.</summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// A deep copy of this object and its subtree under <paramref name="parent"/>, or as a root of
    /// <paramref name="scene"/> (the active scene when neither is given). Its hooks run inside this call.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null, Scene? scene = null)
    {
        var copy = ObjectCopier.Copy(this);
        if (parent != null)
            copy.SetParent(parent, keepWorldPose: false);
        else if ((scene ?? GameLoop.Current?.Scenes.Active) is { } target)
            target.Add(copy);
        return copy;
    }

    /// <summary>A copy that stays a template: in no scene, so none of its hooks run.</summary>
    public SceneObject CloneAsTemplate() => ObjectCopier.Copy(this);

    internal void AttachUnder(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }
}
