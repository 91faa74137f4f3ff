using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The events and facts that the ad sources read and raise; one for the process.</summary>
public class CrossPromoService
{
    private static CrossPromoService? instance;

    public static CrossPromoService Instance => instance ??= Services.GetService<CrossPromoService>() ?? new CrossPromoService();

    public event Action<AdType>? AdAvailable;

    public event Action<AdType>? AdStarted;

    public event Action<AdType, AdImpressionResult>? AdClosed;

    public IAdvertisingNecessaryInfo? GameData { get; protected set; }

    public ICrossPromoTracker? Tracker { get; protected set; }

    public void RaiseAdAvailableEvent(AdType adType) => AdAvailable.PostToMainThread(adType);

    public void RaiseAdStartedEvent(AdType adType) => AdStarted.PostToMainThread(adType);

    public void RaiseAdClosedEvent(AdType adType, AdImpressionResult result) => AdClosed.PostToMainThread(adType, result);
}
