using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>The template flow's two roulette tunables, which an A/B test may overwrite by name.</summary>
public sealed class FlowKitAbTestData : IAbTestData
{
    /// <summary>Seconds between two free roulette refreshes.</summary>
    public int rouletteRefreshInterval = 43200;

    public List<int> rouletteCurrencyRewards = [50, 70, 90, 110];
}
