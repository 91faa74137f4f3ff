namespace BrindleHollow.Kit.Flow;

/// <summary>Whether a state is passed through without being entered, and which way it is then left.</summary>
public enum StateSkipType
{
    None = 0,
    Exit = 1,
    Rollback = 2,
}
