namespace Vinto.Services.Notifications;

/// <summary>The platform's local notifications, as the game uses them.</summary>
public interface ILocalNotificationService
{
    /// <summary>Cancels every notification the app has scheduled.</summary>
    void CancelAllScheduledNotifications();

    /// <summary>Schedules one notification; a delay of zero or less makes it due at once.</summary>
    void ScheduleNotification(TimeSpan delay, LocalNotification notification);
}
