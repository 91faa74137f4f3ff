namespace BrindleHollow.Kit.Builder;

/// <summary>How a variant of a building is taken: with builder currency or after a rewarded video.</summary>
public enum ItemUnlockType
{
    None = 0,
    Hammers = 1,
    RewardedVideo = 2,
}
