namespace BrindleHollow.Kit.Flow;

/// <summary>How a state is left when it closes: by its transitions, or back to the state before it.</summary>
public enum StateExitType
{
    Exit = 0,
    Rollback = 1,
}
