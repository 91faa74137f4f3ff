namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>Sample keys of prize lists.</summary>
public enum PrizeList
{
    Cats = 0,
    Dogs = 1,
    Skins = 2,
    Specials = 3,
}
