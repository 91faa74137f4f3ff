namespace BrindleHollow.Framework.Device.Social;

/// <summary>The span of time a leaderboard covers, numbered as the plugin takes it.</summary>
public enum ZkLeaderboardTimeSpan
{
    Daily = 0,
    Weekly = 1,
    AllTime = 2,
}
