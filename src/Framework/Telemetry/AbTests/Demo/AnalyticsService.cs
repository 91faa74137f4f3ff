/*
 * Turns an analytics event into one line of text and logs it, so the A/B-test demo can run without
 * a real analytics backend.
 */
using System.Text;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.AbTests.Demo;

/// <summary>An event sink that only writes each event to the debug log.</summary>
public sealed class AnalyticsService : IEventLogger
{
    public void SendEvent(string eventName, Dictionary<string, string>? parameters) => CustomDebug.Log(Describe(eventName, parameters));

    public static string Describe(string eventName, Dictionary<string, string>? parameters)
    {
        var text = new StringBuilder("log event '").Append(eventName);
        if (parameters is { Count: > 0 })
        {
            text.Append("' (");
            foreach (var (key, value) in parameters)
                text.Append(key).Append(" = '").Append(value).Append("', ");
            // Cuts the final ", " left by the loop, giving for example "(a = '1', b = '2')"; the
            // Count check guarantees there is one to cut.
            text.Length -= 2;
            text.Append(')');
        }
        return text.ToString();
    }
}
