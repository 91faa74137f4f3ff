namespace BrindleHollow.Framework.Device.Social;

/// <summary>How far the player has come with an achievement.</summary>
public enum ZkAchievementState
{
    Unlocked = 0,
    Revealed = 1,
    Hidden = 2,
}
