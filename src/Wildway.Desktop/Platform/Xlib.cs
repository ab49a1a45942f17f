using System.Runtime.InteropServices;

namespace Wildway.Desktop.Platform;

/// <summary>The few calls of the X11 client library the desktop makes on its own connections.</summary>
internal static unsafe partial class Xlib
{
    public const string Library = "libX11.so.6";

    /// <summary>An event as it comes off the connection: 24 longs, read through its generic-event header.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    public struct Event
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(48)] public void* Data;
    }

    public const int GenericEvent = 35;

    /// <summary>The event header above holds on 64-bit Linux only.</summary>
    public static bool LayoutHolds => OperatingSystem.IsLinux() && IntPtr.Size == 8;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, Event* into);

    [LibraryImport(Library)]
    public static partial int XGetEventData(IntPtr display, Event* cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(IntPtr display, Event* cookie);
}
