namespace BrindleHollow.Kit.Rewards;

/// <summary>One entry of a rewards list: a content id, and whether it may be handed out at all.</summary>
public sealed class RewardInfo
{
    public string id = "";
    public bool isActive = true;

    public string Id => id;

    /// <summary>An inactive entry stays in its list but is never handed out.</summary>
    public bool IsActive => isActive;
}
