using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Hands the C heap's free pages back to the system after a scene is gone. The allocator keeps what a level's
/// pictures and decoders freed in its arenas, and without this the game's memory climbs level after level.
/// </summary>
public static partial class NativeHeap
{
    private static int trimming;
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Trims the heap on a pool thread, unless a trim is still running; a no-op where there is nothing to trim.</summary>
    public static void TrimSoon()
    {
        if (unavailable || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                Trim();
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        }, null);
    }

    /// <summary>Trims the heap now, on the calling thread; false where the C library has no such call.</summary>
    public static bool Trim()
    {
        if (unavailable)
            return false;
        try
        {
            _ = malloc_trim(0);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            // Only glibc has it; another C library keeps its own policy.
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
