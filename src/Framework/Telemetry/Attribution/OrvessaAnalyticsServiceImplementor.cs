using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.Attribution;

/// <summary>
/// The analytics back end over the attribution service: started by the analytics processor with the settings it
/// was made with, it reports the service's start result once and hands every event to a pool task of its own.
/// </summary>
public sealed class OrvessaAnalyticsServiceImplementor(OrvessaSettings settings) : IAnalyticsService
{
    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public OrvessaSettings Settings { get; } = settings;

    public bool IsAsyncWorkAvailable => true;

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable) => ZkOrvessaManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        ZkOrvessaManager.OnOrvessaInit += OnOrvessaInit;
        ZkOrvessaManager.Initialize(Settings);
    }

    // Events sent close together may reach the service in any order.
    public void SendEvent(string eventName, Dictionary<string, string>? parameters) =>
        _ = Task.Run(() => ZkOrvessaManager.LogRichEvent(eventName, parameters));

    public string? ZkOrvessaGetOrvessaUID() => ZkOrvessaManager.ZkOrvessaGetOrvessaUID();

    public void TrackCrossPromoImpression(string? appId, IReadOnlyDictionary<string, string?> parameters, Action<bool>? callback) =>
        ZkOrvessaManager.TrackCrossPromoImpression(appId, parameters, callback);

    public void TrackCrossPromoClick(string? appId, IReadOnlyDictionary<string, string?> parameters) =>
        ZkOrvessaManager.TrackCrossPromoClick(appId, parameters);

    private void OnOrvessaInit(ZkOrvessaManager.InitializationStatus status)
    {
        ZkOrvessaManager.OnOrvessaInit -= OnOrvessaInit;
        var mapped = status switch
        {
            ZkOrvessaManager.InitializationStatus.None => InitializationStatus.Failed,
            ZkOrvessaManager.InitializationStatus.Success => InitializationStatus.Success,
            ZkOrvessaManager.InitializationStatus.Failed => InitializationStatus.Failed,
            ZkOrvessaManager.InitializationStatus.Warning => InitializationStatus.Warning,
            _ => InitializationStatus.None,
        };
        OnServiceInitialized?.Invoke(this, mapped);
    }
}
