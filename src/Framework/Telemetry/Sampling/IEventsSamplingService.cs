namespace BrindleHollow.Framework.Telemetry.Sampling;

/// <summary>Whether this install drops some analytics events, and which.</summary>
public interface IEventsSamplingService
{
    bool IsBlockingEventsEnabled { get; }

    List<string> BlockedEventsList { get; }
}
