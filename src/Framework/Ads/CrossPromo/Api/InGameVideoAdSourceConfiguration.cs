using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The in-game video promotions of one answer, each queue ordered by priority.</summary>
public sealed class InGameVideoAdSourceConfiguration(IReadOnlyList<IInGameVideoAdData> adData) : IInGameVideoAdSourceConfiguration
{
    public IReadOnlyList<IInGameVideoAdData> AdData { get; } = adData;

    public IAdImpressionQueue<IInGameVideoAdData> CreateAdImpressionQueue() =>
        new AdImpressionWaterfall<IInGameVideoAdData>(PrioritizedAdDataComparer.Sort(AdData));
}
