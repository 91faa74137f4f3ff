/*
 * Plays the ad manager for tests and shows no ads. TryShowAdByModule only stores the request and
 * its callback, and the code that asked hears nothing until the test calls Answer. Plans and
 * Available are filled by the test and decide what a placement offers and whether an ad is ready.
 * Initializing, hiding and locking do nothing.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Tests.Support;

/// <summary>An ad manager that answers as a test tells it: availability by placement, plans by placement, and requests kept to answer later.</summary>
public sealed class FakeAdvertisingManager : IAdvertisingManager
{
    public Dictionary<string, RewardedVideoShowingAdsState> Plans { get; } = [];

    /// <summary>
    /// One amount for all placements, copied into the settings each time they are asked for.
    /// </summary>
    public float Reward { get; set; } = 50;

    public HashSet<string> Available { get; } = [];

    public List<(AdModule Module, string Placement, Action<AdActionResultType>? Callback)> Requests { get; } = [];

    public int Resets { get; private set; }

    public float Inactivity { get; private set; }

    /// <summary>
    /// Handlers can be added and removed but are not kept, so these events never fire.
    /// </summary>
    public event Action<AdModule, AdActionResultType>? OnAdRespond { add { } remove { } }

    public event Action<AdModule, AdActionResultType>? OnAdShow { add { } remove { } }

    public event Action<AdModule, AdActionResultType>? OnAdHide { add { } remove { } }

    public event Action<AdModule>? OnAdClick { add { } remove { } }

    public bool IsFullScreenAdShowing => false;

    /// <summary>Answers the oldest request not yet answered.</summary>
    public void Answer(AdActionResultType result)
    {
        var request = Requests[0];
        // Removed before the callback runs, so a callback that asks for another ad queues it
        // behind those already waiting and the same request is not answered twice. With no request
        // waiting, the index above throws.
        Requests.RemoveAt(0);
        request.Callback?.Invoke(result);
    }

    /// <summary>
    /// Accepts a request whatever Available says; checking first is left to the caller.
    /// </summary>
    public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback) =>
        Requests.Add((module, adShowingPlacement, callback));

    /// <summary>
    /// Only the placement counts; the module is ignored.
    /// </summary>
    public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => Available.Contains(placementName);

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) =>
        Plans.TryGetValue(placement, out var state)
            ? new RewardedVideoPlacementSettings { showAdsState = state, reward = Reward }
            : throw new ArgumentException("Placement " + placement + " is not valid");

    public void ResetInactivityTimer()
    {
        Resets++;
        Inactivity = 0;
    }

    public void UpdateInactivityTimer(float deltaTime) => Inactivity += deltaTime;

    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback)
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
