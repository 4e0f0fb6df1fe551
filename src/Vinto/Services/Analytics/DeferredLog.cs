using System.Collections.Concurrent;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Log lines written from any thread, handed to the host's log on the frame thread by <see cref="Drain"/>,
/// so that the log's sinks only ever run on the frame thread.
/// </summary>
public sealed class DeferredLog(Log target)
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> _lines = new();

    public void Debug(string message) => _lines.Enqueue((LogLevel.Debug, message));
    public void Info(string message) => _lines.Enqueue((LogLevel.Info, message));
    public void Warning(string message) => _lines.Enqueue((LogLevel.Warning, message));
    public void Error(string message) => _lines.Enqueue((LogLevel.Error, message));

    /// <summary>Writes the waiting lines to the host's log; frame thread only.</summary>
    public void Drain()
    {
        while (_lines.TryDequeue(out var line))
            target.Write(line.Level, line.Message);
    }
}
