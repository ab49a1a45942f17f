using System.Globalization;

namespace Wildway.Engine.Diagnostics;

/// <summary>Debug lines are the game scripts' own diagnostics; info and errors are the program's messages.</summary>
public enum LogLevel { Debug, Info, Error }

/// <summary>Where log lines go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>Whether lines of this level are kept at all; a line that would be dropped need not be made.</summary>
    bool Keeps(LogLevel level) => true;
}

/// <summary>The debug log. Lines have no effect on play.</summary>
public sealed class Log
{
    private readonly LogLevel _infoLevel;
    private readonly LogLevel _errorLevel;

    public Log(ILogSink sink)
        : this(sink, LogLevel.Info, LogLevel.Error)
    {
    }

    private Log(ILogSink sink, LogLevel infoLevel, LogLevel errorLevel)
    {
        Sink = sink;
        _infoLevel = infoLevel;
        _errorLevel = errorLevel;
    }

    public ILogSink Sink { get; }

    /// <summary>
    /// The log the game's scripts write to. Their lines ("ok", "222", even the parking bay's "?"
    /// written as an error) trace the rules for whoever debugs them and tell a player nothing, so
    /// all of them are debug lines.
    /// </summary>
    public static Log Diagnostics(ILogSink sink) => new(sink, LogLevel.Debug, LogLevel.Debug);

    public void Info(string message) => Sink.Write(_infoLevel, message);

    /// <summary>A number as its own line, written out only when the sink keeps it, so a dropped line costs no text.</summary>
    public void Info(float value)
    {
        if (Sink.Keeps(_infoLevel)) Info(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A line of two parts, joined only when the sink keeps it.</summary>
    public void Info(string first, string second)
    {
        if (Sink.Keeps(_infoLevel)) Info(first + second);
    }

    /// <inheritdoc cref="Info(float)"/>
    public void Info(int value)
    {
        if (Sink.Keeps(_infoLevel)) Info(value.ToString(CultureInfo.InvariantCulture));
    }

    public void Error(string message) => Sink.Write(_errorLevel, message);
}

/// <summary>Keeps the lines in memory, for tests; older lines are dropped past the capacity.</summary>
public sealed class ListLogSink(int capacity = 10_000) : ILogSink
{
    private readonly Queue<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyCollection<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(line => line.Message);

    public IEnumerable<string> Errors => _lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    public IEnumerable<string> DebugLines => _lines.Where(line => line.Level == LogLevel.Debug).Select(line => line.Message);

    public void Write(LogLevel level, string message)
    {
        if (_lines.Count >= capacity) _lines.Dequeue();
        _lines.Enqueue((level, message));
    }

    public void Clear() => _lines.Clear();
}

/// <summary>Discards every line.</summary>
public sealed class NullLogSink : ILogSink
{
    public void Write(LogLevel level, string message) { }

    public bool Keeps(LogLevel level) => false;
}
