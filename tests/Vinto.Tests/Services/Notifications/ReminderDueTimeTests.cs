using Vinto.Engine;
using Vinto.Services.Notifications;
using Vinto.Tests.Engine;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Services.Notifications;

/// <summary>The reminder the controller schedules when its scene starts: due N days later (N+1 after a Thursday) at 18:55.</summary>
public sealed class ReminderDueTimeTests
{
    private static (HeadlessHost Headless, RecordingNotificationService Service, LocalNotificationController Controller) Scene(
        FixedClock clock, HeadlessHost? headless = null)
    {
        headless ??= TestHost.Create();
        var service = new RecordingNotificationService(clock);
        var controller = headless.Host.CreateObject("Notifications").AddComponent<LocalNotificationController>();
        controller.notificationService = service;
        controller.timeSource = clock;
        headless.Step();
        return (headless, service, controller);
    }

    private static DateTimeOffset Local(int day, int hour, int minute) => new(2026, 12, day, hour, minute, 0, TimeSpan.FromHours(1));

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
        Assert.Equal(Local(dueDay, 18, 55) - clock.Now, Assert.Single(service.Delays));
        Assert.Equal(new LocalNotification("Hey!", "We miss you. Come and vint :)", new Color(0f, 0.6f, 1f, 1f), false), pending.Notification);
        Assert.Equal(1, service.CancelCount);
    }

    [Fact]
    public void Two_visits_on_the_same_day_leave_one_reminder_due_at_the_same_time()
    {
        var clock = FixedClock.AtLocal(2026, 12, 21, 9, 0);
        var (_, service, controller) = Scene(clock);
        var first = Assert.Single(service.Pending).Due;

        clock.Now = clock.Now.AddHours(12);
        controller.ResetNotifications();

        Assert.Equal(first, Assert.Single(service.Pending).Due);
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
        game.StepUntilActive("local_notification_1_after_days");

        var (_, service, _) = Scene(FixedClock.AtLocal(2026, 12, day, 10, 0), game.Headless);

        Assert.Equal(Local(dueDay, 18, 55), Assert.Single(service.Pending).Due);
    }
}
