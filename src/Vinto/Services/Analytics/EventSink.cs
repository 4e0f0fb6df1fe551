namespace Vinto.Services.Analytics;

/// <summary>
/// Where the desktop clients record what they send: every line goes to the local event log, and to the collector
/// when one is set and consent is settled. Frame thread only.
/// </summary>
public sealed class EventSink(EventLogFile file, CollectorPoster? collector, Func<bool> consentSettled, TimeProvider time)
{
    public EventLogFile File => file;
    public TimeProvider Time => time;

    public void Record(string line, bool post = true)
    {
        file.Append(line);
        if (post && collector is not null && consentSettled()) collector.Enqueue(line);
    }
}
