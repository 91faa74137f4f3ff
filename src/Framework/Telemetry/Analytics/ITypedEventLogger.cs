namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>Takes analytics events meant for the one back end of a given type.</summary>
public interface ITypedEventLogger
{
    void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters);
}
