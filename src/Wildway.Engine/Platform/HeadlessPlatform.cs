/*
 * Answers platform requests from memory: each call only changes properties that can be read back,
 * and no real window or browser is touched.
 */
namespace Wildway.Engine.Platform;

/// <summary>A platform without a window: it records what was asked of it.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; private set; }

    public bool? IsInternetReachable { get; set; } = false;

    public ScreenOrientation? LastOrientation { get; private set; }

    public bool IsFullScreen { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    /// <summary>
    /// Read only when full screen is requested, so a later change leaves the screen size as it was.
    /// </summary>
    public (int Width, int Height) DisplayResolution { get; set; } = (1920, 1080);

    public void OpenUrl(string address) => OpenedUrls.Add(address);

    public void Quit() => QuitRequested = true;

    public void RequestOrientation(ScreenOrientation orientation) => LastOrientation = orientation;

    public void SetFullScreen(bool fullScreen, int windowWidth = 1280, int windowHeight = 720)
    {
        // Full screen ignores the window arguments; returning without them gives 1280 by 720, not
        // the earlier window size.
        IsFullScreen = fullScreen;
        (ScreenWidth, ScreenHeight) = fullScreen ? DisplayResolution : (windowWidth, windowHeight);
    }
}
