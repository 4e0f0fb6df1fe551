/*
 * Sends reminders to a private session bus with a notification service the test controls, then
 * compares what arrived with what was sent. ShowAsync returns null on success and a description of
 * the problem otherwise, so failures are checked as text and not as exceptions.
 */
using Vinto.Engine;
using Vinto.Services.Notifications;

namespace Vinto.Tests.Services.Notifications;

/// <summary>The reminder as the desktop's notification service receives it over D-Bus, and what a refusal looks like.</summary>
public sealed class FreedesktopNotifierTests
{
    /// <summary>
    /// Quotes, a backslash, a line break and a dash would each be changed or misread if the text
    /// were escaped or passed through a command line.
    /// </summary>
    private static readonly LocalNotification Quiet = new("Hey!", "it's \\ a\ntest 'quoted' -x", Color.White, Silent: true);

    [Fact]
    public async Task The_service_receives_the_app_the_texts_unchanged_and_the_silent_hint()
    {
        await using var bus = SessionBus.Start();
        await bus.ServeNotifications();

        var problem = await new FreedesktopNotifier(bus.Address).ShowAsync(Quiet);
        var loud = await new FreedesktopNotifier(bus.Address).ShowAsync(Quiet with { Silent = false });

        Assert.Null(problem);
        Assert.Null(loud);
        Assert.Equal([("Vinto", "Hey!", Quiet.Text, true), ("Vinto", "Hey!", Quiet.Text, false)], bus.Notified);
    }

    [Fact]
    public async Task A_refusal_a_bus_without_the_service_and_an_unreachable_bus_are_reported_not_thrown()
    {
        await using var bus = SessionBus.Start();
        // Has to come before the service is put on the bus, since it needs a bus where nobody
        // answers to that name.
        var missing = await new FreedesktopNotifier(bus.Address).ShowAsync(Quiet);
        await bus.ServeNotifications("org.freedesktop.DBus.Error.Failed");
        var refused = await new FreedesktopNotifier(bus.Address).ShowAsync(Quiet);
        // A fresh GUID in the path makes sure that no socket exists there.
        var unreachable = await new FreedesktopNotifier("unix:path=" + Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"))).ShowAsync(Quiet);

        Assert.Contains("refused it (org.freedesktop.DBus.Error.ServiceUnknown", missing, StringComparison.Ordinal);
        Assert.Contains("refused it (org.freedesktop.DBus.Error.Failed: not now)", refused, StringComparison.Ordinal);
        Assert.Contains("could not be reached", unreachable, StringComparison.Ordinal);
    }
}
