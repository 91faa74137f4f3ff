using System.Globalization;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>Writes a time left as whole hours, minutes and seconds; a time of zero or less reads as zeros.</summary>
public static class RemainingTimeText
{
    /// <summary>"05:07" for 5 min 7 s; once an hour or more is left the hours lead, as in "02:05:07", so no time reads short.</summary>
    public static string Compact(TimeSpan remaining)
    {
        var (hours, minutes, seconds) = Parts(remaining);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
    }

    /// <summary>"26:03:09": the hours are counted whole, past a day.</summary>
    public static string HoursMinutesSeconds(TimeSpan remaining)
    {
        var (hours, minutes, seconds) = Parts(remaining);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds);
    }

    /// <summary>The whole seconds of <paramref name="remaining"/>, never below zero; a label is redrawn only when this changes.</summary>
    public static long WholeSeconds(TimeSpan remaining) => remaining <= TimeSpan.Zero ? 0 : (long)remaining.TotalSeconds;

    private static (long Hours, int Minutes, int Seconds) Parts(TimeSpan remaining)
    {
        var total = WholeSeconds(remaining);
        return (total / 3600, (int)(total / 60 % 60), (int)(total % 60));
    }
}
