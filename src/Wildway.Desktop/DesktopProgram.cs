using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
using Wildway.Desktop.Recording;
using Wildway.Engine.Diagnostics;
using Wildway.Engine.Platform;
using Wildway.Engine.Settings;
using Wildway.Game.Core;

namespace Wildway.Desktop;

/// <summary>
/// From the command line to a finished run. Exit codes: 0 a run that ended by itself or by the
/// player, 1 no display or a failure while running, 2 a command line that makes no sense.
/// </summary>
public static class DesktopProgram
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadArguments = 2;

    public static int Run(IReadOnlyList<string> arguments, TextWriter output, TextWriter errors)
    {
        var options = OptionsParser.Parse(arguments, out var problem);
        if (options is null)
        {
            errors.WriteLine($"wildway: {problem}");
            return BadArguments;
        }
        if (options.Help)
        {
            output.WriteLine(OptionsParser.Usage);
            return Success;
        }
        if (options.Version)
        {
            output.WriteLine($"wildway {GameVersion.Text}");
            return Success;
        }
        if (PathChecks.Problem(options) is { } unusable)
        {
            errors.WriteLine($"wildway: {unusable}");
            return BadArguments;
        }
        RunRecording? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            if (LoadReplay(replayPath, out string? refused) is not { } loaded)
            {
                errors.WriteLine($"wildway: cannot replay {replayPath}: {refused}");
                return BadArguments;
            }
            replay = loaded;
            if (replay.Frames.Count > 0) options = options with { Width = (int)replay.Frames[0].Input.ScreenSize.X, Height = (int)replay.Frames[0].Input.ScreenSize.Y };
        }
        if (!options.Headless && DisplayCheck.WhyNoDisplay() is { } why)
        {
            errors.WriteLine($"wildway: {why}; start it from a desktop session, or use --headless to run without a window");
            return Failure;
        }

        string dataDirectory = options.DataDirectory ?? FileSettingsStore.DefaultDirectory();
        using var sink = new DesktopLogSink(dataDirectory, errors, options.DebugLog);
        var log = new Log(sink);
        log.Info($"wildway {GameVersion.Text} on {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, started with: {string.Join(' ', arguments)}");
        GameSession? session = null;
        try
        {
            int exitCode = options.Headless
                ? RunHeadless(options, arguments, dataDirectory, sink, output, replay, ref session)
                : RunWindow(options, arguments, dataDirectory, sink, log, output, errors, replay, ref session);
            if (session is null) return exitCode;
            session.Finish();
            if (options.RecordPath is { } recordPath && !SaveRecording(session, recordPath, log)) return Failure;
            return exitCode;
        }
        catch (Exception failure)
        {
            log.Error($"The game stopped on an unexpected error: {failure.GetType().Name}: {failure.Message}");
            sink.Write(LogLevel.Info, failure.ToString());
            return Failure;
        }
    }

    /// <summary>The recording, or null with <paramref name="problem"/> saying in a few words why it cannot be replayed.</summary>
    private static RunRecording? LoadReplay(string path, out string? problem)
    {
        problem = null;
        try
        {
            var recording = RunRecording.Load(path);
            if (recording.Version == GameVersion.Text) return recording;
            problem = $"it was recorded by wildway {recording.Version} and this is wildway {GameVersion.Text}; a replay plays the same only in the version that recorded it";
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = failure.Message;
        }
        return null;
    }

    private static bool SaveRecording(GameSession session, string path, Log log)
    {
        try
        {
            session.Recording()?.Save(path);
            log.Info($"The run's {session.FrameCount} frames are recorded in \"{path}\".");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the recording to \"{path}\": {failure.Message}");
            return false;
        }
    }

    private static int RunHeadless(DesktopOptions options, IReadOnlyList<string> arguments, string dataDirectory, ILogSink sink, TextWriter output, RunRecording? replay, ref GameSession? session)
    {
        var platform = new HeadlessPlatform();
        session = GameSession.Start(options, arguments, dataDirectory, platform, sink, output, replay);
        return HeadlessHost.Run(session, platform, options.Frames);
    }

    private static int RunWindow(DesktopOptions options, IReadOnlyList<string> arguments, string dataDirectory, ILogSink sink, Log log, TextWriter output, TextWriter errors, RunRecording? replay, ref GameSession? session)
    {
        using var window = RaylibWindow.Open(options.Width, options.Height, options.FullScreen ?? false, vsync: true);
        if (window is null)
        {
            errors.WriteLine("wildway: the window could not be opened (no usable display or OpenGL 3.3); use --headless to run without a window");
            return Failure;
        }
        var platform = new DesktopPlatform(window, log, InternetProbe.Default());
        using var host = new WindowHost(window, platform, log);
        session = GameSession.Start(options, arguments, dataDirectory, platform, sink, output, replay);
        if (options.FullScreen is null && new PlayerSettings(session.StoredSettings).FullScreen) platform.SetFullScreen(true);
        return host.Run(session, options.Frames, options.ScreenshotPath, autoplay: options.Autoplay || replay is not null);
    }
}
