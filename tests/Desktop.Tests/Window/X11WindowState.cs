using System.Globalization;
using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// Iconifies and restores a window as a window manager does, by setting its WM_STATE property, for displays that
/// run no window manager to act on the window's own request.
/// </summary>
internal static unsafe partial class X11WindowState
{
    public const int Normal = 1;
    public const int Iconic = 3;
    private const int PropModeReplace = 0;

    public static void Set(string display, string window, int state)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"The display {display} does not open.");
        try
        {
            var atom = XInternAtom(connection, "WM_STATE", 0);
            // The state and the icon window (none); format-32 data is passed as longs.
            var data = stackalloc nint[2];
            data[0] = state;
            data[1] = 0;
            XChangeProperty(connection, nuint.Parse(window, CultureInfo.InvariantCulture), atom, atom, 32, PropModeReplace, (byte*)data, 2);
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
