/*
 * Checks when the reminder falls due, mostly by letting a controller start in a headless scene and
 * reading what it scheduled. Most cases use a recording service with a fixed clock one hour east
 * of UTC, so the expected times can be written as local times. The calendar's edges use the real
 * desktop service and its file, and the last test calls the schedule directly with dates that
 * would overflow.
 */
using Vinto.Engine;
using Vinto.Services.Analytics;
using Vinto.Services.Notifications;
using Vinto.Tests.Engine;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Services.Notifications;

/// <summary>The reminder the controller schedules when its scene starts: due N days later (N+1 after a Thursday) at 18:55.</summary>
public sealed class ReminderDueTimeTests
{
    /// <summary>
    /// Pass a host when something must already be installed on it, such as remote values; otherwise
    /// a new one is made.
    /// </summary>
    private static (HeadlessHost Headless, RecordingNotificationService Service, LocalNotificationController Controller) Scene(
        FixedClock clock, HeadlessHost? headless = null)
    {
        headless ??= TestHost.Create();
        var service = new RecordingNotificationService(clock);
        var controller = headless.Host.CreateObject("Notifications").AddComponent<LocalNotificationController>();
        // The service and the clock go in before the step, because that first frame starts the
        // controller and schedules the reminder.
        controller.notificationService = service;
        controller.timeSource = clock;
        headless.Step();
        return (headless, service, controller);
    }

    private static DateTimeOffset Local(int day, int hour, int minute) => new(2026, 12, day, hour, minute, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// Counting goes by the local calendar day: Thursday the 24th gets three days and Friday the
    /// 25th gets two, so both land on the 27th, even though the visits are only an hour and a half
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(21, 9, 0, 23)] // Monday 09:00: Wednesday
    [InlineData(24, 23, 0, 27)] // Thursday 23:00: Sunday
    [InlineData(25, 0, 30, 27)] // Friday just after midnight: Sunday
    public void With_the_default_two_days_the_scene_start_schedules_the_one_reminder(int day, int hour, int minute, int dueDay)
    {
        var clock = FixedClock.AtLocal(2026, 12, day, hour, minute);
        var (_, service, _) = Scene(clock);

        var pending = Assert.Single(service.Pending);
        Assert.Equal(Local(dueDay, 18, 55), pending.Due);
        // The service is handed a delay and not a date: from the 21st at 09:00 to the 23rd at
        // 18:55 is 57 hours and 55 minutes.
        Assert.Equal(Local(dueDay, 18, 55) - clock.Now, Assert.Single(service.Delays));
        Assert.Equal(new LocalNotification("Hey!", "We miss you. Come and vint :)", new Color(0f, 0.6f, 1f, 1f), false), pending.Notification);
        // Cancelling empties the recorded list, so one cancel with one reminder left means that
        // the cancel came first.
        Assert.Equal(1, service.CancelCount);
    }

    [Fact]
    public void Two_visits_on_the_same_day_leave_one_reminder_due_at_the_same_time()
    {
        var clock = FixedClock.AtLocal(2026, 12, 21, 9, 0);
        var (_, service, controller) = Scene(clock);
        var first = Assert.Single(service.Pending).Due;

        // Now 21:00 on the same day. The due time follows from the date, so the later hour does
        // not move it.
        clock.Now = clock.Now.AddHours(12);
        controller.ResetNotifications();

        Assert.Equal(first, Assert.Single(service.Pending).Due);
        // One cancel from the scene start and one from the reset, which is why the two visits do
        // not leave two reminders.
        Assert.Equal(2, service.CancelCount);
    }

    [Theory]
    [InlineData(21, 26)] // Monday: Saturday
    [InlineData(24, 30)] // Thursday: six days later, Wednesday
    public void A_remote_N_of_5_moves_the_reminder_five_days_out(int day, int dueDay)
    {
        var remote = new InMemoryRemoteConfigService();
        remote.ServedValues["local_notification_1_after_days"] = 5;
        var game = new AnalyticsHost(remote);
        // The value must be active before the scene starts, as the reminder is scheduled in the
        // scene's first frame.
        game.StepUntilActive("local_notification_1_after_days");

        // Uses the host that carries the analytics services, so that the controller finds the
        // remote value there.
        var (_, service, _) = Scene(FixedClock.AtLocal(2026, 12, day, 10, 0), game.Headless);

        Assert.Equal(Local(dueDay, 18, 55), Assert.Single(service.Pending).Due);
    }

    /// <summary>A visit at 09:00 local on the calendar's edges, and the day the reminder falls due (18:55).</summary>
    public static TheoryData<DateTime, DateTime> EdgeVisits => new()
    {
        { new DateTime(1, 1, 1, 9, 0, 0), new DateTime(1, 1, 3) }, // the first day, a Monday
        { new DateTime(1970, 1, 1, 9, 0, 0), new DateTime(1970, 1, 4) }, // a Thursday
        { new DateTime(2038, 1, 19, 9, 0, 0), new DateTime(2038, 1, 21) },
        { new DateTime(9999, 12, 30, 9, 0, 0), new DateTime(9999, 12, 31) }, // a Thursday: three days would leave the calendar
        { new DateTime(9999, 12, 31, 20, 0, 0), new DateTime(9999, 12, 31) }, // already past 18:55 of the last day
    };

    [Theory]
    [MemberData(nameof(EdgeVisits))]
    public void At_the_ends_of_the_calendar_the_reminder_is_kept_on_its_last_day_under_every_desktop_culture(DateTime visit, DateTime dueDay)
    {
        // The culture belongs to the thread and would leak into later tests, so it is put back
        // even when an assertion fails.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        using var folder = new TempFolder();
        try
        {
            // The first three use calendars other than the Gregorian one by default: under th-TH
            // the year 2038 is written as 2581. Dates in the file and the log must not depend on
            // that.
            foreach (var culture in new[] { "fa-IR", "th-TH", "ar-SA", "ja-JP", "de-DE", "en-US", "tr-TR" })
            {
                System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
                var clock = FixedClock.AtLocal(visit.Year, visit.Month, visit.Day, visit.Hour, visit.Minute);
                var headless = TestHost.Create();
                // One file for each culture, so that no service starts with the reminder of the
                // round before.
                var path = folder.File(culture + ".json");
                // Without a notifier a reminder that is already due is only kept, so the visit at
                // 20:00 on the last day still has one to check.
                var service = new DesktopNotificationService(path, clock, null, new DeferredLog(headless.Host.Log), headless.Host.FrameQueue, "none here");
                var controller = headless.Host.CreateObject("Notifications").AddComponent<LocalNotificationController>();
                controller.notificationService = service;
                controller.timeSource = clock;
                headless.Step();

                var due = new DateTimeOffset(dueDay + ReminderSchedule.TimeOfDay, TimeSpan.FromHours(1));
                Assert.Equal(due, service.Pending?.Due);
                // Reading the file back under the same culture checks both the writing and the
                // parsing of the date.
                Assert.Equal(due, ReminderFile.Read(path)?.Due);
                var line = $"Reminder scheduled for {dueDay.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)} 18:55 +01:00";
                Assert.Contains(headless.Host.Log.Recent, l => l.Contains(line, StringComparison.Ordinal));
            }
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_due_time_the_calendar_cannot_hold_falls_back_to_its_first_day_or_to_now()
    {
        var first = new DateTimeOffset(1, 1, 1, 9, 0, 0, TimeSpan.Zero);
        // Five days before the first day does not exist, so the day is held at the first one and
        // keeps the usual 18:55.
        Assert.Equal(new DateTimeOffset(1, 1, 1, 18, 55, 0, TimeSpan.Zero), ReminderSchedule.DueTime(first, TimeZoneInfo.Utc, -5));
        // 18:55 of the last day twelve hours west of UTC is after the calendar's end: the reminder is due now.
        var west = TimeZoneInfo.CreateCustomTimeZone("Test-12", TimeSpan.FromHours(-12), "Test-12", "Test-12");
        var last = new DateTimeOffset(9999, 12, 31, 9, 0, 0, TimeSpan.FromHours(-12));
        // 18:55 at twelve hours west is 06:55 UTC on the following day, which no DateTimeOffset
        // can hold, while the visit itself is 21:00 UTC and still fits.
        Assert.Equal(last, ReminderSchedule.DueTime(last, west, 2));
        var service = new DesktopNotificationService(Path.Combine(Path.GetTempPath(), $"vinto-reminder-{Guid.NewGuid():N}.json"),
            new FixedClock(last, west), null, new DeferredLog(new Log()), new FrameQueue());
        // Adding the largest delay to any current time would overflow, so the due time stops at
        // the largest value there is.
        service.ScheduleNotification(TimeSpan.MaxValue, LocalNotificationController.Reminder);
        Assert.Equal(DateTimeOffset.MaxValue, service.Pending?.Due);
        service.CancelAllScheduledNotifications();
    }
}
