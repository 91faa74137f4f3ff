namespace BrindleHollow.Kit.Flow;

/// <summary>Settings of a reward screen: whether it takes the prize reserved for it and whether it reserves one.</summary>
public interface IRewardedScreenSettings : IScreenSettings
{
    bool ShouldSkipReservedReward { get; }

    bool ShouldReserveReward { get; }
}
