namespace BrindleHollow.Engine.Runtime;

/// <summary>The wall clock of the process. Tests replace the provider with a fake one.</summary>
public static class Clock
{
    /// <summary>The source of wall-clock time; the system's unless a loop was made with another.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
