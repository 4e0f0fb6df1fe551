using Vinto.Engine;

namespace Vinto.Services.Notifications;

/// <summary>Kept across scene loads: hands the desktop service's due reminder to the desktop while the game runs.</summary>
public sealed class NotificationPump : SingletonBehaviour<NotificationPump>
{
    public DesktopNotificationService? service;

    /// <summary>The longest sleep before the wall clock is looked at again (it can jump, after a suspend, while a sleep cannot).</summary>
    private const double LongestWaitSeconds = 600;

    protected override void Update()
    {
        if (service is null) return;
        service.DeliverDue();
        if (service.TimeUntilDue is { } left)
            Host.Frames.WakeAtUnscaled(Time.UnscaledTime + Math.Min(left.TotalSeconds, LongestWaitSeconds), this);
    }
}
