using System.Collections.Concurrent;

using Vinto.Services.Analytics;

namespace Vinto.Tests.Services.Analytics;

/// <summary>A test double: keeps the names of the events sent, in order.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly ConcurrentQueue<string> _events = new();

    public IReadOnlyList<string> Events => [.. _events];

    public void SendEvent(string eventName) => _events.Enqueue(eventName);
}
