/*
 * Shows one desktop notification and waits briefly for its outcome. Having no notifier, a reported
 * failure and a timeout each end in a log line, so the caller gets no result to check.
 */
using Vinto.Engine;
using Vinto.Services.Notifications;

namespace Vinto.Desktop;

/// <summary>The small message of a second copy: a desktop notification where the session has a notification service.</summary>
internal static class AlreadyRunningNotice
{
    public static void Show(string message, Log log)
    {
        if (FreedesktopNotifier.Detect(enabled: true, out var reason) is not { } notifier)
        {
            log.Info($"No desktop notification that the game is already running ({reason})");
            return;
        }
        var notice = new LocalNotification(FreedesktopNotifier.AppName, message, Color.FromHex("#F2A93B"), Silent: false);
        string? failure;
        try
        {
#pragma warning disable RS0030 // The second copy has no frame to stall: it says so and exits.
            // Blocks for at most two seconds. The timeout ends only the wait, not the call itself.
            // A null result means that no failure was reported.
            failure = notifier.ShowAsync(notice).WaitAsync(TimeSpan.FromSeconds(2)).GetAwaiter().GetResult();
#pragma warning restore RS0030
        }
        catch (TimeoutException)
        {
            failure = "no answer from the notification service within 2 s";
        }
        if (failure is not null)
            log.Info($"The desktop notification that the game is already running was not shown ({failure})");
    }
}
