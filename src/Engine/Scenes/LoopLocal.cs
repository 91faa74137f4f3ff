using System.Runtime.CompilerServices;

namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// One value for each game loop, made on first use: registries of live things (drawables, cameras, lights) that
/// must not carry what an earlier loop left behind into a later one. Reading it allocates nothing.
/// </summary>
public sealed class LoopLocal<T> where T : class, new()
{
    private readonly ConditionalWeakTable<GameLoop, T> values = [];
    private readonly T detached = new();
    private GameLoop? cachedLoop;
    private T? cachedValue;

    /// <summary>The value of the current loop; outside any loop, one shared value.</summary>
    public T Value
    {
        get
        {
            var loop = GameLoop.Current;
            if (loop == cachedLoop && cachedValue != null)
                return cachedValue;
            cachedLoop = loop;
            cachedValue = loop == null ? detached : values.GetValue(loop, static _ => new T());
            return cachedValue;
        }
    }
}
