using System.Runtime.InteropServices;

namespace Wildway.Desktop.Platform;

/// <summary>
/// Whether a window can open here. On Linux the window goes through X11 (XWayland on a Wayland
/// desktop); the X server is asked first, because raylib's window set-up crashes instead of
/// failing when it cannot reach one.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open, or null when a display answers (always on Windows and macOS).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display found (DISPLAY is not set)";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"the display \"{display}\" does not answer";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display found (the X11 library libX11.so.6 is missing)";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
