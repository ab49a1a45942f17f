using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wildway.Desktop.Platform;

/// <summary>
/// How a web address reaches the system browser: the platform's opener with the address as its
/// one argument, started directly (never through a shell). Only absolute http and https addresses pass.
/// </summary>
public static class BrowserLauncher
{
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The process that opens <paramref name="address"/> on <paramref name="os"/>, or null for an address that is refused.</summary>
    public static ProcessStartInfo? StartInfoFor(string? address, OSPlatform os)
    {
        if (!IsWebAddress(address)) return null;
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (os == OSPlatform.Windows)
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = os == OSPlatform.OSX ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(address!);
        return start;
    }

    public static OSPlatform CurrentOs =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
