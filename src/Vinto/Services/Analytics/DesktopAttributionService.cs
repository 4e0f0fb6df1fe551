namespace Vinto.Services.Analytics;

/// <summary>The desktop attribution client: a milestone is a line with its token in the event log.</summary>
public sealed class DesktopAttributionService(EventSink sink) : IAttributionService
{
    public void TrackEvent(string eventToken) =>
        sink.Record(EventLine.Format(sink.Time.GetUtcNow(), "attribution", eventToken));
}
