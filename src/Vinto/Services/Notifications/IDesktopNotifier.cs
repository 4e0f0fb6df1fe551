namespace Vinto.Services.Notifications;

/// <summary>Shows a notification on the desktop; runs off the frame thread.</summary>
public interface IDesktopNotifier
{
    /// <summary>Null when the notification was shown, else why not.</summary>
    Task<string?> ShowAsync(LocalNotification notification);
}
