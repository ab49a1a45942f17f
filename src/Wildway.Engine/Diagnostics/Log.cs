namespace Wildway.Engine.Diagnostics;

public enum LogLevel { Info, Error }

/// <summary>Where log lines go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The debug log. Lines have no effect on play.</summary>
public sealed class Log(ILogSink sink)
{
    public ILogSink Sink { get; } = sink;

    public void Info(string message) => Sink.Write(LogLevel.Info, message);

    public void Error(string message) => Sink.Write(LogLevel.Error, message);
}

/// <summary>Keeps the lines in memory, for tests; older lines are dropped past the capacity.</summary>
public sealed class ListLogSink(int capacity = 10_000) : ILogSink
{
    private readonly Queue<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyCollection<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(line => line.Message);

    public IEnumerable<string> Errors => _lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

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
}
