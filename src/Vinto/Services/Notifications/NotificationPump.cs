using Vinto.Engine;

namespace Vinto.Services.Notifications;

/// <summary>Kept across scene loads: hands the desktop service's due reminder to the desktop while the game runs.</summary>
public sealed class NotificationPump : SingletonBehaviour<NotificationPump>
{
    public DesktopNotificationService? service;

    protected override void Update() => service?.DeliverDue();
}
