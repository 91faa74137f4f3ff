using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>One kind of cross-promotion ad that keeps an ad prepared ahead of its show.</summary>
public interface IAdSource
{
    string Identifier { get; }

    AdType AdType { get; }

    bool IsShowing { get; }

    bool IsAdAvailable { get; }

    void Configure(IAdSourcesConfigurationContext context);

    void Refresh(IAdSourcesConfigurationContext context);

    Task RunLoadingCycleAsync(ContentProvider contentProvider, CancellationToken cancellationToken);

    void ShowAd(string placement, Action<AdImpressionResult>? callback);
}
