using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The interstitial promotions of one answer, each queue ordered by priority.</summary>
public sealed class InterstitialAdSourceConfiguration(IReadOnlyList<IInterstitialAdData> adData) : IInterstitialAdSourceConfiguration
{
    public IReadOnlyList<IInterstitialAdData> AdData { get; } = adData;

    public IAdImpressionQueue<IInterstitialAdData> CreateAdImpressionQueue() =>
        new AdImpressionWaterfall<IInterstitialAdData>(PrioritizedAdDataComparer.Sort(AdData));
}
