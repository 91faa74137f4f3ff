/*
 * Answers ad requests without any real ad. A rewarded video raises the showing flag, waits on a
 * tween and then reports success; a request for another module is refused at once. Results reach
 * the caller only through the callback it passes, since the events keep no subscribers, and
 * initialization, the inactivity timer and the locks do nothing.
 */
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Screens.Results;

namespace BrindleHollow.Demos.Results;

/// <summary>
/// An ad manager for the result screens on their own: each rewarded placement offers a video that "plays" for a
/// moment and is watched to the end; coins triple and hammers double. Interstitials are never shown.
/// </summary>
internal sealed class ResultsAds : IAdvertisingManager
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
            // The refusal comes synchronously, before this method returns, while a video's success
            // comes later from the tween.
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        IsFullScreenAdShowing = true;
        Tween.DelayedCall(VideoSeconds, () =>
        {
            // Lowered before the callback runs, so a callback that checks the flag or starts
            // another video finds no ad showing.
            IsFullScreenAdShowing = false;
            callback?.Invoke(AdActionResultType.Success);
        });
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) => callback?.Invoke(AdActionResultType.Success);

    /// <summary>
    /// Agrees with TryShowAdByModule, which plays only this module; the placement name plays no
    /// part.
    /// </summary>
    public bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName) => adModule == AdModule.RewardedVideo;

    /// <summary>
    /// Only the common win result's placement is given 3; a name not known here falls to 2 as well.
    /// </summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new()
    {
        showAdsState = RewardedVideoShowingAdsState.Rewarded,
        reward = placement == CommonWinResultScreenSettings.Placement ? 3 : 2,
    };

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

    /// <summary>
    /// Gives null for each type asked for, so a caller has to cope without the service.
    /// </summary>
    public T? GetService<T>() where T : class, IAdvertisingService => null;
}
