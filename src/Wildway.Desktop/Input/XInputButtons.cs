using System.Runtime.InteropServices;
using Wildway.Desktop.Platform;

namespace Wildway.Desktop.Input;

/// <summary>
/// The mouse buttons' presses and releases one by one, as the X server reports them, on a
/// connection of our own: raylib keeps only where each button stands when it polls, so a click
/// that goes down and up between two polls never reaches it. Raw button events (XInput 2.1 or
/// later) come for every click on the screen, also while the window holds the pointer; whether
/// a click was meant for the game is the reader's call.
/// </summary>
internal sealed unsafe partial class XInputButtons : IDisposable
{
    private const string Library = "libXi.so.6";
    private const int Success = 0;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int PrimaryButton = 1;
    private const int SecondaryButton = 3;

    /// <summary>Offset of the button number in a raw event.</summary>
    private const int DetailOffset = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private IntPtr _display;
    private readonly int _opcode;

    private XInputButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display named by DISPLAY; null where there is no such X server, no XInput 2.1 or no 64-bit Linux.</summary>
    public static XInputButtons? Open()
    {
        if (!Xlib.LayoutHolds) return null;
        var display = IntPtr.Zero;
        try
        {
            display = Xlib.XOpenDisplay(null);
            if (display != IntPtr.Zero && Listen(display) is { } opcode) return new XInputButtons(display, opcode);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (display != IntPtr.Zero) _ = Xlib.XCloseDisplay(display);
        return null;
    }

    private static int? Listen(IntPtr display)
    {
        if (Xlib.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) return null;
        int major = 2, minor = 1;
        if (XIQueryVersion(display, ref major, ref minor) != Success || major < 2 || (major == 2 && minor < 1)) return null;
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        return XISelectEvents(display, Xlib.XDefaultRootWindow(display), &mask, 1) == Success ? opcode : null;
    }

    /// <summary>Takes every button event that came since the last call; what each button did since then.</summary>
    public void Read(out ButtonEdges primary, out ButtonEdges secondary)
    {
        primary = default;
        secondary = default;
        Xlib.Event xEvent;
        while (Xlib.XPending(_display) > 0)
        {
            _ = Xlib.XNextEvent(_display, &xEvent);
            if (xEvent.Type != Xlib.GenericEvent || xEvent.Extension != _opcode || Xlib.XGetEventData(_display, &xEvent) == 0) continue;
            bool down = xEvent.EventType == RawButtonPress;
            if (down || xEvent.EventType == RawButtonRelease)
            {
                int button = *(int*)((byte*)xEvent.Data + DetailOffset);
                if (button == PrimaryButton) primary = primary.With(down);
                else if (button == SecondaryButton) secondary = secondary.With(down);
            }
            Xlib.XFreeEventData(_display, &xEvent);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = Xlib.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(Library)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Library)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
