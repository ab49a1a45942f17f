/*
 * Runs the checks that can refuse a start, cheapest first, and hands over to DesktopRun only when
 * they have passed. Parsing comes first, then help and version, which need nothing else; then the
 * paths, the recording to replay and the display. Each refusal writes one line to the error writer
 * and returns its exit code. The log is opened last, so these early messages go to the error
 * writer alone.
 */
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
        // Comes after help and version because the check can create the data folder, which those
        // two should not do.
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
            // The run takes the screen size of the first recorded frame, in place of --size or the
            // default. A recording without frames leaves the size as it was.
            if (replay.Frames.Count > 0) options = options with
            {
                Width = (int)replay.Frames[0].Input.ScreenSize.X,
                Height = (int)replay.Frames[0].Input.ScreenSize.Y
            };
        }
        string? noDisplay = null;
        // A headless run never asks for a display, so noDisplay stays null and the check below
        // passes. Otherwise the connection is held until the run has returned.
        using var display = options.Headless ? null : DisplayConnection.Open(Environment.GetEnvironmentVariable("DISPLAY"), out noDisplay);
        if (noDisplay is not null)
        {
            errors.WriteLine($"wildway: {noDisplay}; start it from a desktop session, or use --headless to run without a window");
            return Failure;
        }

        string dataDirectory = options.DataDirectory ?? FileSettingsStore.DefaultDirectory();
        // Disposed after Play returns and before the display, as using declarations unwind in
        // reverse order.
        using var sink = new DesktopLogSink(dataDirectory, errors, options.DebugLog);
        return new DesktopRun(options, arguments, dataDirectory, sink, output, errors, replay).Play();
    }

    /// <summary>The recording, or null with <paramref name="problem"/> saying in a few words why it cannot be replayed.</summary>
    private static RunRecording? LoadReplay(string path, out string? problem)
    {
        problem = null;
        try
        {
            var recording = RunRecording.Load(path);
            // The version texts must be equal; any difference falls through to the null return
            // with the problem set.
            if (recording.Version == GameVersion.Text) return recording;
            problem = $"it was recorded by wildway {recording.Version} and this is wildway {GameVersion.Text}; "
                + "a replay plays the same only in the version that recorded it";
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = failure.Message;
        }
        return null;
    }
}
