/*
 * Runs a private dbus-daemon for a test and lets the test put a fake notification service on it.
 * Start launches the process and learns its address from standard output. ServeNotifications then
 * connects to that address, attaches a NotificationHandler and claims the service name. The
 * handler adds what a Notify call carried to Notified, where the test reads it, and answers with a
 * number or the chosen error. DisposeAsync drops the connections before it kills the daemon they
 * depend on.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using Vinto.Services.Notifications;

namespace Vinto.Tests.Services.Notifications;

/// <summary>
/// A D-Bus session bus of the test's own (dbus-daemon, on a socket in a temporary folder), on which a stand-in for the
/// desktop's notification service may be registered. Stopped when disposed.
/// </summary>
internal sealed class SessionBus : IAsyncDisposable
{
    private readonly Process _daemon;
    private readonly List<DBusConnection> _connections = [];

    private SessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    public string Address { get; }
    public List<(string App, string Title, string Text, bool SuppressSound)> Notified { get; } = [];

    public static SessionBus Start()
    {
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // With --nofork the process started here stays the daemon itself, so Kill in DisposeAsync
        // reaches it. The tmpdir address leaves the socket's name to the daemon, hence
        // --print-address.
        foreach (var argument in new[] { "--session", "--nofork", "--print-address", "--address=unix:tmpdir=" + Path.GetTempPath() })
            start.ArgumentList.Add(argument);
        var daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // ReadLine blocks until the daemon has printed its address, and gives null if its output
        // ends first.
        var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        return new SessionBus(daemon, address.Trim());
    }

    /// <summary>Registers a notification service that records each call and answers with the given error, if any.</summary>
    public async Task ServeNotifications(string? errorName = null)
    {
        var connection = new DBusConnection(Address);
        // Listed before connecting, so that DisposeAsync also covers a connection whose
        // ConnectAsync throws.
        _connections.Add(connection);
        await connection.ConnectAsync();
        // The handler goes in before the name is claimed, so a caller that finds the name owned
        // also finds an answer.
        connection.AddMethodHandler(new NotificationHandler(this, errorName));
        await connection.RequestNameAsync(FreedesktopNotifier.Service, RequestNameOptions.Default);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var connection in _connections) connection.Dispose();
        _daemon.Kill();
        await _daemon.WaitForExitAsync();
        _daemon.Dispose();
    }

    private sealed class NotificationHandler(SessionBus bus, string? errorName) : IPathMethodHandler
    {
        public string Path => FreedesktopNotifier.ObjectPath;
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            // The body can only be read front to back, so the unused arguments are read as well,
            // to reach the ones behind them.
            var reader = context.Request.GetBodyReader();
            var app = reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var title = reader.ReadString();
            var text = reader.ReadString();
            reader.ReadArrayOfString();
            var hints = reader.ReadDictionaryOfStringToVariantValue();
            reader.ReadInt32();
            // Recorded before the reply is chosen, so a call answered with an error is listed too.
            // A missing suppress-sound hint counts as false.
            lock (bus.Notified) bus.Notified.Add((app, title, text, hints.TryGetValue("suppress-sound", out var quiet) && quiet.GetBool()));
            if (errorName is not null)
            {
                context.ReplyError(errorName, "not now");
                return ValueTask.CompletedTask;
            }
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(7);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }
}
