namespace BrindleHollow.Engine.Runtime;

/// <summary>The wall clock of the process. Tests replace the provider with a fake one.</summary>
public static class Clock
{
    /// <summary>The source of wall-clock time; the system's unless a loop was made with another.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>
    /// The local time, of the local kind, so that it is stored and converted as a local time. A provider whose zone
    /// is not the machine's (a test's) gives its reading unspecified: the local kind always means the machine's zone.
    /// </summary>
    public static DateTime Now
    {
        get
        {
            var provider = Provider;
            var reading = provider.GetLocalNow().DateTime;
            return IsMachineZone(provider.LocalTimeZone) ? DateTime.SpecifyKind(reading, DateTimeKind.Local) : reading;
        }
    }

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    private static bool IsMachineZone(TimeZoneInfo zone)
    {
        var machine = TimeZoneInfo.Local;
        return ReferenceEquals(zone, machine) || zone.HasSameRules(machine);
    }
}
