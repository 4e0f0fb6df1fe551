namespace Vinto.Services.Analytics;

/// <summary>The desktop analytics client: one JSON line per event in the event log the player can read.</summary>
public sealed class DesktopAnalyticsService(EventSink sink) : IAnalyticsService
{
    public void SendEvent(string eventName) =>
        sink.Record(EventLine.Format(sink.Time.GetUtcNow(), "event", eventName));
}
