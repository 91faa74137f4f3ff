using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>Owns the analytics back ends and hands each event to them.</summary>
public interface IAnalyticsProcessor : IInitializationResultNotifier, IEventLogger, ITypedEventLogger
{
    void Initialize(IAnalyticsService[] analyticsServices);

    /// <summary>The available back end of type <typeparamref name="T"/>, or none.</summary>
    T? GetService<T>() where T : class, IAnalyticsService;
}
