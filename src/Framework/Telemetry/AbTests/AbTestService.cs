/*
 * Starts the tunable records at launch: Register takes the settings from the service locator, and
 * Initialize runs InitializeAsync and queues the completion callback. InitializeAsync loads the
 * stored data, lets the settings' API client turn it into a merged manifest, writes that manifest
 * into the records in place, and saves the data if it was marked as modified. Status moves from
 * None through Starting to Ready, and GetTestData throws before Ready. SetManifest stores and
 * applies a manifest by hand, while ResetAbTestData deletes the stored state. Both work on the
 * same file as the start-up path.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>
/// Fills the game's tunable data records from the install's manifest at start-up and hands them out with
/// <see cref="GetTestData{T}"/>. The install's group and configuration outlive runs in "ab_test_data.json".
/// </summary>
public sealed class AbTestService : IAbTestService, IRegisterable
{
    public const string ServiceDataFileName = "ab_test_data.json";
    public const string TestUrlToggleKey = "test_url_toggle_state";
    private const string DefaultGroupName = AbTestManifest.HardcodedGroupName;

    private static AbTestService? instance;
    private IAbTestApiClient? apiClient;
    private IAbTestManifestModel? remoteManifestModel;

    /// <summary>A service over the player's folder, as the start-up queue makes it.</summary>
    public AbTestService()
    {
    }

    /// <param name="dataFolder">The folder of "ab_test_data.json"; the player's folder when unset.</param>
    public AbTestService(string? dataFolder) => DataFolder = dataFolder;

    /// <summary>Raised once at the end of every initialization, whether it succeeded or not.</summary>
    public static event Action? OnAbTestServiceInitialized;

    /// <summary>A service of its own, not the container's; it answers <see cref="ShouldUseTestUrl"/> like any other.</summary>
    public static AbTestService Instance => instance ??= new AbTestService();

    public string? DataFolder { get; }

    public AbTestServiceStatus Status { get; private set; }

    public bool IsReady => Status == AbTestServiceStatus.Ready;

    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    /// <summary>
    /// Kept in the player preferences rather than in a field, so instances share one value; it
    /// reads as false until it has been set.
    /// </summary>
    public bool ShouldUseTestUrl
    {
        get => CustomPlayerPrefs.GetBool(TestUrlToggleKey, false);
        set => CustomPlayerPrefs.SetBool(TestUrlToggleKey, value, true);
    }

    public IAbTestManifestModel? RemoteManifestModel => remoteManifestModel;

    public string? CurrentGroupName => apiClient?.LocalManifestGroup;

    public Action? OnCompleteCallback { get; private set; }

    public int Order => 2;

    public int ServiceId => 2;

    private string ServiceDataPath => Path.Combine(DataFolder ?? Application.DataFolder, ServiceDataFileName);

    public string GetDefaultGroupName() => DefaultGroupName;

    /// <summary>
    /// Matches by assignability, not by exact key, so a base type or interface works too. If
    /// several records fit, the first one enumerated wins; asking for IAbTestData itself returns
    /// whichever record comes first.
    /// </summary>
    public T GetTestData<T>()
    {
        if (Status != AbTestServiceStatus.Ready)
            throw new InvalidOperationException("The service is not ready.");
        foreach (var (type, data) in TestsData)
        {
            if (typeof(T).IsAssignableFrom(type))
                return (T)data;
        }
        throw new KeyNotFoundException($"Test data of type '{typeof(T)}' does not exist in the collection.");
    }

    /// <summary>
    /// Without settings only the error callback runs, and nothing is started or bound. Otherwise
    /// the service is bound without waiting for the manifest, so a consumer can resolve it while
    /// GetTestData still throws.
    /// </summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        if (Services.GetService<IAbTestServiceSettings>() is not { } settings)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        OnCompleteCallback = onCompleteCallback;
        Initialize(settings, onCompleteCallback);
        container.CreateService<AbTestService>(this).BindTo<IAbTestService>().AsSingleton();
    }

    /// <summary>Starts the initialization; <paramref name="callback"/> and then the event follow on the main thread, also after a failure.</summary>
    public void Initialize(IAbTestServiceSettings settings, Action callback)
    {
        var task = InitializeAsync(settings);
        var context = MainThread.Context;
        var scheduler = context != null ? ContinueOn(context) : TaskScheduler.Current;
        // The continuation has no filter on the outcome, so a faulted task is logged and still
        // completes start-up. GetBaseException unwraps the AggregateException to log the actual
        // cause.
        task.ContinueWith(t =>
        {
            if (t.IsFaulted)
                Log.Exception(t.Exception!.GetBaseException());
            callback();
            OnAbTestServiceInitialized?.Invoke();
        }, CancellationToken.None, TaskContinuationOptions.None, scheduler);
    }

    public async Task InitializeAsync(IAbTestServiceSettings settings)
    {
        // Status never returns to None, so an instance initializes once. The check stands outside
        // the try: inside it, a rejected second call would reach the finally and report Ready
        // while the first was still waiting.
        if (Status != AbTestServiceStatus.None)
            throw new InvalidOperationException("Service is already running or starting.");
        Status = AbTestServiceStatus.Starting;
        try
        {
            TestsData = settings.TestsData;
            apiClient = settings.CreateApiClient();
            var serviceData = LoadServiceData();
            var timeout = settings.ManifestRequestingTimeout;
            // A limit of 3 becomes 3000 ms; the double factor keeps a large value from overflowing
            // int. Zero or less gives a source that never cancels by itself. Time runs on the
            // current game loop's clock, or the system's when there is no loop.
            using var cancellation = timeout > 0 ? new CancellationTokenSource(TimeSpan.FromMilliseconds(timeout * 1000.0), GameLoop.Current?.Clock.Provider ?? TimeProvider.System) : new CancellationTokenSource();
            IAbTestManifest? manifest = null;
            try
            {
                manifest = await apiClient.RequestAbTestManifestAsync(serviceData, cancellation.Token);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A failed or cancelled request leaves the manifest null, so no record is written
                // and each keeps the values it had.
                Log.Exception(e);
            }
            if (apiClient is AbTestApiClient client)
                remoteManifestModel = client.RemoteManifestModel;
            manifest?.PopulateTestsData(TestsData);
            // The file is rewritten only if something called SetModified on this data during the
            // request.
            if (serviceData.IsModified)
                TrySave(serviceData);
        }
        finally
        {
            // Whatever failed above was logged; the records keep what they hold and start-up goes on.
            Status = AbTestServiceStatus.Ready;
        }
    }

    /// <summary>
    /// Never returns null: a missing or unreadable file gives new, empty data. The parser throws on
    /// a null result so that TryLoad treats such text as a failed read.
    /// </summary>
    public IAbTestServiceData LoadServiceData()
    {
        var file = new SafeFile(ServiceDataPath, "A/B test data file");
        try
        {
            // An empty file holds no data, and is set aside like any other that cannot be read.
            if (file.TryLoad(text => JsonConvert.DeserializeObject<AbTestServiceData>(text, AbTestServiceUtils.DefaultSettings) ?? throw new JsonSerializationException("the file holds no data"), out var data))
                return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The A/B test data could not be read from '{ServiceDataPath}': {e.Message}");
        }
        return new AbTestServiceData();
    }

    /// <summary>
    /// Creates the folder first, since it may not exist yet. I/O errors reach the caller here; the
    /// service's own saves go through TrySave, which logs them.
    /// </summary>
    public void SaveServiceData(IAbTestServiceData data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ServiceDataPath)!);
        new SafeFile(ServiceDataPath, "A/B test data file").Save(JsonConvert.SerializeObject(data, AbTestServiceUtils.DefaultSettings));
    }

    /// <summary>
    /// Builds the merged manifest from the given group without drawing one, stores it, then fills
    /// the records. TrySave absorbs disk errors, so the records change even when the file could not
    /// be written.
    /// </summary>
    public void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag)
    {
        var manifest = new AbTestManifest
        {
            AbTestGroupName = groupName,
            RemoteConfigData = model.RemoteConfig?.Data,
            RemoteConfigVersion = model.RemoteConfig?.Version,
            AbTestData = groupData,
            ETag = eTag,
        };
        var data = LoadServiceData();
        data.ManifestVersion = AbTestServiceData.CurrentManifestVersion;
        // Uses the same serializer settings with which AbTestServiceData.ReadManifest turns this
        // object back into a manifest.
        data.ManifestData = JObject.FromObject(manifest, JsonSerializer.Create(AbTestServiceUtils.DefaultSettings));
        TrySave(data);
        manifest.PopulateTestsData(TestsData);
    }

    /// <summary>
    /// Clears stored state only: records already filled and Status stay as they are. DeleteAll
    /// empties the whole preference store, including the test URL toggle, not just this service's
    /// keys.
    /// </summary>
    public void ResetAbTestData()
    {
        var file = new SafeFile(ServiceDataPath, "A/B test data file");
        foreach (var path in (ReadOnlySpan<string>)[file.Path, file.BackupPath])
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        CustomPlayerPrefs.DeleteAll();
    }

    private void TrySave(IAbTestServiceData data)
    {
        try
        {
            SaveServiceData(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked file is the player's machine, not a fault of the game: the groups stay in
            // memory for this run.
            Log.Error($"The A/B test data could not be saved to '{ServiceDataPath}': {e.Message}");
        }
    }

    /// <summary>
    /// FromCurrentSynchronizationContext can only capture the calling thread's current context, so
    /// the wanted one is installed briefly and the previous one restored, even if the capture
    /// throws.
    /// </summary>
    private static TaskScheduler ContinueOn(SynchronizationContext context)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            return TaskScheduler.FromCurrentSynchronizationContext();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
