/*
 * Ties the cross-promotion parts together around one server client. Initialize must come first: it
 * checks its arguments, builds the client, cache and directors, then connects at once or when the
 * tracker delivers conversion data. Each configuration from the server is applied to the matching
 * source, whose director then starts loading; ReloadWaterfall does the same on demand through
 * Refresh. Shows and availability checks look up the source by ad type, and results come back
 * through the Raise methods. A disconnect cancels pending work and stops the directors.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.InGame;
using BrindleHollow.Framework.Ads.CrossPromo.Interstitial;
using BrindleHollow.Framework.Ads.CrossPromo.Sources;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>
/// The hub of cross-promotion: it owns the server client, the creative cache and one director per ad source,
/// connects once the install's campaign is known, configures the sources with each answer and forwards their
/// show results as events on the main thread.
/// </summary>
public class CrossPromoService
{
    public const string CacheFolderName = "xpromo-cache";
    private const string Tag = CrossPromoDebug.ServiceTag;
    private static CrossPromoService? instance;
    private List<AdSourceDirector>? adSourceDirectors;
    private IApiClient? apiClient;
    private ContentProvider? contentProvider;
    private EngineCancellationTokenSource? cancellationSource;
    private SynchronizationContext? mainThread;

    /// <summary>
    /// The first access fixes the instance: a registered service is preferred, a new one is made
    /// otherwise, and a later registration does not replace it.
    /// </summary>
    public static CrossPromoService Instance => instance ??= Services.GetService<CrossPromoService>() ?? new CrossPromoService();

    public event Action<AdType>? AdAvailable;

    public event Action<AdType>? AdStarted;

    public event Action<AdType, AdImpressionResult>? AdClosed;

    public IAdvertisingNecessaryInfo? GameData { get; private set; }

    public ICrossPromoAbTestData? AbTestData { get; private set; }

    public ICrossPromoTracker? Tracker { get; private set; }

    /// <summary>
    /// True as soon as the client exists, which is before the cache is checked and before a
    /// connection is made.
    /// </summary>
    public bool IsInitialized => apiClient != null;

    public ConnectionStatus ConnectionStatus => apiClient?.Status ?? ConnectionStatus.Disconnected;

    /// <summary>The version of the module's settings that impressions and clicks are tracked with.</summary>
    public string SettingsVersion { get; private set; } = "";

    /// <summary>The folder of the creative cache; by default under the player's data folder.</summary>
    public string CachePath { get; set; } = "";

    public IApiClient? ApiClient => apiClient;

    public ContentProvider? ContentProvider => contentProvider;

    /// <exception cref="NullReferenceException">An argument, or the client the settings make, is missing.</exception>
    public void Initialize(ICrossPromoSettings settings, IAdvertisingNecessaryInfo? gameData, ICrossPromoAbTestData? abTestData, ICrossPromoTracker? tracker)
    {
        if (apiClient != null)
        {
            CrossPromoDebug.Log("Cross-promo service is already initialized.");
            return;
        }
        // Kept for ConnectOnConversion, whose callback may arrive on another thread; Initialize
        // therefore has to run on the main thread.
        mainThread = SynchronizationContext.Current;
        cancellationSource = new EngineCancellationTokenSource();
        GameData = gameData ?? throw new NullReferenceException("Failed to initialize cross-promo service due to IAdvertisingNecessaryInfo is null.");
        AbTestData = abTestData ?? throw new NullReferenceException("Failed to initialize cross-promo service due to ICrossPromoAbTestData is null.");
        Tracker = tracker ?? throw new NullReferenceException("Failed to initialize cross-promo service due to CrossPromoTracker is null.");
        tracker.Initialize();
        SettingsVersion = (settings as CrossPromoSettings)?.version ?? "";
        // The client is assigned after the argument checks, so an attempt that throws here or
        // earlier leaves IsInitialized false and Initialize can be called again.
        apiClient = settings.CreateApiClient() ?? throw new NullReferenceException("Failed to initialize cross-promo service due ApiClient is null.");

        var path = CachePath.Length > 0 ? CachePath : Path.Combine(Application.DataFolder, CacheFolderName);
        contentProvider = new ContentProvider(path, apiClient);
        // Without a ready cache no director is made: IsAdAvailable then answers false and ShowAd
        // answers NotSupported.
        if (!contentProvider.IsReady)
        {
            CrossPromoDebug.Log("Content provider is not ready.");
            return;
        }
        // The handlers and directors are in place before Connect, so the first answer finds its
        // sources.
        apiClient.AdSourcesConfigurationReceived += ApiClient_OnConfigurationReceived;
        apiClient.Disconnecting += ApiClient_OnDisconnecting;
        adSourceDirectors = [new AdSourceDirector(new InterstitialAdSource(service: this)), new AdSourceDirector(new InGameVideoAdSource(this))];

        if (!string.IsNullOrEmpty(tracker.CampaignName))
        {
            apiClient.Connect();
            return;
        }
        tracker.OnConversionDataReceived += ConnectOnConversion;
    }

    public void ShowAd(AdType adType, string placement, Action<AdImpressionResult>? callback)
    {
        // A missing source covers both an ad type without a director and a service whose directors
        // are not built yet.
        var source = GetAdSource(adType);
        if (source == null)
        {
            callback?.Invoke(new AdImpressionResult(AdImpressionStatus.NotSupported, placement));
            return;
        }
        source.ShowAd(placement, callback);
    }

    public void ShowAd(AdType adType, Action<AdImpressionResult>? callback) => ShowAd(adType, adType.ToString(), callback);

    public bool IsAdAvailable(AdType adType) => GetAdSource(adType)?.IsAdAvailable ?? false;

    public IAdSource? GetAdSource(AdType adType) => GetAdSourceDirector(adType)?.AdSource;

    public AdSourceDirector? GetAdSourceDirector(AdType adType) => adSourceDirectors?.Find(d => d.AdSource.AdType == adType);

    public AdSourceDirector? GetAdSourceDirector(string identifier) =>
        adSourceDirectors?.Find(d => string.Equals(d.AdSource.Identifier, identifier, StringComparison.InvariantCultureIgnoreCase));

    /// <summary>Asks the server once more and refreshes the sources that the answer covers.</summary>
    public void ReloadWaterfall()
    {
        // There is nothing to ask before Initialize, nor while a BaseApiClient reports that its
        // server is not set up.
        if (apiClient == null || cancellationSource == null || apiClient is BaseApiClient { IsServerSetUp: false })
            return;
        var request = apiClient.GetAdSourcesConfigurationAsync(cancellationSource.Token);
        CrossPromoDebug.Log(Tag, "ReloadWaterfall.");
        // The task is not awaited, so the caller returns at once; RefreshSourcesAsync logs a
        // failed request itself and leaves the sources as they were.
        _ = RefreshSourcesAsync(request);
    }

    private async Task RefreshSourcesAsync(Task<IAdSourcesConfigurationContext?> request)
    {
        IAdSourcesConfigurationContext? configuration;
        try
        {
            // The await must keep the caller's context, because StartLoadingCycle builds its
            // scheduler from the current synchronization context.
            configuration = await request;
        }
        catch (Exception e)
        {
            CrossPromoDebug.Log(Tag, e);
            return;
        }
        if (configuration == null || adSourceDirectors == null || contentProvider == null)
            return;
        foreach (var director in adSourceDirectors)
        {
            if (!configuration.AffectedAdTypes.Contains(director.AdSource.AdType))
                continue;
            // Refresh comes first because a cycle checks the queue when it starts.
            // StartLoadingCycle leaves a running cycle alone, while one that has ended, for
            // example on an empty queue, is begun anew.
            director.AdSource.Refresh(configuration);
            director.StartLoadingCycle(contentProvider);
        }
    }

    public void Connect() => apiClient?.Connect();

    public void Disconnect() => apiClient?.Disconnect();

    /// <summary>
    /// The delegate is read when the event is raised, so a handler added before the posted call
    /// runs misses it.
    /// </summary>
    public void RaiseAdAvailableEvent(AdType adType) => AdAvailable.PostToMainThread(adType);

    public void RaiseAdStartedEvent(AdType adType) => AdStarted.PostToMainThread(adType);

    public void RaiseAdClosedEvent(AdType adType, AdImpressionResult result) => AdClosed.PostToMainThread(adType, result);

    private void ConnectOnConversion()
    {
        // Unsubscribing first means that only the first delivery of conversion data connects the
        // service.
        Tracker!.OnConversionDataReceived -= ConnectOnConversion;
        var context = mainThread ?? SynchronizationContext.Current;
        if (context == null)
            apiClient?.Connect();
        else
            context.Post(_ => apiClient?.Connect(), null);
    }

    private void ApiClient_OnConfigurationReceived(IAdSourcesConfigurationContext configuration)
    {
        CrossPromoDebug.Log(Tag + " Ad sources configuration data received.");
        foreach (var adType in configuration.AffectedAdTypes)
        {
            var director = GetAdSourceDirector(adType);
            // A type with no director is skipped so that the remaining types are still configured.
            if (director == null)
            {
                CrossPromoDebug.Log($"Missing ad source with type '{adType}'");
                continue;
            }
            CrossPromoDebug.Log($"{Tag} Received data for ad source of type: {adType}");
            director.AdSource.Configure(configuration);
            // contentProvider is set by now, because Initialize subscribes this handler only after
            // the cache has proved ready.
            director.StartLoadingCycle(contentProvider!);
        }
    }

    private void ApiClient_OnDisconnecting(IApiClient client)
    {
        CrossPromoDebug.Log(Tag + " Disconnecting.");
        contentProvider?.SaveContext(true);
        cancellationSource?.Cancel();
        // The shutdowns are not awaited. Each cancels its cycle's token before its first await and
        // then waits for the cycle to end; until then StartLoadingCycle on that director throws
        // InvalidOperationException.
        foreach (var director in adSourceDirectors ?? [])
            _ = director.ShutdownLoadingCycle();
    }
}
