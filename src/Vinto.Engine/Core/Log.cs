namespace Vinto.Engine;

/// <summary>How much a line matters: Debug lines trace the code's steps for developers, Info says what happened.</summary>
public enum LogLevel { Debug = -1, Info, Warning, Error }

/// <summary>The host's log: keeps recent lines in memory and forwards each to the sinks.</summary>
public sealed class Log
{
    private const int KeptLines = 2000;
    private readonly Queue<string> _recent = new();
    private readonly List<Action<LogLevel, string>> _sinks = [];

    public IReadOnlyCollection<string> Recent => _recent;

    public void AddSink(Action<LogLevel, string> sink) => _sinks.Add(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// The line for a caught exception: "Exception: " and its message (with what was running, when given), then the
    /// whole exception with its type, inner exceptions and stack trace.
    /// </summary>
    public void Exception(Exception e, string? where = null) =>
        Error(where is null ? $"Exception: {e.Message}\n{e}" : $"Exception: {e.Message} ({where})\n{e}");

    public bool Contains(string fragment) => _recent.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        lock (_recent)
        {
            _recent.Enqueue(message);
            while (_recent.Count > KeptLines)
                _recent.Dequeue();
        }
        foreach (var sink in _sinks)
            sink(level, message);
    }
}
