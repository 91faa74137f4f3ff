namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>The analytics back ends that the processor starts, in start order.</summary>
public sealed class AnalyticsManagerSettings(IAnalyticsService[] services) : IAnalyticsManagerSettings
{
    public IAnalyticsService[] Services { get; } = services;
}
