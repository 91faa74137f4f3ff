namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>The analytics back ends, in start order, registered before start-up.</summary>
public interface IAnalyticsManagerSettings
{
    IAnalyticsService[] Services { get; }
}
