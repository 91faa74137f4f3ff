namespace BrindleHollow.Framework.Foundation.DataState;

/// <summary>
/// Named values in memory under dotted paths ("app.runs" is the value runs in the node app), with listeners told
/// the old and the new value whenever a path is set. Paths are taken as they are: an empty part is a name too.
/// </summary>
public sealed class DataState
{
    public const string DefaultGroup = "default";

    private readonly List<StateListener> listeners = [];
    private readonly StateLeaf leaf = new(null);
    private string currentGroup = DefaultGroup;

    public bool TryGet<T>(string path, out T value) => leaf.TryGet(path, out value);

    public T Get<T>(string path) => leaf.Get<T>(path);

    /// <summary>Stores the value, then tells every listener of exactly this path, in the order they were added, even when nothing changed.</summary>
    public void Set<T>(string path, T value)
    {
        var old = leaf.Get<T>(path);
        leaf.Set(path, value);
        StateListener[]? told = null;
        var count = 0;
        foreach (var listener in listeners)
        {
            if (listener.ListenValue != path)
                continue;
            told ??= new StateListener[listeners.Count];
            told[count++] = listener;
        }
        for (var i = 0; i < count; i++)
            told![i].UpdateCallback(old, value);
    }

    /// <summary>Removes the value and the node of the same name with all below it; listeners are not told.</summary>
    public void Remove(string path) => leaf.Remove(path);

    /// <summary>Adds a listener in the current group; the same path and callback may be added more than once.</summary>
    public void AddListener(string path, Action<object?, object?> callback) => listeners.Add(new StateListener(callback, currentGroup, path));

    /// <summary>Removes the first listener of <paramref name="path"/>.</summary>
    public void RemoveListener(string path)
    {
        var at = listeners.FindIndex(l => l.ListenValue == path);
        if (at >= 0)
            listeners.RemoveAt(at);
    }

    /// <summary>Puts the listeners added from now on into <paramref name="groupName"/>.</summary>
    public void Listen(string groupName) => currentGroup = groupName;

    /// <summary>Removes every listener of <paramref name="groupName"/>.</summary>
    public void Stop(string groupName) => listeners.RemoveAll(l => l.GroupName == groupName);

    /// <summary>A listener of one path.</summary>
    public sealed class StateListener(Action<object?, object?> updateCallback, string groupName, string listenValue)
    {
        public Action<object?, object?> UpdateCallback { get; } = updateCallback;

        public string GroupName { get; } = groupName;

        public string ListenValue { get; } = listenValue;
    }

    /// <summary>A node: values by name, child nodes by name, and the node above.</summary>
    public sealed class StateLeaf(StateLeaf? parent)
    {
        public readonly Dictionary<string, object?> values = new(StringComparer.Ordinal);
        public readonly Dictionary<string, StateLeaf> leaves = new(StringComparer.Ordinal);
        public readonly StateLeaf? parent = parent;

        /// <summary>
        /// The value at <paramref name="path"/>; false with the default when there is none. A value type must be
        /// stored as exactly that type and a reference type as it or a subclass, else the read fails with an invalid cast.
        /// </summary>
        public bool TryGet<T>(string path, out T value)
        {
            var parts = path.Split('.');
            var node = Walk(parts);
            if (node == null || !node.values.TryGetValue(parts[^1], out var stored))
            {
                value = default!;
                return false;
            }
            value = Convert<T>(stored);
            return true;
        }

        public T Get<T>(string path) => TryGet<T>(path, out var value) ? value : default!;

        /// <summary>Stores the value, making the nodes on the way; an existing node is never replaced.</summary>
        public void Set<T>(string path, T value)
        {
            var parts = path.Split('.');
            var node = this;
            for (var i = 0; i < parts.Length - 1; i++)
            {
                if (!node.leaves.TryGetValue(parts[i], out var child))
                {
                    child = new StateLeaf(node);
                    node.leaves.Add(parts[i], child);
                }
                node = child;
            }
            node.values[parts[^1]] = value;
        }

        /// <summary>Removes the value and the child node of the same name; nothing when there is no such value.</summary>
        public void Remove(string path)
        {
            var parts = path.Split('.');
            var node = Walk(parts);
            if (node == null || !node.values.Remove(parts[^1]))
                return;
            node.leaves.Remove(parts[^1]);
        }

        private StateLeaf? Walk(string[] parts)
        {
            var node = this;
            for (var i = 0; i < parts.Length - 1; i++)
            {
                if (!node.leaves.TryGetValue(parts[i], out var child))
                    return null;
                node = child;
            }
            return node;
        }

        private static T Convert<T>(object? stored)
        {
            var type = typeof(T);
            if (stored == null)
            {
                if (type.IsValueType && Nullable.GetUnderlyingType(type) == null)
                    throw new InvalidCastException($"An absent value cannot be read as {type.Name}.");
                return default!;
            }
            var wanted = Nullable.GetUnderlyingType(type) ?? type;
            if (wanted.IsValueType ? stored.GetType() != wanted : stored is not T)
                throw new InvalidCastException($"A {stored.GetType().Name} cannot be read as {type.Name}.");
            return (T)stored;
        }
    }
}
