/*
 * Runs the desktop notification service against a real file in a temporary folder, with a clock
 * the test moves by hand. Each call of Start builds a new service over the same file, which plays
 * the part of a new run of the game. The result of a showing comes back through a frame queue, so
 * counts and the pending reminder are checked only after that queue has run.
 */
using Vinto.Engine;
using Vinto.Services.Analytics;
using Vinto.Services.Notifications;
using Vinto.Tests.Engine;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Services.Notifications;

/// <summary>The desktop reminder: kept in a file across runs, shown when due, and a damaged file set aside.</summary>
public sealed class DesktopReminderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FixedClock _clock = FixedClock.AtLocal(2026, 12, 21, 9, 0);
    private readonly Log _log = new();
    private readonly FrameQueue _frames = new();

    public void Dispose() => _folder.Dispose();

    private string ReminderPath => _folder.File(NotificationServices.ReminderFileName);

    /// <summary>
    /// A null notifier means a desktop without notifications, for the reason given last. Without a
    /// queue of its own the service gets the fixture's, which no host runs, so the test must call
    /// HandOver.
    /// </summary>
    private DesktopNotificationService Start(IDesktopNotifier? notifier, FrameQueue? frames = null) =>
        new(ReminderPath, _clock, notifier, new DeferredLog(_log), frames ?? _frames, "no D-Bus session");

    /// <summary>Waits for the showing to end and hands its result over, as the next frame does.</summary>
    private void HandOver()
    {
        // Waits first, because running the queue before the showing has ended would find no result
        // to hand over.
        Assert.True(_frames.WaitForAwaited(TimeSpan.FromSeconds(20)));
        _frames.RunPosted(_log);
    }

    [Fact]
    public void The_reminder_is_kept_across_runs_and_shown_at_the_next_start_once_it_fell_due()
    {
        var notifier = new RecordingNotifier();
        var first = Start(notifier);
        first.ScheduleNotification(TimeSpan.FromDays(2), LocalNotificationController.Reminder);

        var second = Start(notifier);
        // The second service can know the reminder only from the file. It is not due for two days,
        // so nothing is shown.
        Assert.Equal(first.Pending, second.Pending);
        Assert.Empty(notifier.Shown);

        _clock.Now = _clock.Now.AddDays(3);
        var third = Start(notifier);
        HandOver();

        // Once shown, the reminder is gone from memory and from disk, so a further start would not
        // show it again.
        Assert.Equal(1, third.ShownCount);
        Assert.Single(notifier.Shown);
        Assert.Equal(LocalNotificationController.Reminder, notifier.Shown[0]);
        Assert.Null(third.Pending);
        Assert.False(File.Exists(ReminderPath));
    }

    [Fact]
    public void While_the_game_runs_the_pump_shows_the_reminder_when_it_falls_due()
    {
        var notifier = new RecordingNotifier();
        var headless = TestHost.Create();
        var service = NotificationServices.Install(headless.Host, Start(notifier, headless.Host.FrameQueue)).Service;
        var controller = headless.Host.CreateObject("Notifications").AddComponent<LocalNotificationController>();
        // Set before the first step, because the controller schedules the reminder when its scene
        // starts.
        controller.timeSource = _clock;
        headless.Step(3);
        Assert.Equal(new DateTimeOffset(2026, 12, 23, 18, 55, 0, TimeSpan.FromHours(1)), service.Pending!.Due);

        _clock.Now = service.Pending.Due.AddSeconds(1);
        // This frame only sets the showing going; its result is counted in a later frame, so the
        // count is still 0.
        headless.Step();
        Assert.Equal(0, service.ShownCount);

        Assert.True(headless.StepUntilWithWork(() => service.ShownCount == 1, maxFrames: 2));
        Assert.True(_log.Contains("Reminder shown"));
        Assert.Single(notifier.Shown);
    }

    [Fact]
    public void Without_desktop_notifications_a_due_reminder_is_only_kept_and_the_log_says_so_once()
    {
        Start(null).ScheduleNotification(TimeSpan.FromMinutes(1), LocalNotificationController.Reminder);
        _clock.Now = _clock.Now.AddHours(1);

        var service = Start(null);
        for (var i = 0; i < 5; i++) service.DeliverDue();

        Assert.NotNull(service.Pending);
        Assert.True(File.Exists(ReminderPath));
        // Two services write to this log, so once for each makes two lines, and the repeated
        // deliveries add none.
        Assert.Equal(2, _log.Recent.Count(l => l.Contains("only kept", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The three contents fail at different depths: no JSON at all, a due time that is not a date,
    /// and a silent flag that is text instead of a boolean.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"version":1,"due":"tomorrow","title":"Hey!","text":"x","smallIconColor":"#0099FFFF","silent":false}""")]
    [InlineData("""{"version":1,"due":"2026-12-23T17:55:00Z","title":"Hey!","text":"x","smallIconColor":"#0099FFFF","silent":"no"}""")]
    public void A_damaged_file_is_kept_aside_and_ignored(string content)
    {
        File.WriteAllText(ReminderPath, content);

        var service = Start(new RecordingNotifier());

        Assert.Null(service.Pending);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "reminder.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(_log.Contains("could not be read"));
        service.ScheduleNotification(TimeSpan.FromDays(2), LocalNotificationController.Reminder);
        // A new service reads the reminder back, which shows that the damaged file does not get in
        // the way of later ones.
        Assert.NotNull(Start(null).Pending);
    }
}
