namespace Wildway.Engine.Platform;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait }

/// <summary>What the game asks of the machine it runs on. The desktop implements it; tests fake it.</summary>
public interface IPlatform
{
    /// <summary>Opens a web address in the system browser; the address is passed as one argument, never through a shell.</summary>
    void OpenUrl(string address);

    void Quit();

    /// <summary>Whether the internet is reachable, answered without waiting: null while the check is still out, false when in doubt.</summary>
    bool? IsInternetReachable { get; }

    void RequestOrientation(ScreenOrientation orientation);

    bool IsFullScreen { get; }

    /// <summary>Full screen at the display's resolution, or a window of the given size.</summary>
    void SetFullScreen(bool fullScreen, int windowWidth = 1280, int windowHeight = 720);

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    (int Width, int Height) DisplayResolution { get; }
}
