namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The moments of a building's show that play an effect at its anchors: on offer, a variant picked, a variant taken.</summary>
public enum ItemGroupVfxType
{
    None = 0,
    Spot = 1,
    Switch = 2,
    Get = 3,
}
