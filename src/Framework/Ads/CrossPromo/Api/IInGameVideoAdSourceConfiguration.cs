using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The in-game video promotions of one answer.</summary>
public interface IInGameVideoAdSourceConfiguration
{
    IReadOnlyList<IInGameVideoAdData> AdData { get; }

    IAdImpressionQueue<IInGameVideoAdData> CreateAdImpressionQueue();
}
