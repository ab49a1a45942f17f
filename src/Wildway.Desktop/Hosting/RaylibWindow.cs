using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Rendering;
using Wildway.Game.Core;

namespace Wildway.Desktop.Hosting;

/// <summary>The native window: opening it, its size and full-screen state, and writing a screenshot.</summary>
public sealed class RaylibWindow : IWindowControl, IDisposable
{
    public const string Title = "Wildway";

    private RaylibWindow() { }

    /// <summary>
    /// Opens the window, or returns null when no window can be opened here. Asked to smooth edges, it
    /// asks for four samples a pixel, and opens without them where the display offers none.
    /// </summary>
    public static RaylibWindow? Open(int width, int height, bool fullScreen, bool vsync, bool antialias = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(antialias ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(width, height, Title);
        bool multisampled = antialias && Raylib.IsWindowReady();
        if (antialias && !multisampled)
        {
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(width, height, Title);
        }
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetTargetFPS(vsync ? 60 : 0);
        WindowIcon.Apply();
        var window = new RaylibWindow { IsMultisampled = multisampled };
        if (fullScreen) window.SetFullScreen(true, width, height);
        return window;
    }

    /// <summary>The window draws with four samples a pixel.</summary>
    public bool IsMultisampled { get; private init; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public Vector2 Size => new(Width, Height);

    public bool IsFullScreen => Raylib.IsWindowFullscreen();

    public (int Width, int Height) DisplayResolution
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public void SetFullScreen(bool fullScreen, int windowWidth, int windowHeight)
    {
        if (fullScreen == IsFullScreen)
        {
            if (!fullScreen) Raylib.SetWindowSize(windowWidth, windowHeight);
            return;
        }
        if (fullScreen)
        {
            var (width, height) = DisplayResolution;
            if (width > 0 && height > 0) Raylib.SetWindowSize(width, height);
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowWidth, windowHeight);
        }
    }

    public void SetFrameRate(FrameRate rate)
    {
        if (rate == FrameRate.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(rate switch
        {
            FrameRate.VSync or FrameRate.Cap60 => 60,
            FrameRate.Cap30 => 30,
            FrameRate.Cap120 => 120,
            _ => 0,
        });
    }

    /// <summary>
    /// Sends what is batched to the GPU and waits until it has drawn it: software GL draws after a call returns, so a
    /// measurement that does not wait times the queue, not the drawing. Reading one pixel back is the wait.
    /// </summary>
    public static unsafe void FinishDrawing()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
    }

    /// <summary>Writes what has been drawn so far this frame to a PNG file; call before the frame ends. Null when written, else why not.</summary>
    public static unsafe string? SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        int size = 0;
        byte* png = null;
        try
        {
            using (var type = ".png".ToUtf8Buffer()) png = Raylib.ExportImageToMemory(image, type.AsPointer(), &size);
            if (png is null || size <= 0) return "the frame could not be encoded";
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null) Directory.CreateDirectory(directory);
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            file.Write(new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return failure.Message;
        }
        finally
        {
            if (png is not null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
