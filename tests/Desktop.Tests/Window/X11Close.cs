/*
 * Sends a window the message that asks it to close itself, over an X connection opened for this
 * one call. The message is built by hand in a stack buffer, so the offsets must match the native
 * event structure. The connection is closed on success and on failure alike.
 */
using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>Asks a window to close as a window manager's close button does: a WM_DELETE_WINDOW message.</summary>
internal static unsafe partial class X11Close
{
    private const int ClientMessage = 33;

    public static void Send(string display, string window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"The display {display} does not open.");
        try
        {
            // A last argument of 0 creates the atom if the server does not know it yet, so a valid
            // atom comes back.
            var protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // The window id is decimal text, as xdotool prints it.
            var id = nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            // An XClientMessageEvent inside the 192-byte event union, laid out for 64-bit Xlib.
            var message = stackalloc byte[192];
            // Fields not written below must be zero, not stack leftovers. Format 32 marks the data
            // as longs, and the first one carries the delete atom.
            new Span<byte>(message, 192).Clear();
            *(int*)message = ClientMessage;
            *(nint*)(message + 24) = connection;
            *(nuint*)(message + 32) = id;
            *(nuint*)(message + 40) = protocols;
            *(int*)(message + 48) = 32;
            *(nuint*)(message + 56) = delete;
            if (XSendEvent(connection, id, 0, 0, message) == 0)
                throw new InvalidOperationException("The close message was not sent.");
            // Xlib buffers requests, so this pushes the message out.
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
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
