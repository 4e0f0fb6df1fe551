using System.Collections.Concurrent;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Log lines of the service clients, which write them from their worker threads (the remote-configuration fetch, the
/// collector, the event log), kept until <see cref="Drain"/> hands them to the host's log on the frame thread: the
/// analytics controller and the notification pump drain every frame, so the clients' lines reach the sinks in order
/// with the game's own.
/// </summary>
public sealed class DeferredLog(Log target)
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> _lines = new();

    public void Debug(string message) => _lines.Enqueue((LogLevel.Debug, message));
    public void Info(string message) => _lines.Enqueue((LogLevel.Info, message));
    public void Warning(string message) => _lines.Enqueue((LogLevel.Warning, message));
    public void Error(string message) => _lines.Enqueue((LogLevel.Error, message));
    public void Exception(Exception e) => Error($"Exception: {e.Message}\n{e}");

    /// <summary>Writes the waiting lines to the host's log; frame thread only.</summary>
    public void Drain()
    {
        while (_lines.TryDequeue(out var line))
            target.Write(line.Level, line.Message);
    }
}
