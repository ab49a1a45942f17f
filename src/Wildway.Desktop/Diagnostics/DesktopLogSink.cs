using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Diagnostics;

/// <summary>
/// The log file in the data folder: info lines and errors, and the game scripts' debug lines only
/// when asked for. Errors also go to the console's error stream, each distinct message once (some
/// scripts report the same line on every contact). The last three runs' logs are kept.
/// The file is opened only as a new regular file, never through a link planted in the folder;
/// when it cannot be, the run goes on with the errors on the console alone. What is buffered is
/// written out on errors, at the end, and when the process is told to stop (those writes come from
/// another thread); the signals are taken before the file opens, so a log on disk always records a stop.
/// </summary>
public sealed class DesktopLogSink : ILogSink, IDisposable
{
    public const string FileName = "wildway.log";

    /// <summary>This run's log first, then the two before it.</summary>
    public static readonly string[] KeptFiles = [FileName, "wildway.1.log", "wildway.2.log"];

    private const int StartAttempts = 3;

    private readonly TextWriter _errors;
    private readonly bool _keepDebug;
    private readonly Lock _gate = new();
    private readonly HashSet<string> _shownErrors = new(StringComparer.Ordinal);
    private readonly StopSignals _stops;
    private StreamWriter? _file;

    public DesktopLogSink(string? directory, TextWriter errors, bool keepDebug = false)
    {
        _errors = errors;
        _keepDebug = keepDebug;
        _stops = new StopSignals(OnStop);
        if (directory is null) return;
        try
        {
            Directory.CreateDirectory(directory);
            string path = Path.Combine(directory, FileName);
            if (new FileInfo(path).LinkTarget is { } target)
            {
                errors.WriteLine($"wildway: not writing the log: {path} is a link to {target}, not a file of its own");
                return;
            }
            _file = new StreamWriter(CreateAfterRotating(directory, path)) { AutoFlush = false };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"wildway: cannot write the log in {directory}: {failure.Message}");
        }
    }

    public bool Keeps(LogLevel level) => level != LogLevel.Debug || _keepDebug;

    public void Write(LogLevel level, string message)
    {
        if (!Keeps(level)) return;
        lock (_gate)
        {
            if (_file is { } file)
            {
                file.Write(Prefix(level));
                file.WriteLine(message);
                if (level == LogLevel.Error) file.Flush();
            }
            if (level == LogLevel.Error && _shownErrors.Add(message)) _errors.WriteLine("wildway: " + message);
        }
    }

    /// <summary>Writes what is buffered to the file, so it survives whatever ends the process next.</summary>
    public void Flush()
    {
        lock (_gate) _file?.Flush();
    }

    public void Dispose()
    {
        _stops.Dispose();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void OnStop(System.Runtime.InteropServices.PosixSignal signal)
    {
        Write(LogLevel.Info, $"Stopped by {signal}.");
        Flush();
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug: ",
        LogLevel.Error => "error: ",
        _ => "",
    };

    /// <summary>
    /// Rotates, then creates the log afresh. CreateNew fails on anything already there, a link included, so nothing
    /// else is ever written through; a second copy starting in the same folder can take the name in between, and
    /// then the rotation runs again.
    /// </summary>
    private static FileStream CreateAfterRotating(string directory, string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            Rotate(directory);
            try
            {
                return new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.Read });
            }
            catch (IOException) when (attempt < StartAttempts && File.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
            }
        }
    }

    /// <summary>Renames the older logs one place down; a rename moves a link itself, never what it points to.</summary>
    private static void Rotate(string directory)
    {
        for (int index = KeptFiles.Length - 1; index > 0; index--)
        {
            string older = Path.Combine(directory, KeptFiles[index - 1]);
            if (!Path.Exists(older) && new FileInfo(older).LinkTarget is null) continue;
            try
            {
                File.Move(older, Path.Combine(directory, KeptFiles[index]), overwrite: true);
            }
            catch (FileNotFoundException)
            {
                // Another copy starting in the same folder moved it first.
            }
        }
    }
}
