namespace Vinto.Services.Analytics;

/// <summary>The analytics client: events are names without parameters.</summary>
public interface IAnalyticsService
{
    void SendEvent(string eventName);
}
