using System.Collections.Concurrent;
using System.Diagnostics;

namespace BrindleHollow.Desktop.Media;

/// <summary>The helper programs started by the game; whatever still runs is ended when the game exits.</summary>
public static class ChildProcesses
{
    private static readonly ConcurrentDictionary<Process, byte> Running = new();

    static ChildProcesses()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => KillAll();
        Console.CancelKeyPress += (_, _) => KillAll();
    }

    public static int Count => Running.Count;

    /// <summary>Starts <paramref name="info"/> and keeps it until <see cref="End"/>.</summary>
    public static Process Start(ProcessStartInfo info)
    {
        var process = Process.Start(info) ?? throw new InvalidOperationException(info.FileName + " did not start.");
        Running[process] = 0;
        return process;
    }

    /// <summary>Kills the process with its children when it still runs, and forgets it.</summary>
    public static void End(Process? process)
    {
        if (process == null || !Running.TryRemove(process, out _))
            return;
        try
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    private static void KillAll()
    {
        foreach (var process in Running.Keys)
            End(process);
    }
}
