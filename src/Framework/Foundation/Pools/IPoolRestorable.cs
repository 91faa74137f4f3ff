namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>A component of a pooled copy that puts itself back in order when the copy returns to its pool.</summary>
public interface IPoolRestorable
{
    void Restore();
}
