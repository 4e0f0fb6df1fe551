namespace Vinto.Services.Notifications;

/// <summary>The local-notification service of one host and the persistent component that delivers its reminders.</summary>
public sealed record NotificationInstallation(DesktopNotificationService Service, NotificationPump Pump);
