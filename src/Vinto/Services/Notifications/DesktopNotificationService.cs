using Vinto.Engine;
using Vinto.Services.Analytics;

namespace Vinto.Services.Notifications;

/// <summary>
/// The desktop's local notifications: the one pending reminder is kept in a file in the data folder, so it survives
/// the game being closed. It is shown through the desktop's notifications when it falls due while the game runs, and
/// at the next start when it fell due while the game was closed. Where the desktop has no notifications, the
/// reminder is only kept. Used on the frame thread; showing runs on a worker thread, whose result is posted back to the
/// frame thread through the frame queue.
/// </summary>
public sealed class DesktopNotificationService : ILocalNotificationService
{
    private readonly TimeProvider _time;
    private readonly IDesktopNotifier? _notifier;
    private readonly DeferredLog _log;
    private readonly FrameQueue _frames;

    public DesktopNotificationService(string filePath, TimeProvider time, IDesktopNotifier? notifier, DeferredLog log, FrameQueue frames,
        string noNotifierReason = "")
    {
        FilePath = filePath;
        _time = time;
        _notifier = notifier;
        _log = log;
        _frames = frames;
        Pending = Load();
        if (notifier is null)
            _log.Info($"Desktop notifications are not available ({noNotifierReason}); the reminder is only kept in {filePath}");
        DeliverDue();
    }

    public string FilePath { get; }
    public ScheduledNotification? Pending { get; private set; }
    /// <summary>Reminders the desktop accepted, counted when the frame thread hears of it.</summary>
    public int ShownCount { get; private set; }

    public void CancelAllScheduledNotifications()
    {
        Pending = null;
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Reminder file {FilePath} could not be removed ({e.Message})");
        }
    }

    public void ScheduleNotification(TimeSpan delay, LocalNotification notification)
    {
        Pending = new ScheduledNotification(After(_time.GetUtcNow(), delay), notification);
        try
        {
            ReminderFile.Write(FilePath, Pending);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Reminder file {FilePath} could not be written ({e.Message}); the reminder is kept for this run only");
        }
    }

    /// <summary>How long until the pending reminder is due (zero when it is), or null when there is nothing to deliver.</summary>
    public TimeSpan? TimeUntilDue =>
        _notifier is not null && Pending is { } due ? TimeSpan.FromTicks(Math.Max(0, (due.Due - _time.GetUtcNow()).Ticks)) : null;

    /// <summary>Hands a due reminder to the desktop; frame thread, once per frame.</summary>
    public void DeliverDue()
    {
        _log.Drain();
        if (_notifier is null || Pending is not { } due || _time.GetUtcNow() < due.Due) return;
        Deliver(_notifier, due);
    }

    /// <summary>The time a delay after now, held within the calendar (its last or first moment where it would leave it).</summary>
    private static DateTimeOffset After(DateTimeOffset now, TimeSpan delay)
    {
        var ticks = (decimal)now.UtcTicks + delay.Ticks;
        if (ticks > DateTimeOffset.MaxValue.UtcTicks) return DateTimeOffset.MaxValue;
        return ticks < DateTimeOffset.MinValue.UtcTicks ? DateTimeOffset.MinValue : now + delay;
    }

    // Apart from DeliverDue: a lambda there would make its closure on every call, every frame.
    private void Deliver(IDesktopNotifier notifier, ScheduledNotification due)
    {
        CancelAllScheduledNotifications();
        _frames.WhenDone(Task.Run(() => notifier.ShowAsync(due.Notification)), OnShown);
    }

    private void OnShown(Task<string?> shown)
    {
        if (shown.IsCompletedSuccessfully && shown.ResultOfCompleted() is null)
        {
            ShownCount++;
            _log.Info("Reminder shown");
        }
        else
        {
            _log.Warning($"Reminder not shown ({(shown.IsCompletedSuccessfully ? shown.ResultOfCompleted() : shown.Exception?.GetBaseException().Message)})");
        }
        _log.Drain();
    }

    private ScheduledNotification? Load()
    {
        try
        {
            return ReminderFile.Read(FilePath);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(FilePath);
            _log.Error($"Reminder file {FilePath} could not be read ({e.Message}); kept as {aside}, no reminder pending");
            return null;
        }
    }
}
