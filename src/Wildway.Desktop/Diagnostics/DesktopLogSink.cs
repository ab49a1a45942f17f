using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Diagnostics;

/// <summary>
/// Every line goes to a log file in the data folder (the game's scripts log a lot); errors also
/// go to the console's error stream, each distinct message once (some scripts report the same line
/// on every contact). A log file that cannot be opened leaves only the errors.
/// </summary>
public sealed class DesktopLogSink : ILogSink, IDisposable
{
    public const string FileName = "wildway.log";

    private readonly TextWriter _errors;
    private readonly StreamWriter? _file;
    private readonly HashSet<string> _shownErrors = new(StringComparer.Ordinal);

    public DesktopLogSink(string? directory, TextWriter errors)
    {
        _errors = errors;
        if (directory is null) return;
        try
        {
            Directory.CreateDirectory(directory);
            _file = new StreamWriter(Path.Combine(directory, FileName), append: false) { AutoFlush = false };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"wildway: cannot write the log in {directory}: {failure.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        _file?.WriteLine(level == LogLevel.Error ? "error: " + message : message);
        if (level != LogLevel.Error) return;
        _file?.Flush();
        if (_shownErrors.Add(message)) _errors.WriteLine("wildway: " + message);
    }

    public void Dispose() => _file?.Dispose();
}
