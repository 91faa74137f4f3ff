namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>The stored state of a prize pool: reservations, receipts, skips and list rotation per meta.</summary>
public sealed class PrizePoolSavedData
{
    public Dictionary<string, string> reserved = [];
    public List<string> received = [];
    public List<string> skipped = [];
    public Dictionary<string, int> loops = [];
}
