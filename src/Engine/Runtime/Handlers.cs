namespace BrindleHollow.Engine.Runtime;

/// <summary>
/// A list of handlers raised one by one, each guarded: a handler that throws is logged and the rest still run.
/// Raising allocates nothing, so it can back events that fire every frame.
/// </summary>
public sealed class Handlers<T>
{
    private T[] items = [];

    public int Count => items.Length;

    public void Add(T? handler)
    {
        if (handler != null)
            items = [.. items, handler];
    }

    public void Remove(T? handler)
    {
        if (handler == null)
            return;
        var at = Array.LastIndexOf(items, handler);
        if (at < 0)
            return;
        var copy = new T[items.Length - 1];
        Array.Copy(items, 0, copy, 0, at);
        Array.Copy(items, at + 1, copy, at, items.Length - at - 1);
        items = copy;
    }

    /// <summary>The handlers as they stand now; raising walks this snapshot, so changes during a raise wait for the next.</summary>
    public ReadOnlySpan<T> Snapshot => items;
}

/// <summary>Raising of guarded handler lists.</summary>
public static class HandlersExtensions
{
    public static void Raise(this Handlers<Action> handlers)
    {
        foreach (var handler in handlers.Snapshot)
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    public static void Raise<TArg>(this Handlers<Action<TArg>> handlers, TArg argument)
    {
        foreach (var handler in handlers.Snapshot)
        {
            try
            {
                handler(argument);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
