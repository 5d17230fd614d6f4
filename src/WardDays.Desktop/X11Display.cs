using System.Runtime.InteropServices;

namespace WardDays.Desktop;

/// <summary>
/// Checks for an X display before the window library is touched: without one it does not fail cleanly but crashes
/// the process in native code.
/// </summary>
internal static partial class X11Display
{
    /// <summary>
    /// Whether the X server offers direct rendering (the DRI2 or DRI3 extension). Without it — a virtual X server, or a
    /// machine with no graphics driver — OpenGL falls back to a software rasteriser. Unknown (no X display) counts as yes.
    /// </summary>
    public static bool HasDirectRendering()
    {
        var display = OpenNamedDisplay();
        if (display == IntPtr.Zero) return true;
        var direct = HasExtension(display, "DRI3") || HasExtension(display, "DRI2");
        XCloseDisplay(display);
        return direct;
    }

    /// <summary>
    /// A connection of our own to the X display the game's window opens on; none (zero) off Linux, without a DISPLAY,
    /// when the display cannot be opened or when the X library is missing. Close it with <see cref="XCloseDisplay"/>.
    /// </summary>
    public static IntPtr OpenNamedDisplay()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name)) return IntPtr.Zero;
        try
        {
            return XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>
    /// A connection held open while the window opens. An X server with no client left resets itself, and refuses
    /// connections while it does; the short checks made before the window (each opens and closes a connection) would
    /// otherwise leave the window library to find the server resetting, and it crashes rather than fails then. A
    /// refused connection is tried again for a moment. Zero when there is nothing to hold.
    /// </summary>
    public static IntPtr Hold()
    {
        for (var attempt = 0; attempt < HoldAttempts; attempt++)
        {
            var display = OpenNamedDisplay();
            if (display != IntPtr.Zero || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return display;
            Thread.Sleep(HoldRetryMilliseconds);
        }
        return IntPtr.Zero;
    }

    private const int HoldAttempts = 20;
    private const int HoldRetryMilliseconds = 50;

    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "no display is set (DISPLAY is empty)";
            return false;
        }
        if (string.IsNullOrEmpty(name)) return true;
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                reason = $"the X display \"{name}\" cannot be opened";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "the X11 library (libX11.so.6) is not installed";
            return false;
        }
    }

    /// <summary>
    /// Runs <paramref name="quit"/> and ends the process with status 1 if the connection to the X server breaks (the
    /// server stopped, the session ended). The X library would otherwise end the process at once, with no save.
    /// </summary>
    public static unsafe void WhenConnectionLost(Action quit)
    {
        if (!OperatingSystem.IsLinux()) return;
        _connectionLost = quit;
        try
        {
            _ = XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (DllNotFoundException)
        {
            // No X library: the window library runs on something else, which reports its own way.
        }
    }

    private static Action? _connectionLost;

    // Called by the X library on the thread that found the connection gone; it must not return, or the library exits.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        try
        {
            _connectionLost?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"WardDays: quitting after the X display was lost failed: {e.Message}");
        }
        Environment.Exit(1);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);

    private static bool HasExtension(IntPtr display, string extension) => XQueryExtension(display, extension, out _, out _, out _) != 0;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
