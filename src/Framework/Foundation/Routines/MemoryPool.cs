namespace BrindleHollow.Framework.Foundation.Routines;

/// <summary>A stack of idle objects, newest return first, with optional actions on taking and on returning.</summary>
public sealed class MemoryPool<T>(Action<T>? onSpawn = null, Action<T>? onDespawn = null) where T : class, new()
{
    private readonly Stack<T> idle = new();

    public int IdleCount => idle.Count;

    public T Spawn()
    {
        var item = idle.Count > 0 ? idle.Pop() : new T();
        onSpawn?.Invoke(item);
        return item;
    }

    /// <summary>Takes an item and runs <paramref name="init"/> on it after the spawn action.</summary>
    public T Spawn(Action<T> init)
    {
        var item = Spawn();
        init(item);
        return item;
    }

    /// <summary>Returns <paramref name="item"/>; an item returned twice is not noticed.</summary>
    public void Despawn(T item)
    {
        onDespawn?.Invoke(item);
        idle.Push(item);
    }
}

/// <summary>A stack of idle objects whose spawn action is given a parameter.</summary>
public sealed class MemoryPool<T, TParam>(Action<T, TParam>? onSpawn = null, Action<T>? onDespawn = null) where T : class, new()
{
    private readonly Stack<T> idle = new();

    public int IdleCount => idle.Count;

    public T Spawn(TParam parameter)
    {
        var item = idle.Count > 0 ? idle.Pop() : new T();
        onSpawn?.Invoke(item, parameter);
        return item;
    }

    public void Despawn(T item)
    {
        onDespawn?.Invoke(item);
        idle.Push(item);
    }
}
