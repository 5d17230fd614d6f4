using System.Runtime.InteropServices;

namespace WardDays.Desktop;

/// <summary>
/// Hears the left button straight from the X server, so a click that goes down and up between two frames is not lost.
/// The window library keeps only the button's state at each frame, and a touchpad tap or a quick click on a slow frame
/// can go down and up inside one. Raw button events reach every program that asks for them, whatever window the
/// pointer is over, so the caller checks that the click was meant for the game. Where X or its input extension is
/// missing (Wayland without X, an old server) nothing is heard and the game relies on the button state alone.
/// </summary>
internal sealed partial class X11QuickClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(XEventSize);
    private bool _pressed;
    private bool _clicked;

    private X11QuickClicks(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the display the game's window is on; none where raw button events cannot be had.</summary>
    public static X11QuickClicks? Open()
    {
        var display = X11Display.OpenNamedDisplay();
        if (display == IntPtr.Zero) return null;
        try
        {
            if (X11Display.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) != 0 && SelectRawButtons(display))
                return new X11QuickClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the input extension's library the game goes by the button state alone.
        }
        X11Display.XCloseDisplay(display);
        return null;
    }

    /// <summary>Reads what the server has sent since the last call and tells whether the left button went down and came up again.</summary>
    public bool TakeClick()
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent) continue;
            if (Marshal.ReadInt32(_event, CookieExtension) != _opcode || XGetEventData(_display, _event) == 0) continue;
            var kind = Marshal.ReadInt32(_event, CookieEventType);
            var raw = Marshal.ReadIntPtr(_event, CookieData);
            var button = Marshal.ReadInt32(raw, RawEventDetail);
            XFreeEventData(_display, _event);
            if (button != LeftButton) continue;
            if (kind == XiRawButtonPress)
            {
                _pressed = true;
                _clicked = false;
            }
            else if (kind == XiRawButtonRelease && _pressed)
            {
                _pressed = false;
                _clicked = true;
            }
        }
        var clicked = _clicked;
        _clicked = false;
        return clicked;
    }

    public void Dispose()
    {
        X11Display.XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private static unsafe bool SelectRawButtons(IntPtr display)
    {
        // Raw events that reach a listener whatever grabs are active came with version 2.1 of the extension.
        int major = 2, minor = 1;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[3];
        bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
        bits[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 3, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    // An XEvent is a union of 24 longs; a generic event's cookie and a raw event's fields at their 64-bit offsets.
    private const int XEventSize = 24 * 8;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask mask, int count);
}
