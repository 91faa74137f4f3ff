namespace BrindleHollow.Framework.Device.Social;

/// <summary>The span of time of the social platform's leaderboards.</summary>
public enum TimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
