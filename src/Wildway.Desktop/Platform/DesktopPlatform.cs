using System.ComponentModel;
using System.Diagnostics;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;

namespace Wildway.Desktop.Platform;

/// <summary>The platform services of a desktop window: the system browser, quitting, the network check and full screen.</summary>
public sealed class DesktopPlatform(IWindowControl window, Log log, InternetProbe probe) : IPlatform
{
    public bool QuitRequested { get; private set; }

    /// <summary>Counts full-screen switches, so the window knows whether a script already handled a key.</summary>
    public int FullScreenSwitches { get; private set; }

    public bool? IsInternetReachable => probe.Answer();

    public bool IsFullScreen => window.IsFullScreen;

    public int ScreenWidth => window.Width;

    public int ScreenHeight => window.Height;

    public (int Width, int Height) DisplayResolution => window.DisplayResolution;

    public void OpenUrl(string address)
    {
        var start = BrowserLauncher.StartInfoFor(address, BrowserLauncher.CurrentOs);
        if (start is null)
        {
            log.Error($"Not opening \"{address}\": only http and https addresses are opened.");
            return;
        }
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open \"{address}\" in the browser: {failure.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The window is landscape already; requests are accepted and change nothing.</summary>
    public void RequestOrientation(ScreenOrientation orientation) { }

    public void SetFullScreen(bool fullScreen, int windowWidth = 1280, int windowHeight = 720)
    {
        FullScreenSwitches++;
        window.SetFullScreen(fullScreen, windowWidth, windowHeight);
    }
}
