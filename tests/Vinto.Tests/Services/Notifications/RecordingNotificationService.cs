using Vinto.Services.Notifications;

namespace Vinto.Tests.Services.Notifications;

/// <summary>A test double: keeps the notifications scheduled and not cancelled, with their due time on its clock.</summary>
public sealed class RecordingNotificationService(TimeProvider time) : ILocalNotificationService
{
    private readonly List<ScheduledNotification> _pending = [];

    public IReadOnlyList<ScheduledNotification> Pending => _pending;
    public int CancelCount { get; private set; }
    public List<TimeSpan> Delays { get; } = [];

    public void CancelAllScheduledNotifications()
    {
        CancelCount++;
        _pending.Clear();
    }

    public void ScheduleNotification(TimeSpan delay, LocalNotification notification)
    {
        Delays.Add(delay);
        _pending.Add(new ScheduledNotification(time.GetUtcNow() + delay, notification));
    }
}
