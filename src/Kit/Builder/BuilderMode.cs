namespace BrindleHollow.Kit.Builder;

/// <summary>The kind of builder visit under way.</summary>
public enum BuilderMode
{
    None = 0,
    NewUnlock = 1,
    FreeLook = 2,
}
