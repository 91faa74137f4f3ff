using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Caps the C library's heap at two arenas. The vector renderer, the graphics driver and the sound device allocate
/// from many threads at start-up and while a level loads, and an arena of each thread would keep what was freed in
/// it; two serve them as well and hold far less.
/// </summary>
public static partial class NativeHeap
{
    // The C library's setting for the most arenas it makes.
    private const int ArenaMaxSetting = -8;
    private const int Arenas = 2;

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

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
