namespace BrindleHollow.Kit.Builder;

/// <summary>Reward names of the builder's rewarded videos.</summary>
public static class RewardedVideoRewards
{
    public const string Builder = "builder";

    /// <summary>The reward name of taking one variant of a building after a video.</summary>
    public static string GetWithBuilderItemVariant(string itemId, string variantId) => Builder + "_" + itemId + "_" + variantId;
}
