/*
 * Lets a test play the part of the ad system: Show and Hide raise OnAdShow and OnAdHide
 * synchronously, so listeners have run by the time they return. Requests made through the
 * interface are refused at once, and lock, timer and setup calls change nothing. Apart from the
 * subscribed handlers it keeps no state.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>An ad manager whose ads a test shows and closes by hand; it serves no requests.</summary>
internal sealed class AdsOnScreen : IAdvertisingManager
{
    /// <summary>
    /// The empty accessors accept a subscription and drop it, so a handler added here is not
    /// called.
    /// </summary>
    public event Action<AdModule, AdActionResultType>? OnAdRespond { add { } remove { } }

    public event Action<AdModule, AdActionResultType>? OnAdShow;

    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick { add { } remove { } }

    /// <summary>
    /// Stays false even between Show and Hide; code under test learns of an ad from the two events
    /// alone.
    /// </summary>
    public bool IsFullScreenAdShowing => false;

    public void Show(AdModule module, AdActionResultType result = AdActionResultType.Success) => OnAdShow?.Invoke(module, result);

    public void Hide(AdModule module, AdActionResultType result = AdActionResultType.Success) => OnAdHide?.Invoke(module, result);

    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
    }

    /// <summary>
    /// The refusal reaches the callback before this method returns, and no show event is raised.
    /// </summary>
    public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.NotAvailable);

    public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => false;

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new();

    public void UpdateInactivityTimer(float deltaTime)
    {
    }

    public void ResetInactivityTimer()
    {
    }

    public void LockAd(AdModule adModule, string reason)
    {
    }

    public void UnlockAd(AdModule adModule, string reason)
    {
    }

    public T? GetService<T>() where T : class, IAdvertisingService => null;
}
