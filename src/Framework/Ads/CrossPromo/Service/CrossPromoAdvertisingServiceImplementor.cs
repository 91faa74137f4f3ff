/*
 * Adapts the process-wide CrossPromoService to the ad manager's interface. The constructor just
 * keeps what the service needs; Initialize hands it over, and both ShowAd overloads forward to the
 * same instance, so Initialize belongs before the first show.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>Cross-promotion as one more ad back end of the ad manager: it serves interstitials of the maker's other games.</summary>
public sealed class CrossPromoAdvertisingServiceImplementor : IAdvertisingService
{
    private readonly IAdvertisingNecessaryInfo gameData;
    private readonly ICrossPromoAbTestData abTestData;
    private readonly ICrossPromoTracker tracker;
    /// <summary>
    /// A function, so the settings are fetched in Initialize and not when this object is built.
    /// </summary>
    private readonly Func<ICrossPromoSettings> settings;

    /// <param name="settings">The module's settings; by default the shipped asset.</param>
    public CrossPromoAdvertisingServiceImplementor(IAdvertisingNecessaryInfo gameData, ICrossPromoAbTestData abTestData, ICrossPromoTracker tracker, Func<ICrossPromoSettings>? settings = null)
    {
        this.gameData = gameData;
        this.abTestData = abTestData;
        this.tracker = tracker;
        this.settings = settings ?? (static () => Settings<CrossPromoSettings>.Instance);
        // Comes last because the module receives this object, whose fields are set by then.
        SupportedAdsModules = [new CrossPromoPluginModuleImplementor(this)];
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public string ServiceName => "crosspromo";

    public bool IsSupportedByCurrentPlatform => true;

    /// <summary>
    /// Matches Initialize, which raises OnServiceInitialized before it returns.
    /// </summary>
    public bool IsAsyncInitializationEnabled => false;

    public List<IEventAds> SupportedAdsModules { get; }

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    /// <summary>
    /// Subscribe to OnServiceInitialized before calling this, or the event is missed. If the
    /// service throws, no event is raised and the exception reaches the caller.
    /// </summary>
    public void Initialize()
    {
        CrossPromoService.Instance.Initialize(settings(), gameData, abTestData, tracker);
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }

    public void ShowAd(AdType adType, string placement, Action<AdImpressionResult>? callback) =>
        CrossPromoService.Instance.ShowAd(adType, placement, callback);

    public void ShowAd(AdType adType, Action<AdImpressionResult>? callback) => CrossPromoService.Instance.ShowAd(adType, callback);
}
