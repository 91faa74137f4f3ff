using System.Collections.ObjectModel;
using System.Collections.Specialized;
using System.Globalization;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Scheduling;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// The base of a manager over several back ends. It starts them one after another, each asynchronous one on a pool
/// thread and awaited before the next, keeps track of which are still starting and which are available, and, once
/// every one has reported, tells the overall result on the main thread on a following frame.
/// </summary>
public abstract class ServicesInitializer
{
    private readonly ObservableCollection<IInitializable> availableServices = [];
    private readonly List<IInitializable> initializingServices = [];
    private readonly Lock serviceInitializationLock = new();
    private bool isAnyServiceInitializationFailed;

    protected ServicesInitializer() => availableServices.CollectionChanged += AvailableServices_OnCollectionChanged;

    /// <summary>
    /// The overall result: <see cref="InitializationStatus.Failed"/> when any back end failed, else success. Handlers
    /// may be added and removed from any thread.
    /// </summary>
    public event Action<InitializationStatus>? OnInitialized;

    /// <summary>The back ends that reported anything but a failure, once for each report.</summary>
    protected IReadOnlyList<IInitializable> AvailableServices => availableServices;

    /// <summary>Starts the back ends that are not starting already, in order; returns at once.</summary>
    public void Initialize(IInitializable[] services)
    {
        if (services.Length == 0)
        {
            BeforeInitializationCallback(InitializationStatus.None);
            OnInitialized?.Invoke(InitializationStatus.None);
            return;
        }
        var toStart = new List<IInitializable>(services.Length);
        lock (serviceInitializationLock)
        {
            foreach (var service in services)
            {
                if (initializingServices.Contains(service))
                    continue;
                toStart.Add(service);
                initializingServices.Add(service);
            }
        }
        // Without a privacy manager nobody else hands the back ends the player's consent.
        var giveConsent = Services.PrivacyManager == null;
        _ = StartAll(toStart, giveConsent);
    }

    protected virtual void BeforeInitializationCallback(InitializationStatus status)
    {
    }

    protected virtual void AfterInitializationCallback(InitializationStatus status)
    {
    }

    /// <summary>Runs on the reporting thread, inside the initializer's lock, whenever the available back ends change.</summary>
    protected virtual void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e)
    {
    }

    private async Task StartAll(List<IInitializable> services, bool giveConsent)
    {
        foreach (var service in services)
        {
            Task? task = null;
            try
            {
                if (service.IsAsyncInitializationEnabled)
                {
                    service.PreInitialize();
                    task = Task.Run(() => StartDirectly(service, giveConsent));
                    // Continues on the caller's context: the main thread's when started there.
                    await task;
                }
                else
                {
                    // A back end that throws while starting is reported failed, so that the others still start and
                    // the overall result still comes.
                    StartDirectly(service, giveConsent);
                }
            }
            catch (Exception e)
            {
                CustomDebug.Log(string.Format(CultureInfo.InvariantCulture, "Task {0} Exception Message", task?.Id.ToString(CultureInfo.InvariantCulture) ?? "")
                    + " " + e.Message + "with StackTrace " + e.StackTrace);
                ServiceInitialized(service, InitializationStatus.Failed);
            }
        }
    }

    private void StartDirectly(IInitializable service, bool giveConsent)
    {
        if (giveConsent)
            service.SetUserConsent(true);
        service.OnServiceInitialized += ServiceInitialized;
        service.Initialize();
    }

    private void ServiceInitialized(IInitializable service, InitializationStatus status)
    {
        lock (serviceInitializationLock)
        {
            if (status == InitializationStatus.Failed)
            {
                isAnyServiceInitializationFailed = true;
                CustomDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Service {0} initialized ", service.GetType())
                    + string.Format(CultureInfo.InvariantCulture, "with status {0}", status));
                availableServices.Remove(service);
            }
            else
            {
                availableServices.Add(service);
            }
            initializingServices.Remove(service);
            if (initializingServices.Count > 0)
                return;
            var overall = isAnyServiceInitializationFailed ? InitializationStatus.Failed : InitializationStatus.Success;
            Scheduler.Instance.CallMethodWithDelay(this, () => Deliver(overall), 0, false);
        }
    }

    private void Deliver(InitializationStatus overall)
    {
        BeforeInitializationCallback(overall);
        OnInitialized?.Invoke(overall);
        AfterInitializationCallback(overall);
    }
}
