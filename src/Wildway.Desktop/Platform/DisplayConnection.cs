namespace Wildway.Desktop.Platform;

/// <summary>
/// Whether a window can open here, kept true until it has. On Linux the window goes through X11
/// (XWayland on a Wayland desktop); the X server is asked first, because raylib's window set-up
/// crashes instead of failing when it cannot reach one. The connection that asked stays open for the
/// run: an X server whose last client leaves resets itself (Xvfb does) and refuses connections while
/// it does, so closing the check's connection would let the window's own connection meet the reset.
/// </summary>
public sealed class DisplayConnection : IDisposable
{
    private IntPtr _display;

    private DisplayConnection(IntPtr display) => _display = display;

    /// <summary>
    /// A connection to <paramref name="display"/> (the value of DISPLAY), or null with <paramref name="whyNot"/>
    /// saying why no window can open. Windows and macOS always have a display and nothing to hold.
    /// </summary>
    public static DisplayConnection? Open(string? display, out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(IntPtr.Zero);
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "no display found (DISPLAY is not set)";
            return null;
        }
        try
        {
            var connection = Xlib.XOpenDisplay(display);
            if (connection != IntPtr.Zero) return new DisplayConnection(connection);
            whyNot = $"the display \"{display}\" does not answer";
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"no display found (the X11 library {Xlib.Library} is missing)";
        }
        return null;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = Xlib.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
