namespace BrindleHollow.Benchmark;

/// <summary>
/// The machine's load as the system counts it (runnable tasks, averaged over a minute) beside its processors: figures
/// taken beside other work are only as good as the load they were taken under, so they carry it.
/// </summary>
public static class MachineLoad
{
    public static string Now()
    {
        try
        {
            return $"{File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} processors";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
