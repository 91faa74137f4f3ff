using System.Collections.Concurrent;
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Analytics;
using BrindleHollow.Framework.Ads.Modules;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.Controllers;

/// <summary>
/// Drives one kind of ad over every back end that serves it: lists the back ends that started, asks them in order
/// whether they have an ad, shows through the first that has, and turns their notices into its own events, analytics
/// and the answer to the caller. Show notices are handled on the main thread, and always ahead of a later close.
/// </summary>
public abstract class AdvertisingController<T> where T : EventAdsImplementor
{
    /// <summary>The back end whose notices carry no load, show or click analytics: it sends its own.</summary>
    public const string CrossPromoServiceName = "crosspromo";

    protected const string EmptyPlacement = "EMPTY_PLACEMENT";

    protected AdAnalyticsTracker? analyticsTracker;

    /// <summary>The caller's callback of the current show.</summary>
    protected Action<AdActionResultType>? advertisingHideCallback;

    private readonly ConcurrentQueue<ShowNotice> pendingShows = new();
    private readonly Lock listGate = new();
    private IScheduler? scheduler;

    // Replaced whole when a back end joins, so that a back end that starts on a pool thread never tears a reader's walk.
    private AdvertisingServiceInfo<T>[] advertisingServiceInfos = [];

    /// <summary>(module, delay, result, error description, ad identifier).</summary>
    public event Action<AdModule, int, AdActionResultType, string, string>? OnAdRespond;

    /// <summary>(module, result, delay, error description, ad identifier, placement).</summary>
    public event Action<AdModule, AdActionResultType, int, string, string, string>? OnAdShow;

    /// <summary>(module, result, error description, ad identifier).</summary>
    public event Action<AdModule, AdActionResultType, string, string>? OnAdHide;

    /// <summary>(module, ad identifier, placement).</summary>
    public event Action<AdModule, string, string>? OnAdClick;

    /// <summary>The placement of the current or last show.</summary>
    public string AdvertisingPlacement { get; protected set; } = EmptyPlacement;

    public bool IsShowing { get; protected set; }

    /// <summary>The started back ends of this kind, in the order in which they finished starting.</summary>
    public IReadOnlyList<AdvertisingServiceInfo<T>> AdvertisingServiceInfos => Volatile.Read(ref advertisingServiceInfos);

    /// <summary>
    /// Subscribes to every back end that offers a module of this kind; each joins the list once it reports a
    /// successful start. Call on the main thread.
    /// </summary>
    public void Initialize(IAdvertisingService[] advertisingServices, AdAnalyticsTracker adAnalyticsTracker)
    {
        analyticsTracker = adAnalyticsTracker;
        scheduler = Scheduler.Instance;
        foreach (var service in advertisingServices)
        {
            var module = FirstModule(service);
            if (module == null)
                continue;
            service.OnServiceInitialized += OnServiceInitialized;
            SubscribeOnServiceEvents(module);
        }
    }

    protected virtual void SubscribeOnServiceEvents(T module)
    {
        module.OnAdClick += AdvertisingService_OnAdClick;
        module.OnAdShow += Module_OnAdShow;
        module.OnAdHide += AdvertisingService_OnAdHide;
        module.OnAdExpire += AdvertisingService_OnAdExpire;
        module.OnAdRequested += AdvertisingService_OnAdRequested;
        module.OnAdRespond += AdvertisingService_OnAdRespond;
        module.OnImpressionDataReceive += AdvertisingService_OnImpressionDataReceive;
    }

    /// <summary>Whether the module has an ad to show now.</summary>
    protected abstract bool IsModuleAvailable(T module);

    /// <summary>
    /// The first listed back end with an ad; every back end asked, up to and including that one, is reported to
    /// analytics with <paramref name="placementName"/>.
    /// </summary>
    protected bool IsAvailable(string placementName, out AdvertisingServiceInfo<T>? info)
    {
        foreach (var entry in Volatile.Read(ref advertisingServiceInfos))
        {
            var available = IsModuleAvailable(entry.controlledElement);
            analyticsTracker?.SendAdAvailabilityCheck(entry.advertisingService, entry.controlledElement.AdModule, available, placementName);
            if (!available)
                continue;
            info = entry;
            return true;
        }
        info = null;
        return false;
    }

    /// <summary>The first listed back end with an ad, asked without analytics.</summary>
    protected bool FirstAvailable(out AdvertisingServiceInfo<T>? info)
    {
        foreach (var entry in Volatile.Read(ref advertisingServiceInfos))
        {
            if (!IsModuleAvailable(entry.controlledElement))
                continue;
            info = entry;
            return true;
        }
        info = null;
        return false;
    }

    /// <summary>
    /// The common start of a full-screen show: refused at once while showing or with nothing listed; otherwise the
    /// placement and callback are kept for the show's notices.
    /// </summary>
    protected bool BeginShow(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (IsShowing || AdvertisingServiceInfos.Count == 0)
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return false;
        }
        AdvertisingPlacement = adShowingPlacement;
        advertisingHideCallback = callback;
        return true;
    }

    /// <summary>
    /// A full-screen show through the first back end with an ad: refused as <see cref="BeginShow"/> says, or with
    /// "not available" when none has one; <paramref name="show"/> gets that back end's module and the placement.
    /// </summary>
    protected void ShowThroughFirstAvailable(string adShowingPlacement, Action<AdActionResultType>? callback, Action<T, string> show)
    {
        if (!BeginShow(adShowingPlacement, callback))
            return;
        if (!IsAvailable(adShowingPlacement, out var info))
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        IsShowing = true;
        show(info!.controlledElement, adShowingPlacement);
    }

    /// <summary>Hiding a full-screen ad is not something a back end can do: the callback gets an error, then this fails.</summary>
    protected void RefuseHide(Action<AdActionResultType>? callback, string message)
    {
        IsShowing = false;
        callback?.Invoke(AdActionResultType.Error);
        throw new NotImplementedException(message);
    }

    /// <summary>Handles a back end's show notice, on the main thread.</summary>
    protected virtual void AdvertisingService_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        if (!IsCrossPromo(service))
            analyticsTracker?.SendAdShow(service, module, result, delay, errorDescription, adIdentifier, AdvertisingPlacement);
        // Any answer but Success means the ad is not on screen and will never close: a plugin may name the
        // failure (no fill, no internet) rather than call it an error, and the caller must hear of it either way.
        if (result != AdActionResultType.Success)
        {
            IsShowing = false;
            advertisingHideCallback?.Invoke(result);
        }
        if (CustomDebug.Enable)
        {
            CustomDebug.Log(Format("On {0} AdShow: AdType = {1}; ", service.ServiceName, module) + Format("AdId = {0}; Result = {1}; ", adIdentifier, result)
                + Format("Error: {0}; Delay = {1}", errorDescription, delay));
        }
        OnAdShow?.Invoke(module, result, delay, errorDescription, adIdentifier, AdvertisingPlacement);
    }

    protected static bool IsCrossPromo(IAdvertisingService service) => service.ServiceName == CrossPromoServiceName;

    protected static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private T? FirstModule(IAdvertisingService service)
    {
        foreach (var module in service.SupportedAdsModules)
        {
            if (module is T typed)
                return typed;
        }
        return null;
    }

    private void OnServiceInitialized(IInitializable initializable, InitializationStatus status)
    {
        if (status != InitializationStatus.Success || initializable is not IAdvertisingService service)
            return;
        service.OnServiceInitialized -= OnServiceInitialized;
        var module = FirstModule(service);
        if (module == null)
            return;
        lock (listGate)
            Volatile.Write(ref advertisingServiceInfos, [.. advertisingServiceInfos, new AdvertisingServiceInfo<T>(service, module, "")]);
    }

    // The mediation back end raises show notices on the plugin's thread, while the handling mutes sounds and answers
    // the caller, which belongs to the main thread.
    private void Module_OnAdShow(IAdvertisingService service, AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier)
    {
        if (MainThread.IsCurrent)
        {
            RunPendingShows();
            AdvertisingService_OnAdShow(service, module, result, delay, errorDescription, adIdentifier);
            return;
        }
        pendingShows.Enqueue(new ShowNotice(service, module, result, delay, errorDescription, adIdentifier));
        scheduler?.CallMethodWithDelay(this, RunPendingShows, 0, true);
    }

    private void RunPendingShows()
    {
        while (pendingShows.TryDequeue(out var notice))
            AdvertisingService_OnAdShow(notice.Service, notice.Module, notice.Result, notice.Delay, notice.ErrorDescription, notice.AdIdentifier);
    }

    private void AdvertisingService_OnAdHide(IAdvertisingService service, AdModule module, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        // A show notice still on its way to the main thread belongs before this close.
        if (MainThread.IsCurrent)
            RunPendingShows();
        IsShowing = false;
        if (CustomDebug.Enable)
        {
            CustomDebug.Log(Format("On {0} AdHide: AdType = {1}; ", service.ServiceName, module)
                + Format("AdId = {0}; Result = {1}; Error: {2};", adIdentifier, result, errorDescription));
        }
        OnAdHide?.Invoke(module, result, errorDescription, adIdentifier);
        advertisingHideCallback?.Invoke(result);
    }

    private void AdvertisingService_OnAdRespond(IAdvertisingService service, AdModule module, int delay, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        if (result == AdActionResultType.Success)
        {
            foreach (var entry in Volatile.Read(ref advertisingServiceInfos))
            {
                if (entry.advertisingService != service)
                    continue;
                entry.unitId = adIdentifier;
                break;
            }
        }
        if (!IsCrossPromo(service))
            analyticsTracker?.SendAdRespond(service, module, delay, result, errorDescription, adIdentifier);
        if (CustomDebug.Enable)
        {
            CustomDebug.Log(Format("On {0} AdRespond: AdType = {1}; ", service.ServiceName, module) + Format("AdId = {0}; Result = {1}; ", adIdentifier, result)
                + Format("Error: {0}; Delay = {1}", errorDescription, delay));
        }
        OnAdRespond?.Invoke(module, delay, result, errorDescription, adIdentifier);
    }

    private void AdvertisingService_OnAdClick(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        if (!IsCrossPromo(service))
            analyticsTracker?.SendAdClick(service, module, adIdentifier, AdvertisingPlacement);
        if (CustomDebug.Enable)
            CustomDebug.Log(Format("On {0} AdClick: AdType = {1}; ", service.ServiceName, module) + "AdId = " + adIdentifier + ";");
        OnAdClick?.Invoke(module, adIdentifier, AdvertisingPlacement);
    }

    private void AdvertisingService_OnAdExpire(IAdvertisingService service, AdModule module, int delay, string adIdentifier)
    {
        analyticsTracker?.SendAdExpire(service, module, delay, adIdentifier);
        if (CustomDebug.Enable)
            CustomDebug.Log("On " + service.ServiceName + " AdExpire: " + Format("AdType = {0}; AdId = {1}; Delay = {2}", module, adIdentifier, delay));
    }

    private void AdvertisingService_OnAdRequested(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        analyticsTracker?.SendAdRequested(service, module, adIdentifier);
        if (CustomDebug.Enable)
            CustomDebug.Log("On " + service.ServiceName + " AdRequested: " + Format("AdType = {0}; AdId = {1}", module, adIdentifier));
    }

    private void AdvertisingService_OnImpressionDataReceive(IAdvertisingService service, AdModule module, string impressionJsonData, string adIdentifier, float revenue)
    {
        analyticsTracker?.SendImpressionDataReceive(service, module, impressionJsonData, adIdentifier, revenue);
        if (CustomDebug.Enable)
            CustomDebug.Log("On " + service.ServiceName + " ImpressionDataReceive: " + Format("AdType = {0}; AdId = {1};", module, adIdentifier));
    }

    private readonly record struct ShowNotice(IAdvertisingService Service, AdModule Module, AdActionResultType Result, int Delay, string ErrorDescription, string AdIdentifier);
}
