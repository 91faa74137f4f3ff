namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>One segment of the wheel: how likely it is to be won, its prize, and whether it can still be won.</summary>
public sealed class RouletteRewardContainer(int weight)
{
    public int weight = weight;
    public Reward? reward;
    public bool isActive = true;
}
