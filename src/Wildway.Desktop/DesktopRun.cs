using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Recording;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Desktop;

/// <summary>
/// One run of the game from a command line that made sense: in the window or headless, the report
/// lines and the recording at its end, and a crash report when it stops on an unexpected error.
/// </summary>
internal sealed class DesktopRun(DesktopOptions options, IReadOnlyList<string> arguments, string dataDirectory, DesktopLogSink sink, TextWriter output,
    TextWriter errors, RunRecording? replay)
{
    private readonly Log _log = new(sink);
    private GameSession? _session;
    private bool _crashReported;

    /// <summary>Nobody is there to read a dialog: the run ends by itself.</summary>
    private bool Unattended => options.Frames is not null || options.Autoplay || replay is not null;

    public int Play()
    {
        string platform = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        _log.Info($"wildway {GameVersion.Text} on {platform}, started with: {string.Join(' ', arguments)}");
        try
        {
            int exitCode = options.Headless ? PlayHeadless() : PlayInWindow();
            if (_session is null || _crashReported) return exitCode;
            _session.Finish();
            if (options.RecordPath is { } recordPath && !SaveRecording(recordPath)) return DesktopProgram.Failure;
            return exitCode;
        }
        catch (Exception failure)
        {
            ReportCrash(failure);
            return DesktopProgram.Failure;
        }
    }

    private int PlayHeadless()
    {
        var platform = new HeadlessPlatform();
        _session = GameSession.Start(options, arguments, dataDirectory, platform, sink, output, replay);
        return HeadlessHost.Run(_session, platform, options.Frames);
    }

    private int PlayInWindow()
    {
        bool antialias = StartAntialias();
        using var window = RaylibWindow.Open(options.Width, options.Height, options.FullScreen ?? false, vsync: true, antialias);
        if (window is null)
        {
            errors.WriteLine("wildway: the window could not be opened (no usable display or OpenGL 3.3); use --headless to run without a window");
            return DesktopProgram.Failure;
        }
        var platform = new DesktopPlatform(window, _log, InternetProbe.Default());
        using var host = new WindowHost(window, platform, _log, options.Shadows, antialias);
        if (antialias) _log.Info(SmoothingLine(host.Smoothing));
        try
        {
            _session = GameSession.Start(options, arguments, dataDirectory, platform, sink, output, replay);
            if (options.FullScreen is null && new PlayerSettings(_session.StoredSettings).FullScreen) platform.SetFullScreen(true);
            return host.Run(_session, options.Frames, options.ScreenshotPath, autoplay: options.Autoplay || replay is not null);
        }
        catch (Exception failure)
        {
            // The window is still up: the player reads where the report is before it closes.
            host.ShowFailure(ReportCrash(failure), Unattended);
            _crashReported = true;
            return DesktopProgram.Failure;
        }
    }

    private static string SmoothingLine(EdgeSmoothing smoothing) => smoothing switch
    {
        EdgeSmoothing.Multisampling => "Edges are smoothed by multisampling.",
        EdgeSmoothing.PostPass => "The display offers no multisampling; edges are smoothed by a pass over the view.",
        _ => "The display offers no multisampling and its OpenGL cannot smooth edges otherwise; edges are not smoothed.",
    };

    /// <summary>The smoothing the window opens with; a replay leaves the player's stored choices unread.</summary>
    private bool StartAntialias() =>
        options.Antialias ?? (replay is null && GraphicsChoice.Antialias(null, new FileSettingsStore(dataDirectory, _log)));

    /// <summary>Writes the crash report, tells the player in one line, and returns that line.</summary>
    private string ReportCrash(Exception failure)
    {
        string? report = CrashReport.Write(dataDirectory, failure, _session, options, arguments, out string? problem);
        string line = CrashReport.Line(failure, report, problem);
        _log.Error(line);
        sink.Write(LogLevel.Info, failure.ToString());
        return line;
    }

    private bool SaveRecording(string path)
    {
        try
        {
            _session?.Recording()?.Save(path);
            _log.Info($"The run's {_session?.FrameCount} frames are recorded in \"{path}\".");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the recording to \"{path}\": {failure.Message}");
            return false;
        }
    }
}
