namespace BrindleHollow.Kit.Flow;

/// <summary>Named transition priorities; a lower number is tried first.</summary>
public enum TransitionPriority
{
    High = 0,
    Medium = 1,
    Low = 2,
}
