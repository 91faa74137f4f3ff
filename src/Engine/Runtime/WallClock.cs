namespace BrindleHollow.Engine.Runtime;

/// <summary>A loop's wall clock: the system's, or the fake one a test made the loop with.</summary>
public sealed class WallClock(TimeProvider provider)
{
    /// <summary>The machine's own clock, for work that runs where no loop does and was handed none.</summary>
    public static WallClock System { get; } = new(TimeProvider.System);

    /// <summary>The source of wall-clock time.</summary>
    public TimeProvider Provider { get; } = provider;

    /// <summary>
    /// The local time, of the local kind, so that it is stored and converted as a local time. A provider whose zone
    /// is not the machine's (a test's) gives its reading unspecified: the local kind always means the machine's zone.
    /// </summary>
    public DateTime Now
    {
        get
        {
            var reading = Provider.GetLocalNow().DateTime;
            return IsMachineZone(Provider.LocalTimeZone) ? DateTime.SpecifyKind(reading, DateTimeKind.Local) : reading;
        }
    }

    public DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    private static bool IsMachineZone(TimeZoneInfo zone)
    {
        var machine = TimeZoneInfo.Local;
        return ReferenceEquals(zone, machine) || zone.HasSameRules(machine);
    }
}
