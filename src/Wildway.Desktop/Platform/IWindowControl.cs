using Wildway.Game.Core;

namespace Wildway.Desktop.Platform;

/// <summary>The parts of the native window that platform services change or report.</summary>
public interface IWindowControl
{
    int Width { get; }

    int Height { get; }

    bool IsFullScreen { get; }

    (int Width, int Height) DisplayResolution { get; }

    void SetFullScreen(bool fullScreen, int windowWidth, int windowHeight);

    /// <summary>Paces frames to the display, to a cap, or not at all.</summary>
    void SetFrameRate(FrameRate rate);
}
