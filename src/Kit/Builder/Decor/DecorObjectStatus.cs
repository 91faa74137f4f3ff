namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>Where a decoration stands: its location closed, pieces left to open, or all of them open.</summary>
public enum DecorObjectStatus
{
    None = 0,
    Incomplete = 1,
    Complete = 2,
    Locked = 3,
}
