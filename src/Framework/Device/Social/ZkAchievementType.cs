namespace BrindleHollow.Framework.Device.Social;

/// <summary>Whether an achievement is unlocked at once or step by step.</summary>
public enum ZkAchievementType
{
    Standart = 0,
    Incremental = 1,
}
