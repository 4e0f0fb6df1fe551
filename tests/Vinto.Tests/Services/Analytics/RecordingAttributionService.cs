using System.Collections.Concurrent;

using Vinto.Services.Analytics;

namespace Vinto.Tests.Services.Analytics;

/// <summary>A test double: keeps the tokens tracked, in order; can be made to throw.</summary>
public sealed class RecordingAttributionService : IAttributionService
{
    private readonly ConcurrentQueue<string> _tokens = new();

    public IReadOnlyList<string> Tokens => [.. _tokens];
    public bool Throws { get; set; }

    public void TrackEvent(string eventToken)
    {
        if (Throws) throw new InvalidOperationException("attribution client failed");
        _tokens.Enqueue(eventToken);
    }
}
