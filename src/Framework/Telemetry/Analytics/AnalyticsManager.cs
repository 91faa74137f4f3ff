using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>
/// The analytics facade, first in the start-up queue. Until the processor is bound it keeps every event in a stored
/// cache that survives a restart; the first event after that replays the cache in order, then events go straight
/// through.
/// </summary>
public sealed class AnalyticsManager : IAnalyticsManager, IRegisterable
{
    public const string CacheKey = "analytics_cache";

    private static IAnalyticsManager? instance;
    private readonly List<CachedEvent> cachedEvents;

    public AnalyticsManager() =>
        cachedEvents = CustomPlayerPrefs.GetObjectValue<List<CachedEvent>>(CacheKey, null) ?? [];

    /// <summary>The registered manager, kept once found; none before the manager is registered.</summary>
    public static IAnalyticsManager? Instance => instance ??= Services.AnalyticsManager;

    public int Order => -999;

    public int ServiceId => -999;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        Services.CreateServiceSingleton<IAnalyticsManager, AnalyticsManager>(this);
        onCompleteCallback();
    }

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        var processor = Services.AnalyticsProcessor;
        if (processor == null)
        {
            Cache(new CachedEvent(null, eventName, parameters));
            return;
        }
        if (cachedEvents.Count > 0)
            Replay(processor);
        processor.SendEvent(eventName, parameters);
    }

    public void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters)
    {
        var processor = Services.AnalyticsProcessor;
        if (processor == null)
        {
            Cache(new CachedEvent(type.AssemblyQualifiedName, eventName, parameters));
            return;
        }
        Replay(processor);
        processor.SendEvent(type, eventName, parameters);
    }

    private void Cache(CachedEvent cachedEvent)
    {
        cachedEvents.Add(cachedEvent);
        CustomPlayerPrefs.SetObjectValue(CacheKey, cachedEvents);
    }

    private void Replay(IAnalyticsProcessor processor)
    {
        foreach (var cached in cachedEvents)
        {
            if (cached.Type == null)
            {
                processor.SendEvent(cached.EventName, cached.Parameters);
                continue;
            }
            // A back end whose type no longer exists cannot take its event; the processor reports the miss.
            var type = TypeByName.Find(cached.Type);
            if (type != null)
                processor.SendEvent(type, cached.EventName, cached.Parameters);
        }
        cachedEvents.Clear();
        CustomPlayerPrefs.DeleteKey(CacheKey);
    }

    /// <summary>An event kept until the processor exists; <see cref="Type"/> names the one back end it is meant for.</summary>
    public sealed record CachedEvent(
        [property: JsonProperty("type")] string? Type,
        [property: JsonProperty("eventName")] string EventName,
        [property: JsonProperty("parameters")] Dictionary<string, string>? Parameters);
}
