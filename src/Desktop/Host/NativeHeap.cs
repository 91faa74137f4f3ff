using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Keeps the C library's heap small. The vector renderer, the synthesizer, the graphics driver and the sound device
/// allocate from many threads at start-up and while a level loads: an arena of each thread would keep what was freed
/// in it, so the heap is capped at two arenas, and what they hold free is given back once such a burst is over and
/// after every scene is gone (without that the game's memory climbs level after level). Pixel buffers (decoded
/// pictures, the driver's copies of textures) are mapped apart from the arenas, whatever their size, so that each
/// goes back to the system whole when freed instead of leaving holes that the next level's pictures do not fit.
/// </summary>
public static partial class NativeHeap
{
    // The C library's settings for the most arenas it makes, and for the size from which a block is mapped alone.
    private const int ArenaMaxSetting = -8;
    private const int MapThresholdSetting = -3;
    private const int Arenas = 2;

    // The library's own starting threshold. Set, it stays there: left alone, the library raises it to the size of
    // each mapped block freed, up to 32 MiB, and pictures of a few megabytes end up in the arenas after the first.
    private const int MapThreshold = 128 * 1024;
    private static int trimming;
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Sets the cap and the threshold; called first thing, before the threads that would make more arenas start.</summary>
    public static void Configure()
    {
        if (unavailable)
            return;
        try
        {
            SetOption(ArenaMaxSetting, Arenas);
            SetOption(MapThresholdSetting, MapThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps a heap of its own kind, which is left as it is.
            unavailable = true;
        }
    }

    /// <summary>Trims the heap on a pool thread, unless a trim is still running; nothing where there is nothing to trim.</summary>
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

    /// <summary>Gives back the pages the heap holds free, on the calling thread; false where the C library cannot.</summary>
    public static bool Trim()
    {
        if (unavailable)
            return false;
        try
        {
            _ = ReleaseFree(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only some C libraries have it; another keeps its own policy.
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int ReleaseFree(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
