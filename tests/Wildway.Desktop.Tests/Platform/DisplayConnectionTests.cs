/*
 * Checks that one held X connection keeps a virtual display's server from resetting as short-lived
 * clients come and go. One client creates a named atom and leaves, then a second looks the name
 * up; the atom survives only if the server did not reset in between.
 */
using System.Runtime.InteropServices;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Tests.Smoke;

namespace Wildway.Desktop.Tests.Platform;

public sealed partial class DisplayConnectionTests
{
    private const string Mark = "WILDWAY_STILL_HERE";

    [NeedsXvfbFact]
    public void HeldConnection_KeepsTheServerFromResetting_WhenItsOtherClientsLeave()
    {
        using var display = VirtualDisplay.Start();
        // Opened before the other clients, so the server is never down to zero clients between
        // them.
        using var held = DisplayConnection.Open(display.Name, out string? whyNot);
        Assert.True(held is not null, whyNot);

        // A reset forgets the atoms clients made; the server resets once its last client has left.
        WithClient(display.Name, client => XInternAtom(client, Mark, onlyIfExists: 0));
        // With onlyIfExists set, a missing name gives 0 instead of a new atom.
        nuint atom = WithClient(display.Name, client => XInternAtom(client, Mark, onlyIfExists: 1));

        Assert.True(atom != 0, "the server reset between two clients while the check's connection was held");
    }

    /// <summary>
    /// Closes in a finally block, so the client has left before the next one connects, even when
    /// the call throws.
    /// </summary>
    private static nuint WithClient(string display, Func<IntPtr, nuint> use)
    {
        var client = XOpenDisplay(display);
        Assert.True(client != IntPtr.Zero, $"the display {display} refused a client");
        try
        {
            return use(client);
        }
        finally
        {
            _ = XCloseDisplay(client);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);
}
