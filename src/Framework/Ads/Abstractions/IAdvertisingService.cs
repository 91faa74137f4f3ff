using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>An ad back end: a sub-service that the ad manager starts and that offers one implementor per kind of ad it serves.</summary>
public interface IAdvertisingService : IInitializable
{
    bool IsSupportedByCurrentPlatform { get; }

    string ServiceName { get; }

    List<IEventAds> SupportedAdsModules { get; }
}
