namespace BrindleHollow.Framework.Foundation.Singletons;

/// <summary>Lists of one-shot callbacks by text key: a call runs a key's list once, in order, and forgets it.</summary>
public sealed class CallbackCache<T>
{
    private readonly Dictionary<string, List<Action<T>>> callbacks = new(StringComparer.Ordinal);

    /// <summary>Adds <paramref name="callback"/> under <paramref name="key"/> unless an equal one is there already.</summary>
    public void AddCallback(string key, Action<T> callback)
    {
        if (!callbacks.TryGetValue(key, out var list))
            callbacks[key] = list = [];
        if (!list.Contains(callback))
            list.Add(callback);
    }

    /// <summary>
    /// Runs the callbacks of <paramref name="key"/> with <paramref name="arg"/> and removes the key; false when it
    /// has none. A callback that throws passes the failure on, and the key keeps its list.
    /// </summary>
    public bool Call(string key, T arg)
    {
        if (!callbacks.TryGetValue(key, out var list))
            return false;
        foreach (var callback in list.ToArray())
            callback(arg);
        callbacks.Remove(key);
        return true;
    }

    public bool DoesCallersExist(string key) => callbacks.ContainsKey(key);

    public void RemoveAll(string key) => callbacks.Remove(key);
}
