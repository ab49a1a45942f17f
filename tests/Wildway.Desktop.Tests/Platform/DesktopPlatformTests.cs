/*
 * Checks the desktop platform's full-screen switching and its refusal of addresses that are not
 * web pages. A fake window stands in for the native one, so sizes are known and no display is
 * needed, and a list sink keeps log lines for inspection.
 */
using Wildway.Desktop.Platform;
using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Tests.Platform;

public sealed class DesktopPlatformTests
{
    [Fact]
    public void SetFullScreen_GoesToTheDisplaysResolution_AndBackToTheWindow()
    {
        var window = new FakeWindow();
        var platform = new DesktopPlatform(window, new Log(new ListLogSink()), InternetProbe.Default());

        platform.SetFullScreen(true);
        Assert.True(platform.IsFullScreen);
        Assert.Equal((2560, 1440), (platform.ScreenWidth, platform.ScreenHeight));

        // The fake remembers no earlier size, so 1280 by 720 comes back only if the platform
        // passes it in when leaving full screen.
        platform.SetFullScreen(false);
        Assert.False(platform.IsFullScreen);
        Assert.Equal((1280, 720), (platform.ScreenWidth, platform.ScreenHeight));
        // One switch each way makes two.
        Assert.Equal(2, platform.FullScreenSwitches);
    }

    [Fact]
    public void OpenUrl_RefusesAnAddressThatIsNotAWebPage_WithALogLine()
    {
        var log = new ListLogSink();
        var platform = new DesktopPlatform(new FakeWindow(), new Log(log), InternetProbe.Default());

        platform.OpenUrl("file:///etc/passwd");

        Assert.Contains(log.Errors, line => line.Contains("only http and https"));
    }

    private sealed class FakeWindow : IWindowControl
    {
        public int Width { get; private set; } = 1280;

        public int Height { get; private set; } = 720;

        public bool IsFullScreen { get; private set; }

        public (int Width, int Height) DisplayResolution => (2560, 1440);

        /// <summary>
        /// Size and flag change together at once, so the platform can be read right after the call.
        /// </summary>
        public void SetFullScreen(bool fullScreen, int windowWidth, int windowHeight)
        {
            IsFullScreen = fullScreen;
            (Width, Height) = fullScreen ? DisplayResolution : (windowWidth, windowHeight);
        }

        public void SetFrameRate(Game.Core.FrameRate rate) { }
    }
}
