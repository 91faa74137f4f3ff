namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>The analytics facade that any code may call from the first moment of start-up.</summary>
public interface IAnalyticsManager : IEventLogger, ITypedEventLogger;
