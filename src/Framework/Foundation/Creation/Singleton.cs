namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>Base of a plain class with one process-wide instance, made with its own constructor on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance { get; } = new();
}
