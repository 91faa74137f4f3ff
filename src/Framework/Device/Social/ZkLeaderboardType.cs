namespace BrindleHollow.Framework.Device.Social;

/// <summary>Which rows of a leaderboard to load: the player's own, those around the player, or the top.</summary>
public enum ZkLeaderboardType
{
    CurrentPlayer = 0,
    Centered = 1,
    Top = 2,
}
