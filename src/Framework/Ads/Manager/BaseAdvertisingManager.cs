using System.Collections.Specialized;
using System.Globalization;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Analytics;
using BrindleHollow.Framework.Ads.Controllers;
using BrindleHollow.Framework.Ads.Placements;
using BrindleHollow.Framework.Device.Reachability;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.Manager;

/// <summary>
/// The module-neutral part of the ad manager: the rules and placements, one controller per kind of ad and one for
/// cross-promotion, the started back ends, the banner wish, locks, and the path of a request to the controller that
/// shows it.
/// </summary>
public abstract class BaseAdvertisingManager : ServicesInitializer
{
    protected const string NotImplementedFormat = "{0} is not implemented!";

    protected readonly AdAvailabilityParametersLib availabilityParametersLib = new();
    protected readonly AdPlacementsController adPlacementsController = new();
    protected readonly AdAnalyticsTracker analyticsTracker = new();
    protected readonly InterstitialController interstitialController = new();
    protected readonly RewardedVideoController rewardedVideoController = new();
    protected readonly BannerController bannerController = new();
    protected readonly CrossPromoController crossPromoController = new();

    /// <summary>The reasons for which each module is held back; a module with any counts as not available.</summary>
    protected readonly Dictionary<AdModule, List<string>> lockAdReasons = new()
    {
        [AdModule.Banner] = [],
        [AdModule.Interstitial] = [],
        [AdModule.RewardedVideo] = [],
    };

    /// <summary>Whether a banner is wanted; it shows whenever it is wanted and its placement allows it.</summary>
    protected bool isNeedShowBanner;

    private readonly Dictionary<Type, IAdvertisingService> availableAdvertisingServices = [];
    private readonly Lock servicesGate = new();

    protected BaseAdvertisingManager()
    {
        interstitialController.OnAdRespond += Controller_OnAdRespond;
        interstitialController.OnAdShow += Controller_OnAdShow;
        interstitialController.OnAdHide += Controller_OnAdHide;
        interstitialController.OnAdClick += Controller_OnAdClick;
        rewardedVideoController.OnAdRespond += Controller_OnAdRespond;
        rewardedVideoController.OnAdShow += Controller_OnAdShow;
        rewardedVideoController.OnAdHide += Controller_OnAdHide;
        rewardedVideoController.OnAdClick += Controller_OnAdClick;
        bannerController.OnAdRespond += Controller_OnAdRespond;
        bannerController.OnAdShow += Controller_OnAdShow;
        bannerController.OnAdHide += Controller_OnAdHide;
        bannerController.OnAdClick += Controller_OnAdClick;
        crossPromoController.OnAdRespond += Controller_OnAdRespond;
        crossPromoController.OnAdShow += Controller_OnAdShow;
        crossPromoController.OnAdHide += Controller_OnAdHide;
        crossPromoController.OnAdClick += Controller_OnAdClick;
    }

    /// <summary>(module, result) when a back end reports an ad loaded or failed to load.</summary>
    public event Action<AdModule, AdActionResultType>? OnAdRespond;

    /// <summary>(module, result) when a back end reports a show attempt.</summary>
    public event Action<AdModule, AdActionResultType>? OnAdShow;

    /// <summary>(module, result) when a back end reports an ad closed.</summary>
    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick;

    /// <summary>An interstitial, rewarded video or cross-promotion interstitial is on screen.</summary>
    public virtual bool IsFullScreenAdShowing => interstitialController.IsShowing || rewardedVideoController.IsShowing || crossPromoController.IsShowing;

    public bool IsBannerShowing => bannerController.IsShowing;

    /// <summary>Whether the cross-promotion placement lets an interstitial through now; asking renews its day window.</summary>
    protected bool IsCrossPromoAvailable =>
        adPlacementsController.GetPlacement(AdModule.Interstitial, AdPlacementType.DefaultCrossPromoPlacement)?.IsAvailable() ?? false;

    /// <summary>The started back end of type <typeparamref name="T"/>; none logs an error.</summary>
    public virtual T? GetService<T>() where T : class, IAdvertisingService
    {
        lock (servicesGate)
        {
            if (availableAdvertisingServices.TryGetValue(typeof(T), out var service))
                return (T)service;
        }
        CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Service with type {0} is empty", typeof(T)));
        return null;
    }

    /// <summary>Whether a request would be let through now: never while a full-screen ad shows, else by the placement's rules.</summary>
    public virtual bool IsAdModuleByPlacementAvailable(AdModule adModule, string placementName)
    {
        if (!IsKnownModule(adModule))
        {
            CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, NotImplementedFormat, adModule));
            return false;
        }
        if (IsFullScreenAdShowing)
            return false;
        return adPlacementsController.IsAdModuleByPlacementAvailable(adModule, placementName);
    }

    /// <summary>
    /// Asks for an ad. A due cross-promotion interstitial comes first and needs no network; a banner request sets the
    /// wish; any other request needs the network and the placement's rules.
    /// </summary>
    public virtual void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (module == AdModule.Interstitial && IsCrossPromoAvailable)
        {
            if (!IsAdModuleByPlacementAvailable(AdModule.Interstitial, adShowingPlacement))
            {
                callback?.Invoke(AdActionResultType.NotAvailable);
                return;
            }
            bannerController.HideBanner(null);
            crossPromoController.ShowInterstitial(adShowingPlacement, callback);
            return;
        }
        if (module == AdModule.Banner)
        {
            ShowAdByModule(module, adShowingPlacement, callback);
            return;
        }
        if (ReachabilityHandler.Instance.NetworkStatus == NetworkStatus.NotReachable)
        {
            callback?.Invoke(AdActionResultType.NoInternet);
            return;
        }
        if (IsAdModuleByPlacementAvailable(module, adShowingPlacement))
            ShowAdByModule(module, adShowingPlacement, callback);
        else
            callback?.Invoke(AdActionResultType.NotAvailable);
    }

    /// <summary>Hides the banner and drops the wish for one; full-screen ads cannot be hidden and fail.</summary>
    public virtual void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.Banner:
                isNeedShowBanner = false;
                bannerController.HideBanner(callback);
                break;
            case AdModule.RewardedVideo:
                rewardedVideoController.HideRewardedVideo(callback);
                break;
            case AdModule.Interstitial:
                interstitialController.HideInterstitial(callback);
                break;
            default:
                CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, NotImplementedFormat, module));
                break;
        }
    }

    /// <summary>Holds the module back for <paramref name="reason"/>; a reason given twice needs two unlocks.</summary>
    public virtual void LockAd(AdModule adModule, string reason)
    {
        lockAdReasons[adModule].Add(reason);
        if (adModule == AdModule.Banner)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
    }

    public virtual void UnlockAd(AdModule adModule, string reason)
    {
        lockAdReasons[adModule].Remove(reason);
        if (adModule == AdModule.Banner)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
    }

    protected bool IsInterstitialAvailable(string placementName) =>
        IsModuleFree(AdModule.Interstitial) && interstitialController.IsInterstitialAvailable(placementName, out _);

    protected bool IsRewardedVideoAvailable(string placementName) =>
        IsModuleFree(AdModule.RewardedVideo) && rewardedVideoController.IsRewardedVideoAvailable(placementName, out _);

    protected bool IsBannerAvailable(string placementName) =>
        IsModuleFree(AdModule.Banner) && bannerController.IsBannerAvailable(placementName, out _);

    protected virtual bool IsCrossPromoInterstitialAvailable(string placementName) =>
        IsModuleFree(AdModule.Interstitial) && crossPromoController.IsInterstitialAvailable(placementName, out _);

    /// <summary>The rules every game has: each module's network check and the cross-promotion check, asked last of all.</summary>
    protected virtual void FillPreDefinedAvailabilityParameters()
    {
        availabilityParametersLib.Add(new AdAvailabilityParameter(AdModule.Interstitial, AdAvailabilityParameterType.DefaultParameter, IsInterstitialAvailable, int.MaxValue));
        availabilityParametersLib.Add(new AdAvailabilityParameter(AdModule.Banner, AdAvailabilityParameterType.DefaultParameter, IsBannerAvailable, int.MaxValue));
        availabilityParametersLib.Add(new AdAvailabilityParameter(AdModule.RewardedVideo, AdAvailabilityParameterType.DefaultParameter, IsRewardedVideoAvailable, int.MaxValue));
        availabilityParametersLib.Add(new AdAvailabilityParameter(AdModule.Interstitial, AdAvailabilityParameterType.DefaultCrossPromoAvailability, IsCrossPromoInterstitialAvailable, int.MaxValue));
    }

    /// <summary>The "Default" placement of each module, with just its network check.</summary>
    protected virtual void FillPreDefinedPlacements()
    {
        AddPlacement(new AdPlacementModel(AdModule.Interstitial, AdPlacementType.DefaultPlacement, [AdAvailabilityParameterType.DefaultParameter], null!));
        AddPlacement(new AdPlacementModel(AdModule.RewardedVideo, AdPlacementType.DefaultPlacement, [AdAvailabilityParameterType.DefaultParameter], null!));
        AddPlacement(new AdPlacementModel(AdModule.Banner, AdPlacementType.DefaultPlacement, [AdAvailabilityParameterType.DefaultParameter], null!));
    }

    /// <summary>Builds <paramref name="model"/> over the rules and the placements so far and adds it, replacing one of the same name.</summary>
    protected void AddPlacement(AdPlacementModel model) =>
        adPlacementsController.AddPlacement(new AdPlacementBuilder(availabilityParametersLib, adPlacementsController).CreatePlacementSpec(model));

    protected void InitializeControllers(IAdvertisingService[] advertisingServices)
    {
        interstitialController.Initialize(advertisingServices, analyticsTracker);
        bannerController.Initialize(advertisingServices, analyticsTracker);
        rewardedVideoController.Initialize(advertisingServices, analyticsTracker);
        crossPromoController.Initialize(advertisingServices, analyticsTracker);
    }

    /// <summary>Shows the banner while it is wanted and allowed at <paramref name="placement"/>, and hides it otherwise.</summary>
    protected void UpdateBannerVisibility(string placement, Action<AdActionResultType>? callback)
    {
        if (isNeedShowBanner && IsAdModuleByPlacementAvailable(AdModule.Banner, placement))
        {
            bannerController.ShowBanner(placement, callback);
            return;
        }
        bannerController.HideBanner(null);
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    protected virtual void Controller_OnAdRespond(AdModule module, int delay, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        var bannerLoaded = module == AdModule.Banner && result == AdActionResultType.Success;
        if (bannerLoaded)
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        OnAdRespond?.Invoke(module, result);
        if (bannerLoaded)
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);
    }

    protected virtual void Controller_OnAdShow(AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier, string placement) =>
        OnAdShow?.Invoke(module, result);

    protected virtual void Controller_OnAdHide(AdModule module, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        if (IsFullScreenModule(module))
            UpdateBannerVisibility(bannerController.AdvertisingPlacement, null);
        OnAdHide?.Invoke(module, result);
    }

    protected virtual void Controller_OnAdClick(AdModule module, string adIdentifier, string placement) => OnAdClick?.Invoke(module);

    /// <summary>Keeps the map of started back ends by concrete type in step with the back ends that reported a start.</summary>
    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e)
    {
        lock (servicesGate)
        {
            foreach (var item in e.NewItems ?? Array.Empty<object>())
            {
                if (item is IAdvertisingService service)
                    availableAdvertisingServices[service.GetType()] = service;
            }
            foreach (var item in e.OldItems ?? Array.Empty<object>())
            {
                if (item is IAdvertisingService service)
                    availableAdvertisingServices.Remove(service.GetType());
            }
        }
    }

    protected static bool IsFullScreenModule(AdModule module) => module is AdModule.RewardedVideo or AdModule.Interstitial;

    private static bool IsKnownModule(AdModule module) => module is AdModule.RewardedVideo or AdModule.Interstitial or AdModule.Banner;

    private bool IsModuleFree(AdModule module) => !IsFullScreenAdShowing && lockAdReasons[module].Count == 0;

    private void ShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
                bannerController.HideBanner(null);
                rewardedVideoController.ShowVideo(adShowingPlacement, callback);
                break;
            case AdModule.Interstitial:
                bannerController.HideBanner(null);
                interstitialController.ShowInterstitial(adShowingPlacement, callback);
                break;
            case AdModule.Banner:
                isNeedShowBanner = true;
                bannerController.SetPlacement(adShowingPlacement);
                UpdateBannerVisibility(bannerController.AdvertisingPlacement, callback);
                break;
            default:
                CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, NotImplementedFormat, module));
                break;
        }
    }
}
