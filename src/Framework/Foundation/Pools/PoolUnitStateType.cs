namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>Where a pooled thing is: resting in its pool or given out.</summary>
public enum PoolUnitStateType
{
    None = 0,
    Idle = 1,
    Work = 2,
}
