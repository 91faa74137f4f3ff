using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>An analytics back end: a sub-service of the analytics processor that takes its events.</summary>
public interface IAnalyticsService : IInitializable, IEventLogger
{
    bool IsAsyncWorkAvailable { get; }
}
