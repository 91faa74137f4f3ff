using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Keeps the C library's heap small. The vector renderer, the synthesizer, the graphics driver and the sound device
/// allocate from many threads at start-up and while a level loads: an arena of each thread would keep what was freed
/// in it, so the heap is capped at two arenas, and what they hold free is given back once such a burst is over.
/// </summary>
public static partial class NativeHeap
{
    // The C library's setting for the most arenas it makes.
    private const int ArenaMaxSetting = -8;
    private const int Arenas = 2;
    private static int trimming;

    /// <summary>Sets the cap; called first thing, before the threads that would make more arenas start.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(ArenaMaxSetting, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps a heap of its own kind, which is left as it is.
        }
    }

    /// <summary>
    /// Gives back to the system, on a pool thread, the pages the C library's heap holds free; one pass at a time.
    /// </summary>
    public static void TrimSoon()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        _ = Task.Run(() =>
        {
            try
            {
                Trim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // A C library without it gives memory back in its own way.
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
