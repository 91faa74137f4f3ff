using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Kit.Rewards.Prizes;

/// <summary>The prize pool over text keys and plain id entries, whose lists an A/B test can replace.</summary>
#pragma warning disable CS0618 // The obsolete pool is this type's base by design.
public sealed class PrizePoolManager : PrizePool<string, SimplePrizeInfo>
#pragma warning restore CS0618
{
    /// <summary>The pool's settings, read on first use.</summary>
    public static PrizePoolManager Instance => Settings<PrizePoolManager>.Instance;

    /// <summary>Replaces the lists for the rest of the run: each key's ids, in order, become its entries.</summary>
    public override void SetPoolFromAbTest(Dictionary<string, List<string>> abData) =>
        SetOverride(abData.ToDictionary(pair => pair.Key, pair => pair.Value.ConvertAll(id => new SimplePrizeInfo { id = id })));
}
