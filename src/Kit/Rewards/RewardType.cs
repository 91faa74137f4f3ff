namespace BrindleHollow.Kit.Rewards;

/// <summary>What a reward hands out: an amount of currency or one content item.</summary>
public enum RewardType
{
    Currency = 0,
    Content = 1,
}
