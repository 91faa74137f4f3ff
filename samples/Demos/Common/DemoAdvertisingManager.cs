using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Demos.Common;

/// <summary>
/// An ad manager for screens shown on their own: every rewarded placement offers a video, and a video "plays" for a
/// moment and is always watched to the end. Nothing else is ever shown.
/// </summary>
/// <param name="reward">The multiplier a placement's video gives; 1 for every placement by default.</param>
internal sealed class DemoAdvertisingManager(Func<string, int>? reward = null) : IAdvertisingManager
{
    private const float VideoSeconds = 0.6f;

    public event Action<AdModule, AdActionResultType>? OnAdRespond { add { } remove { } }

    public event Action<AdModule, AdActionResultType>? OnAdShow { add { } remove { } }

    public event Action<AdModule, AdActionResultType>? OnAdHide { add { } remove { } }

    public event Action<AdModule>? OnAdClick { add { } remove { } }

    public bool IsFullScreenAdShowing { get; private set; }

    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
    }

    public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (module != AdModule.RewardedVideo)
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        IsFullScreenAdShowing = true;
        Tween.DelayedCall(VideoSeconds, () =>
        {
            IsFullScreenAdShowing = false;
            callback?.Invoke(AdActionResultType.Success);
        });
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.Success);

    public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => adModule == AdModule.RewardedVideo;

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) =>
        new() { showAdsState = RewardedVideoShowingAdsState.Rewarded, reward = reward?.Invoke(placement) ?? 1 };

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
