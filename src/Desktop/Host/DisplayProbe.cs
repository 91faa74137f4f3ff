using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Checks that a window can be opened before the window library tries, since it ends the process when it cannot.
/// The window library speaks X11, so an X display must open (under Wayland, through its X server).
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>None when a display opens, else one sentence saying why not.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Brindle Hollow needs a graphical display to open its window, and none was found (DISPLAY is not set)."
                : "Brindle Hollow needs an X display to open its window: DISPLAY is not set (under Wayland, enable its X server).";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return "Brindle Hollow cannot open its window: the X11 library (libX11.so.6) is not installed.";
        // The library stays loaded: the window library loads it again at once.
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var name = Marshal.StringToHGlobalAnsi(display);
            try
            {
                var connection = open(name);
                if (connection == 0)
                    return $"Brindle Hollow cannot open its window: the display '{display}' does not answer.";
                close(connection);
                return null;
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }
    }
}
