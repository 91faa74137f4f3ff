/*
 * Decides at startup whether this install drops the listed analytics events. Register fetches the
 * three services, loads the stored record and runs SetupSampling, which takes the current list
 * from the A/B data and asks TryJoinEventsSampling for the decision. Nothing is filtered here:
 * readers of the interface must check the flag and apply the list themselves. Register must run
 * first, because the private methods use the service fields it fills.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.Sampling;

/// <summary>
/// Draws once per install whether it drops the A/B data's list of events, keeps that decision across runs, and
/// allows a single re-draw to an install that was drawn to keep them.
/// </summary>
public sealed class SamplingService : IRegisterable, IEventsSamplingService
{
    public const string StoragePath = "app.sampling";
    public const string JoinEventName = "analytics_join";
    private const string DefaultGroupName = "hardcoded";

    private readonly RandomSource random;
    [RequiredAbData]
    private SamplingAbTestData? samplingData;
    private bool isBlockingEventsEnabled;
    private List<string> blockedEventsList = [];
    private IAnalyticsManager? eventLogger;
    private IAbTestService? abTest;
    private IDataStateService? dataStorage;
    private SamplingServiceStorage settings = new();

    public SamplingService()
        : this(GameLoop.Running.Random)
    {
    }

    public SamplingService(RandomSource random) => this.random = random;

    public int Order => 3;

    public int ServiceId => 333;

    public bool IsBlockingEventsEnabled => isBlockingEventsEnabled;

    public List<string> BlockedEventsList => blockedEventsList;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        eventLogger = Services.AnalyticsManager;
        dataStorage = Foundation.DataState.DataStateService.Instance;
        abTest = Services.AbTestService;
        if (eventLogger == null || dataStorage == null || abTest == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        // With no stored record, a fresh one leaves the decision null, which is what triggers the
        // first draw.
        settings = dataStorage.Get<SamplingServiceStorage?>(StoragePath, null) ?? new SamplingServiceStorage();
        SetupSampling();
        // Published only after SetupSampling, so whoever resolves the interface sees a settled
        // flag and list.
        Services.CreateServiceSingleton<IEventsSamplingService, SamplingService>(this);
        onCompleteCallback();
    }

    private void SetupSampling()
    {
        samplingData = abTest!.GetTestData<SamplingAbTestData>();
        // The list is filled even when this install keeps its events, so it means nothing without
        // the flag.
        blockedEventsList = samplingData.SamplingDropEvents;
        settings.EventSamplingData = samplingData.SamplingDropEvents;
        // A stored decision returns early below, so on that path the refreshed list is saved only
        // for this group.
        if (abTest.CurrentGroupName == DefaultGroupName)
            Write();

        var (blocking, isNewlyDecided) = TryJoinEventsSampling(samplingData);
        isBlockingEventsEnabled = blocking;
        if (!isNewlyDecided)
            return;
        // The join event goes out only for a first draw that keeps events; a re-draw has already
        // set the migrated flag and stays silent.
        if (!blocking && !settings.IsEventSamplingMigrated)
            eventLogger!.SendEvent(JoinEventName, null);
        Write();
    }

    private (bool Blocking, bool IsNewlyDecided) TryJoinEventsSampling(SamplingAbTestData? data)
    {
        if (data == null)
            return (false, false);
        if (settings.IsEventSamplingEnabled is { } stored)
        {
            // A stored true is final, even if the percentage later drops to 0; only a stored false
            // can go on to the re-draw.
            if (stored || settings.IsEventSamplingMigrated || !data.IsSamplingMigrationAllowed)
                return (stored, false);
            // Saved before drawing, so a run that ends in between cannot draw again and keeps its
            // stored false.
            settings.IsEventSamplingMigrated = true;
            Write();
        }
        // At 95, a roll of 94 drops the events and 95 keeps them; 0 percent decides false without
        // rolling.
        var decision = data.SamplingDropPercent != 0 && random.Range(0, 100) < data.SamplingDropPercent;
        settings.IsEventSamplingEnabled = decision;
        return (decision, true);
    }

    private void Write() => dataStorage!.Set(StoragePath, settings, true);

    /// <summary>The install's stored decision.</summary>
    public sealed class SamplingServiceStorage
    {
        /// <summary>The blocked-event list taken at the last start; kept for reference only.</summary>
        public List<string>? EventSamplingData;

        /// <summary>None until decided; true when this install drops the listed events.</summary>
        public bool? IsEventSamplingEnabled;

        /// <summary>Whether the one re-draw has been used.</summary>
        public bool IsEventSamplingMigrated;
    }
}
