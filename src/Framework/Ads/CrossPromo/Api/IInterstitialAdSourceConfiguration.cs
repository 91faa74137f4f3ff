/*
 * Offers one answer's interstitial promotions both as a plain list and as an impression queue made
 * on request.
 */
using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The interstitial promotions of one answer.</summary>
public interface IInterstitialAdSourceConfiguration
{
    IReadOnlyList<IInterstitialAdData> AdData { get; }

    IAdImpressionQueue<IInterstitialAdData> CreateAdImpressionQueue();
}
