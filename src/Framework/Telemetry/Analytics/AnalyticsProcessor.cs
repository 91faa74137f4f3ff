/*
 * Fans analytics events out to the back ends that have started. Register passes the configured
 * back ends to the base start-up and publishes the processor only once a result arrives; until
 * then the analytics manager finds no processor and caches its events. As the base collection of
 * available services changes, a handler mirrors it into a map by type and an ordered list, both
 * guarded by one lock. The send methods first ask sampling about the name, then read the mirror.
 */
using System.Collections.Specialized;
using System.Globalization;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Sampling;

namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>
/// Starts the analytics back ends and hands each event to every one that started, in the order they became
/// available, dropping the names that sampling blocks.
/// </summary>
public sealed class AnalyticsProcessor : ServicesInitializer, IAnalyticsProcessor, IRegisterable
{
    /// <summary>
    /// Keyed by the concrete runtime type, so a lookup by an interface or base type finds nothing.
    /// </summary>
    private readonly Dictionary<Type, IAnalyticsService> availableAnalyticsServices = [];
    /// <summary>
    /// Holds the same instances as the map; both must change together under the lock.
    /// </summary>
    private readonly List<IAnalyticsService> sendOrder = [];
    private readonly Lock mapLock = new();
    private IEventsSamplingService? eventsSamplingService;

    public int Order => 1;

    public int ServiceId => 1;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        var settings = Services.AnalyticsManagerSettings;
        if (settings == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        void OnResult(InitializationStatus status)
        {
            // Detaching first keeps a later result from registering the processor a second time.
            OnInitialized -= OnResult;
            // Publishing happens even after a warning or failure, so the manager stops caching and
            // events go to whichever back ends did start.
            Services.CreateServiceSingleton<IAnalyticsProcessor, AnalyticsProcessor>(this);
            if (status is InitializationStatus.Warning or InitializationStatus.Failed)
                onErrorCallback(this, status);
            else
                onCompleteCallback();
        }
        // Subscribed before the start, so a result raised during the call is not missed.
        OnInitialized += OnResult;
        Initialize(settings.Services);
    }

    public void Initialize(IAnalyticsService[] analyticsServices) => base.Initialize(analyticsServices);

    public T? GetService<T>() where T : class, IAnalyticsService
    {
        lock (mapLock)
        {
            if (availableAnalyticsServices.TryGetValue(typeof(T), out var service))
                return (T)service;
        }
        CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Service with type {0} is empty", typeof(T)));
        return null;
    }

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (!IsSendingAvailable(eventName))
            return;
        IAnalyticsService[] targets;
        // Copying the list lets the back ends run outside the lock; one added meanwhile gets its
        // first event from the next send.
        lock (mapLock)
            targets = [.. sendOrder];
        foreach (var service in targets)
            service.SendEvent(eventName, parameters);
    }

    public void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters)
    {
        if (!IsSendingAvailable(eventName))
            return;
        IAnalyticsService? service;
        lock (mapLock)
            availableAnalyticsServices.TryGetValue(type, out service);
        if (service == null)
        {
            CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Can't send event to service with type {0}. ", type)
                + "Service is not available");
            return;
        }
        service.SendEvent(eventName, parameters);
    }

    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e)
    {
        base.AvailableServices_OnCollectionChanged(sender, e);
        lock (mapLock)
        {
            if (e.Action == NotifyCollectionChangedAction.Add && e.NewItems is { Count: > 0 } newItems && newItems[0] is IAnalyticsService added)
            {
                // A second back end of the same type replaces the first and moves to the end: A,
                // B, then a new A gives B, A.
                if (availableAnalyticsServices.Remove(added.GetType(), out var replaced))
                    sendOrder.Remove(replaced);
                availableAnalyticsServices[added.GetType()] = added;
                sendOrder.Add(added);
            }
            else if (e.Action == NotifyCollectionChangedAction.Remove && e.OldItems is { Count: > 0 } oldItems
                && oldItems[0] is IAnalyticsService removed
                && availableAnalyticsServices.Remove(removed.GetType(), out var gone))
            {
                // Removes the instance the map held, which keeps the list in step with the map.
                sendOrder.Remove(gone);
            }
        }
    }

    protected override void AfterInitializationCallback(InitializationStatus status)
    {
        base.AfterInitializationCallback(status);
        // The tracker sends through the manager, which caches its events if the processor is not
        // registered yet.
        CommonGameAnalyticsTracker.Initialize();
    }

    private bool IsSendingAvailable(string eventName)
    {
        // The service is looked up until found and then kept; while it is missing or its blocking
        // is off, every name passes.
        var sampling = eventsSamplingService ??= Services.EventsSamplingService;
        return sampling is not { IsBlockingEventsEnabled: true } || !sampling.BlockedEventsList.Contains(eventName);
    }
}
