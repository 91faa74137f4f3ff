namespace BrindleHollow.Native.Region;

/// <summary>The player's own answer to where they play, kept in "region.json" for the runs that follow.</summary>
public sealed class RegionAnswer
{
    public bool? InEea { get; set; }
}
