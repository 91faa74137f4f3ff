namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>The stored form of one content segment of the wheel.</summary>
public sealed class RouletteRewardData
{
    public string id = "";
    public bool isActive;
}
