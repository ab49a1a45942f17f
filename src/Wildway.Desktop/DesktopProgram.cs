using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Diagnostics;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Platform;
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
        if (!options.Headless && DisplayCheck.WhyNoDisplay() is { } why)
        {
            errors.WriteLine($"wildway: {why}; start it from a desktop session, or use --headless to run without a window");
            return Failure;
        }

        string dataDirectory = options.DataDirectory ?? FileSettingsStore.DefaultDirectory();
        using var sink = new DesktopLogSink(dataDirectory, errors, options.DebugLog);
        var log = new Log(sink);
        log.Info($"wildway {GameVersion.Text} on {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, started with: {string.Join(' ', arguments)}");
        try
        {
            return options.Headless ? RunHeadless(options, dataDirectory, sink) : RunWindow(options, dataDirectory, sink, log, errors);
        }
        catch (Exception failure)
        {
            log.Error($"The game stopped on an unexpected error: {failure.GetType().Name}: {failure.Message}");
            sink.Write(LogLevel.Info, failure.ToString());
            return Failure;
        }
    }

    private static int RunHeadless(DesktopOptions options, string dataDirectory, ILogSink sink)
    {
        var platform = new HeadlessPlatform();
        var session = GameSession.Start(options, dataDirectory, platform, sink);
        return HeadlessHost.Run(session, platform, options.Frames);
    }

    private static int RunWindow(DesktopOptions options, string dataDirectory, ILogSink sink, Log log, TextWriter errors)
    {
        using var window = RaylibWindow.Open(options.Width, options.Height, options.FullScreen ?? false, vsync: true);
        if (window is null)
        {
            errors.WriteLine("wildway: the window could not be opened (no usable display or OpenGL 3.3); use --headless to run without a window");
            return Failure;
        }
        var platform = new DesktopPlatform(window, log, InternetProbe.Default());
        using var host = new WindowHost(window, platform, log, options.Shadows);
        var session = GameSession.Start(options, dataDirectory, platform, sink);
        if (options.FullScreen is null && new PlayerSettings(session.Runtime.Settings).FullScreen) platform.SetFullScreen(true);
        return host.Run(session, options.Frames, options.ScreenshotPath, options.Autoplay);
    }
}
