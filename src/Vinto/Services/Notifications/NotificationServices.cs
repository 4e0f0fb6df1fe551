using Vinto.Core;
using Vinto.Engine;
using Vinto.Services.Analytics;

namespace Vinto.Services.Notifications;

/// <summary>Installs the desktop local-notification service among a host's services and finds it again.</summary>
public static class NotificationServices
{
    public const string ReminderFileName = "reminder.json";

    /// <summary>The desktop service with the reminder file in the data folder, and its persistent pump.</summary>
    public static NotificationInstallation Install(GameHost host, GameOptions options)
    {
        if (host.Services.TryGet<NotificationInstallation>() is { } existing) return existing;
        var notifier = FreedesktopNotifier.Detect(options.Settings.Notifications.DesktopNotifications, out var reason);
        var service = new DesktopNotificationService(Path.Combine(options.DataDirectory, ReminderFileName),
            TimeProvider.System, notifier, new DeferredLog(host.Log), host.FrameQueue, reason);
        return Install(host, service);
    }

    /// <summary>Installs the given service, replacing one installed before.</summary>
    public static NotificationInstallation Install(GameHost host, DesktopNotificationService service)
    {
        var pump = host.Singletons.Get<NotificationPump>();
        if (pump is null)
        {
            var go = host.CreateObject(nameof(NotificationPump));
            host.Scenes.DontDestroyOnLoad(go);
            pump = go.AddComponent<NotificationPump>();
        }
        pump.service = service;
        var installation = new NotificationInstallation(service, pump);
        host.Services.Register(installation);
        return installation;
    }

    /// <summary>The host's service, installing the desktop one when there is none yet.</summary>
    public static ILocalNotificationService Of(GameHost host) =>
        (host.Services.TryGet<NotificationInstallation>() ?? Install(host, GameContext.Of(host))).Service;
}
