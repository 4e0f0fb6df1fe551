using System.Globalization;
using Vinto.Engine;
using Vinto.Services.Analytics;

namespace Vinto.Services.Notifications;

/// <summary>
/// Keeps exactly one return reminder scheduled: when its scene starts, and on <see cref="ResetNotifications"/>, every
/// scheduled notification is cancelled and the reminder is scheduled again, so each visit pushes it further out.
/// </summary>
public sealed class LocalNotificationController : SingletonBehaviour<LocalNotificationController>
{
    public const string ReminderTitle = "Hey!";
    public const string ReminderText = "We miss you. Come and vint :)";
    public static readonly Color SmallIconColor = new(0f, 0.6f, 1f, 1f);

    /// <summary>The service; when left null, the one installed for the host (the desktop one).</summary>
    public ILocalNotificationService? notificationService;

    /// <summary>The clock and time zone "now" is read from.</summary>
    public TimeProvider timeSource = TimeProvider.System;

    public static LocalNotification Reminder => new(ReminderTitle, ReminderText, SmallIconColor, Silent: false);

    private ILocalNotificationService Service => notificationService ??= NotificationServices.Of(Host);

    protected override void Start() => ResetNotifications();

    public void ResetNotifications()
    {
        Service.CancelAllScheduledNotifications();
        SetNextDayNotification();
    }

    public void SetNextDayNotification()
    {
        var now = timeSource.GetLocalNow();
        var due = NextReminderDue(now);
        Service.ScheduleNotification(due - now, Reminder);
        Log.Info("Reminder scheduled for " + due.ToString("yyyy-MM-dd HH:mm zzz", CultureInfo.InvariantCulture));
    }

    /// <summary>The due time of a reminder scheduled at the local time given.</summary>
    public DateTimeOffset NextReminderDue(DateTimeOffset localNow)
    {
        var days = Host.Singletons.Get<MyAnalyticsController>()?.GetLocalNotifAfterDaysValue()
            ?? MyAnalyticsController.defaultLocalNotifAfterDays;
        return ReminderSchedule.DueTime(localNow, timeSource.LocalTimeZone, days);
    }
}
