namespace BrindleHollow.Game.Level.Perfects;

/// <summary>The colour sets of the praise words.</summary>
public enum PerfectColorConfigType
{
    None = 0,
    PerfectColor_1 = 1,
    PerfectColor_2 = 2,
    PerfectColor_3 = 3,
    PerfectColor_MainScreen = 4,
}
