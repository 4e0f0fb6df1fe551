using System.Diagnostics.Tracing;

namespace Vinto.Bench;

/// <summary>
/// Samples the runtime's allocation ticks (one event about every 100 KB allocated) and counts them by type name,
/// which points at what a frame allocates without an external profiler.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _byType = [];

    public IReadOnlyDictionary<string, int> ByType
    {
        get
        {
            lock (_byType) return new Dictionary<string, int>(_byType);
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName != "GCAllocationTick_V4" || data.Payload is null || data.PayloadNames is null) return;
        var index = data.PayloadNames.IndexOf("TypeName");
        if (index < 0 || data.Payload[index] is not string type) return;
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }
}
