using System.Globalization;
using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// Does to a window what a window manager would, for displays that run none: closes it as its close button does
/// (a WM_DELETE_WINDOW message), and iconifies or restores it by setting its WM_STATE property.
/// </summary>
internal static unsafe partial class X11WindowManager
{
    public const int Normal = 1;
    public const int Iconic = 3;
    private const int ClientMessage = 33;
    private const int PropModeReplace = 0;

    public static void Close(string display, string window) => OnDisplay(display, connection =>
    {
        var protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
        var delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
        var id = nuint.Parse(window, CultureInfo.InvariantCulture);
        // An XClientMessageEvent inside the 192-byte event union, laid out for 64-bit Xlib.
        var message = stackalloc byte[192];
        new Span<byte>(message, 192).Clear();
        *(int*)message = ClientMessage;
        *(nint*)(message + 24) = connection;
        *(nuint*)(message + 32) = id;
        *(nuint*)(message + 40) = protocols;
        *(int*)(message + 48) = 32;
        *(nuint*)(message + 56) = delete;
        if (XSendEvent(connection, id, 0, 0, message) == 0)
            throw new InvalidOperationException("The close message was not sent.");
    });

    public static void SetState(string display, string window, int state) => OnDisplay(display, connection =>
    {
        var atom = XInternAtom(connection, "WM_STATE", 0);
        // The state and the icon window (none); format-32 data is passed as longs.
        var data = stackalloc nint[2];
        data[0] = state;
        data[1] = 0;
        XChangeProperty(connection, nuint.Parse(window, CultureInfo.InvariantCulture), atom, atom, 32, PropModeReplace, (byte*)data, 2);
    });

    // Opens its own connection for each call and flushes before closing, so that the request has reached the
    // server when the call returns.
    private static void OnDisplay(string display, Action<nint> request)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"The display {display} does not open.");
        try
        {
            request(connection);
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
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, byte* message);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
