namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>A component of a pooled copy that can be told it is in use again; the pool itself never calls it.</summary>
public interface IPoolRespawnable
{
    void Respawn();
}
