namespace BrindleHollow.Kit.Rewards;

/// <summary>The stored state of the rewards pool: reservations, choices, receipts, skips and list rotation per meta.</summary>
public sealed class RewardsPoolSavedData
{
    /// <summary>Meta to the content id of the prize held for it.</summary>
    public Dictionary<string, string> reserved = [];

    /// <summary>Gallery list name to the content id chosen on its tab.</summary>
    public Dictionary<string, string> selected = [];

    /// <summary>Content ids in the order they were received; an id may appear more than once.</summary>
    public List<string> received = [];

    /// <summary>Content ids turned down while reserved; an id may appear more than once.</summary>
    public List<string> skipped = [];

    /// <summary>Meta to the index, among the caller's list names, of the list that last gave it a prize.</summary>
    public Dictionary<string, int> loops = [];
}
