using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Follows the left mouse button from the X server's raw input events, over a connection of its own: how often it
/// went down or up since the last look, and whether it is down now. The window's per-frame button state cannot tell
/// a press and release that both fell between two frames from no click at all; these events can. Raw events come
/// from every window, so the caller decides which presses are the game's.
/// </summary>
internal sealed unsafe partial class RawButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;

    private nint display;
    private readonly int opcode;
    private readonly byte[] eventBuffer = new byte[EventSize];

    private RawButtonEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    // Presses not yet released, over every mouse that drives the pointer: the button is down while any holds it.
    private int pressesHeld;
    private int changes;

    /// <summary>A listener on the display the window opened on; none without an X display or its input extension 2.1.</summary>
    public static RawButtonEvents? TryOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !HasRawEventsFromMasters(display) || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new RawButtonEvents(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every event the server has sent so far, following the left button's.</summary>
    public void Drain()
    {
        if (display == 0)
            return;
        fixed (byte* e = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, e);
                // An XGenericEventCookie, laid out for 64-bit Xlib: type, serial, send_event, display, extension, evtype, cookie, data.
                if (*(int*)e != GenericEvent || *(int*)(e + 32) != opcode)
                    continue;
                var kind = *(int*)(e + 36);
                if (kind is not (RawButtonPress or RawButtonRelease) || XGetEventData(display, e) == 0)
                    continue;
                var data = *(byte**)(e + 48);
                // XIRawEvent: after the same head as the cookie come time, deviceid, sourceid and then detail, the button.
                if (data != null && *(int*)(data + 56) == LeftButton)
                    Follow(kind == RawButtonPress);
                XFreeEventData(display, e);
            }
        }
    }

    /// <summary>
    /// How often the button went down or up since the last call, and whether it is down now. The changes alternate
    /// and end in that state, so they tell every press and release in order; they start again from nought.
    /// </summary>
    public (int Changes, bool Held) Take()
    {
        var taken = (changes, pressesHeld > 0);
        changes = 0;
        return taken;
    }

    // A release with no press before it was pressed before this listener opened, and changes nothing.
    private void Follow(bool press)
    {
        if (press)
        {
            if (pressesHeld++ == 0)
                changes++;
        }
        else if (pressesHeld > 0 && --pressesHeld == 0)
        {
            changes++;
        }
    }

    public void Dispose()
    {
        if (display == 0)
            return;
        XCloseDisplay(display);
        display = 0;
    }

    // Version 2.1 delivers raw events of the master pointer, which carries every physical and synthetic mouse once.
    private static bool HasRawEventsFromMasters(nint display)
    {
        int major = 2, minor = 1;
        return XIQueryVersion(display, ref major, ref minor) == 0 && (major > 2 || (major == 2 && minor >= 1));
    }

    private static bool Select(nint display)
    {
        var mask = stackalloc byte[4];
        new Span<byte>(mask, 4).Clear();
        mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        // An XIEventMask: deviceid, mask_len, then the mask's address.
        var eventMask = stackalloc byte[16];
        *(int*)eventMask = AllMasterDevices;
        *(int*)(eventMask + 4) = 4;
        *(byte**)(eventMask + 8) = mask;
        if (XISelectEvents(display, XDefaultRootWindow(display), eventMask, 1) != 0)
            return false;
        XFlush(display);
        return true;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, byte* masks, int count);
}
