namespace Vinto.Services.Notifications;

/// <summary>A notification and the moment it is due.</summary>
public sealed record ScheduledNotification(DateTimeOffset Due, LocalNotification Notification);
