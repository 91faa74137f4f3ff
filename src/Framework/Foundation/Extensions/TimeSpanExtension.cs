/*
 * Formats time spans as clock text in the invariant culture, so the digits and separators do not
 * change with the user's locale. Three of the forms answer a fixed zero text for zero or negative
 * spans; the other two fold larger units into their leading field.
 */
using System.Globalization;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Clock-like texts of time spans.</summary>
public static class TimeSpanExtension
{
    private static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    public static string ToHHMMSS(this TimeSpan timeSpan) =>
        timeSpan.TotalSeconds <= 0 ? "00:00:00" : F("{0:D2}:{1:D2}:{2:D2}", timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds);

    public static string ToHHMM(this TimeSpan timeSpan) =>
        timeSpan.TotalSeconds <= 0 ? "00:00" : F("{0:D2}:{1:D2}", timeSpan.Hours, timeSpan.Minutes);

    public static string ToMMSS(this TimeSpan timeSpan) =>
        timeSpan.TotalSeconds <= 0 ? "00:00" : F("{0:D2}:{1:D2}", timeSpan.Minutes, timeSpan.Seconds);

    /// <summary>
    /// Hours are folded into minutes: 1 h 5 min 9 s gives "65:09".
    /// </summary>
    public static string ToTimerString(this TimeSpan timeSpan) =>
        F("{0:D2}:{1:D2}", timeSpan.Hours * 60 + timeSpan.Minutes, timeSpan.Seconds);

    /// <summary>
    /// Days are folded into hours, unpadded: 1 day 2 h gives "26:00:00".
    /// </summary>
    public static string ToShortTimeString(this TimeSpan timeSpan) =>
        F("{0}:{1:D2}:{2:D2}", timeSpan.Days * 24 + timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds);
}
