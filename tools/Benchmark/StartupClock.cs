using System.Diagnostics;

namespace BrindleHollow.Benchmark;

/// <summary>The time since this process was started, for start-up figures.</summary>
public static class StartupClock
{
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (TimeProvider.System.GetUtcNow() - self.StartTime.ToUniversalTime()).TotalMilliseconds;
    }
}
