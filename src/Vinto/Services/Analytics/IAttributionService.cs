namespace Vinto.Services.Analytics;

/// <summary>The attribution client: milestones are event tokens issued by the attribution service.</summary>
public interface IAttributionService
{
    void TrackEvent(string eventToken);
}
