namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>
/// The one service through which the game, the screens and the flow ask for ads: by module and named placement,
/// each request answered once through its callback.
/// </summary>
public interface IAdvertisingManager
{
    /// <summary>An ad of a module has loaded or failed to load.</summary>
    event Action<AdModule, AdActionResultType> OnAdRespond;

    event Action<AdModule, AdActionResultType> OnAdShow;

    event Action<AdModule, AdActionResultType> OnAdHide;

    event Action<AdModule> OnAdClick;

    void Initialize(
        IAdvertisingService[] adServices,
        IAdvertisingNecessaryInfo advertisingInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter> adAvailabilityParameters,
        List<AdPlacementModel> advertisingPlacements);

    /// <summary>Asks for an ad; <paramref name="callback"/>, which may be none, gets the answer.</summary>
    void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback);

    void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback);

    bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName);

    RewardedVideoPlacementSettings GetPlacementSettings(string placement);

    void UpdateInactivityTimer(float deltaTime);

    void ResetInactivityTimer();

    void LockAd(AdModule adModule, string reason);

    void UnlockAd(AdModule adModule, string reason);

    /// <summary>The started back end of type <typeparamref name="T"/>, or none.</summary>
    T? GetService<T>() where T : class, IAdvertisingService;

    bool IsFullScreenAdShowing { get; }
}
