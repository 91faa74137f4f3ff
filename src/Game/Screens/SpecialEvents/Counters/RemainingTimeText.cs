using System.Globalization;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>
/// Writes a time left as whole hours, minutes and seconds; a time of zero or less reads as zeros. A countdown on
/// screen writes its text once a second for as long as it shows, so the only allocation is the text itself.
/// </summary>
public static class RemainingTimeText
{
    // Room for the longest text on the stack, so that formatting rents no shared buffer: a rented one can be trimmed
    // by any collection and then allocated anew.
    private const int TextLength = 32;

    /// <summary>"05:07" for 5 min 7 s; once an hour or more is left the hours lead, as in "02:05:07", so no time reads short.</summary>
    public static string Compact(TimeSpan remaining)
    {
        var (hours, minutes, seconds) = Parts(remaining);
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, stackalloc char[TextLength], $"{hours:D2}:{minutes:D2}:{seconds:D2}")
            : string.Create(CultureInfo.InvariantCulture, stackalloc char[TextLength], $"{minutes:D2}:{seconds:D2}");
    }

    /// <summary>"26:03:09": the hours are counted whole, past a day.</summary>
    public static string HoursMinutesSeconds(TimeSpan remaining)
    {
        var (hours, minutes, seconds) = Parts(remaining);
        return string.Create(CultureInfo.InvariantCulture, stackalloc char[TextLength], $"{hours:D2}:{minutes:D2}:{seconds:D2}");
    }

    /// <summary>The whole seconds of <paramref name="remaining"/>, never below zero; a label is redrawn only when this changes.</summary>
    public static long WholeSeconds(TimeSpan remaining) => remaining <= TimeSpan.Zero ? 0 : (long)remaining.TotalSeconds;

    private static (long Hours, int Minutes, int Seconds) Parts(TimeSpan remaining)
    {
        var total = WholeSeconds(remaining);
        return (total / 3600, (int)(total / 60 % 60), (int)(total % 60));
    }
}
