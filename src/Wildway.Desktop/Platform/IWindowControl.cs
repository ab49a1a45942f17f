namespace Wildway.Desktop.Platform;

/// <summary>The parts of the native window that platform services change or report.</summary>
public interface IWindowControl
{
    int Width { get; }

    int Height { get; }

    bool IsFullScreen { get; }

    (int Width, int Height) DisplayResolution { get; }

    void SetFullScreen(bool fullScreen, int windowWidth, int windowHeight);
}
