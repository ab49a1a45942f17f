using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Wildway.Desktop.CommandLine;
using Wildway.Desktop.Hosting;

namespace Wildway.Desktop.Diagnostics;

/// <summary>
/// What an unexpected error leaves in the data folder for the player to send if they wish: a text
/// report (version, system, command line, options, the error with its stack) and a recording of the
/// run up to the failing frame, which replays it. Nothing is sent anywhere.
/// </summary>
public static class CrashReport
{
    public const string Prefix = "wildway-crash-";

    /// <summary>Writes the report and its replay; returns the report's path, or null with <paramref name="problem"/> when it could not be written.</summary>
    public static string? Write(string directory, Exception failure, GameSession? session, DesktopOptions options, IReadOnlyList<string> arguments,
        out string? problem)
    {
        problem = null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string report = Path.Combine(directory, $"{Prefix}{stamp}.txt");
        string replay = Path.Combine(directory, $"{Prefix}{stamp}.replay.json");
        try
        {
            Directory.CreateDirectory(directory);
            var recording = session?.Recording();
            recording?.Save(replay);
            var text = new StringBuilder()
                .AppendLine("Wildway stopped on an unexpected error.")
                .AppendLine(CultureInfo.InvariantCulture, $"When: {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC")
                .AppendLine(CultureInfo.InvariantCulture, $"Version: wildway {GameVersion.Text}")
                .AppendLine(CultureInfo.InvariantCulture,
                    $"System: {RuntimeInformation.OSDescription}, {RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}")
                .AppendLine(CultureInfo.InvariantCulture, $"Command line: {string.Join(' ', arguments)}")
                .AppendLine(CultureInfo.InvariantCulture, $"Options: {options}")
                .AppendLine(recording is null
                    ? "Replay: none, the error came before the game started."
                    : $"Replay: {Path.GetFileName(replay)}, {recording.Frames.Count} frames from the start to the failing one "
                        + "(wildway --replay FILE plays it again).")
                .AppendLine("Nothing was sent anywhere: this report and the replay stay on this computer unless you send them.")
                .AppendLine()
                .AppendLine(failure.ToString());
            using (var stream = new FileStream(report, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(stream)) writer.Write(text);
            return report;
        }
        catch (Exception unwritten) when (unwritten is IOException or UnauthorizedAccessException)
        {
            problem = unwritten.Message;
            return null;
        }
    }

    /// <summary>The one line the player is told.</summary>
    public static string Line(Exception failure, string? report, string? problem) =>
        $"The game stopped on an unexpected error ({failure.GetType().Name}: {failure.Message}). " + (report is not null
            ? $"A report with a replay of the run is in {report}; nothing was sent anywhere."
            : $"No report could be written ({problem}); nothing was sent anywhere.");
}
