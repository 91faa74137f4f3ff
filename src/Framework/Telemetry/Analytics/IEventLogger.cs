namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>Takes analytics events: a name with text parameters.</summary>
public interface IEventLogger
{
    void SendEvent(string eventName, Dictionary<string, string>? parameters);
}
